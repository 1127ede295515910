using System.Collections;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Waits for a window's content to have loaded its assets and the window to have finished opening, then goes on
/// once; no time limit. It looks once a frame rather than listening for the window's events: those are handed on
/// through the player's hub and are missed when the window got there before the wait began.
/// </summary>
public sealed class PanelContentWait
{
    private Routine? cadence;

    /// <summary>Goes on in the first frame after this one in which the content has loaded and its window is not opening.</summary>
    public void Start(ZorvikContentPanel target, Action ready)
    {
        Stop();
        cadence = Cadencer.Start(Poll(target, ready));
    }

    public void Stop() => cadence = Cadencer.Stop(cadence);

    /// <summary>True once the content has loaded and its window stands open.</summary>
    public static bool IsReady(ZorvikContentPanel panel)
    {
        if (panel.IsDestroyed || panel.IsLoadingAssets)
        {
            return false;
        }

        return panel.GetWindow() is not { } window
            || (window.GetAnimationState() != PanelAnimState.Opening && window.GetContentState() != ContentState.Loading);
    }

    private IEnumerator Poll(ZorvikContentPanel target, Action ready)
    {
        // A window just shown starts its loads and its opening in the frames after the show.
        do
        {
            yield return null;
        }
        while (!IsReady(target));

        cadence = null;
        ready();
    }
}
