using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// A press-button action that may wait, once a frame and without a time limit, for its window or a page of it; its
/// <see cref="Unset"/> ends the wait, the presses it listens for and its indicator.
/// </summary>
public abstract class WaitingPressButtonAction : AbstractPressButtonTutorialAction
{
    protected Routine? currentCadence;

    protected WaitingPressButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Unset()
    {
        StopListeningForPresses();
        currentCadence = Cadencer.Stop(currentCadence);
        RemoveIndicator();
    }

    /// <summary>
    /// Runs <paramref name="then"/> with the active panel of type <typeparamref name="T"/>: at once when it is active,
    /// else, after the warning, in the first frame in which it is.
    /// </summary>
    protected void AwaitPanel<T>(string warning, Action<T> then)
        where T : ContentPanel
    {
        if (SharedTutorialUtils.GetActivePanel<T>() is { } active)
        {
            // Run at once, it may start a wait of its own, whose handle it keeps.
            then(active);
            return;
        }

        LogUtils.LogWarning(warning);
        currentCadence = TutorialCadence.Await(() => SharedTutorialUtils.GetActivePanel<T>() != null, () =>
        {
            currentCadence = null;
            then(SharedTutorialUtils.GetActivePanel<T>()!);
        });
    }
}
