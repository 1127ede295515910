using System.Collections;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>The actions' waits for a window, a panel or a state: a probe checked once a frame, with no time-out.</summary>
public static class TutorialCadence
{
    /// <summary>Runs <paramref name="then"/> in the first frame whose probe holds (at once when it holds now); the handle stops it.</summary>
    public static Routine? Await(Func<bool> ready, Action then)
    {
        if (ready())
        {
            then();
            return null;
        }

        return Cadencer.Start(Poll(ready, then));
    }

    /// <summary>
    /// As <see cref="Await(Func{bool}, Action)"/> for a wait whose follow-up may start the next one: a probe that holds
    /// at once runs the follow-up there, so only a wait still running is handed to <paramref name="keep"/>, and the
    /// handle an action keeps is always the one its Unset must stop.
    /// </summary>
    public static void Await(Func<bool> ready, Action then, Action<Routine> keep)
    {
        if (Await(ready, then) is { } started)
        {
            keep(started);
        }
    }

    /// <summary>As <see cref="Await"/>, then waits for the end of that frame, so that what came into being in it has started.</summary>
    public static Routine? AwaitThenFrameEnd(Func<bool> ready, Action then) => Cadencer.Start(PollToFrameEnd(ready, then));

    private static IEnumerator PollToFrameEnd(Func<bool> ready, Action then)
    {
        while (!ready())
        {
            yield return null;
        }

        yield return new WaitForEndOfFrame();
        then();
    }

    private static IEnumerator Poll(Func<bool> ready, Action then)
    {
        do
        {
            yield return null;
        }
        while (!ready());

        then();
    }
}
