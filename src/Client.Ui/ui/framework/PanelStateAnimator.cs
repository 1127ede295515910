/*
 * Plays a page change as two tweens, one moving the outgoing container away and one bringing the
 * incoming container in. AnimateTransition checks the pair of pages, stops what still runs and
 * then starts both tweens. The animating flag is raised once they are listed and drops when the
 * outgoing tween is killed or StopAnimating is called.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Runs the swipe between two pages of a multi-page panel and destroys the outgoing container when it ends.</summary>
public class PanelStateAnimator
{
    public const string NullTweenWarning = "Tween was null when attempting to add animation";

    private readonly List<Tween> animations = [];
    private bool animating;

    public bool IsAnimating() => animating;

    public void AnimateTransition(PanelState? previous, PanelState? next, PanelStateTransition transition)
    {
        if (!IsValidTransition(previous, next))
        {
            return;
        }

        // Has to precede the new swipe: the kill handler of the earlier one destroys its outgoing
        // container and clears the flag, which is raised again only at the end.
        StopAnimating();
        // Checking one page is enough, as IsValidTransition has already required both to use the
        // same transition.
        if (next!.GetAnimationTransition() != AnimationTransition.Swipe)
        {
            return;
        }

        var outgoing = previous!.GetAnimationContainer()!;
        var incoming = next.GetAnimationContainer()!;
        bool backward = transition == PanelStateTransition.Backward;
        var swipeOut = backward ? previous.TransitionSwipeOutRight(outgoing) : previous.TransitionSwipeOutLeft(outgoing);

        // Replaces the swipe's own end: the outgoing page's container goes, so nothing needs putting back.
        swipeOut?.OnKill(() =>
        {
            // The container may already have been destroyed along with its page.
            if (!outgoing.IsDestroyed)
            {
                EngineObject.Destroy(outgoing.SceneObject);
            }

            animating = false;
        });
        AddAnimation(swipeOut);
        AddAnimation(backward ? next.TransitionSwipeInLeft(incoming) : next.TransitionSwipeInRight(incoming));
        // The list was emptied above, so it holds at most these two tweens; if neither could be
        // made, the flag stays false.
        animating = animations.Count > 0;
    }

    /// <summary>Kills every running swipe without completing it.</summary>
    public void StopAnimating()
    {
        // Works on a copy with the list already cleared, so a kill handler that touches the list
        // cannot disturb the loop.
        var running = animations.ToArray();
        animations.Clear();
        foreach (var tween in running)
        {
            tween.Kill();
        }

        animating = false;
    }

    private static bool IsValidTransition(PanelState? previous, PanelState? next) =>
        previous != null && next != null && !ReferenceEquals(previous, next)
        && !previous.IsDestroyed && !next.IsDestroyed
        && previous.GetAnimationTransition() == next.GetAnimationTransition()
        && previous.GetAnimationContainer() != null && next.GetAnimationContainer() != null;

    private void AddAnimation(Tween? tween)
    {
        if (tween == null)
        {
            LogUtils.LogWarning(NullTweenWarning);
            return;
        }

        animations.Add(tween);
    }
}
