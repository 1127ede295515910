using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Widgets.Panels;

/// <summary>
/// The sideways swipes of a page's container, one panel width over <see cref="PanelTransitionTime"/>. Each leaves
/// its object back at x 0 when it ends or is stopped, so a swiped-out container is where it belongs when shown again.
/// </summary>
public static class PanelStateAnimationExtensions
{
    public const float PanelTransitionTime = 0.5f;
    public const string DestroyedError = "Panel is destroyed!";

    /// <summary>In from the left or the right, as the page's own transition says; none for the other kinds.</summary>
    public static Tween? TransitionSwipeIn(this PanelState panelState, Component? target, Action? onComplete = null) => panelState.GetAnimationTransition() switch
    {
        AnimationTransition.Right => panelState.TransitionSwipeInRight(target, onComplete),
        AnimationTransition.Left => panelState.TransitionSwipeInLeft(target, onComplete),
        _ => null,
    };

    public static Tween? TransitionSwipeOut(this PanelState panelState, Component? target, Action? onComplete = null) => panelState.GetAnimationTransition() switch
    {
        AnimationTransition.Right => panelState.TransitionSwipeOutRight(target, onComplete),
        AnimationTransition.Left => panelState.TransitionSwipeOutLeft(target, onComplete),
        _ => null,
    };

    public static Tween? TransitionSwipeInLeft(this PanelState panelState, Component? target, Action? onComplete = null) => Swipe(panelState, target, -1, 0, onComplete);

    public static Tween? TransitionSwipeInRight(this PanelState panelState, Component? target, Action? onComplete = null) => Swipe(panelState, target, 1, 0, onComplete);

    public static Tween? TransitionSwipeOutLeft(this PanelState panelState, Component? target, Action? onComplete = null) => Swipe(panelState, target, 0, -1, onComplete);

    public static Tween? TransitionSwipeOutRight(this PanelState panelState, Component? target, Action? onComplete = null) => Swipe(panelState, target, 0, 1, onComplete);

    private static Tween? Swipe(PanelState panelState, Component? target, float fromWidths, float toWidths, Action? onComplete)
    {
        if (target == null || target.IsDestroyed)
        {
            LogUtils.LogError(DestroyedError);
            return null;
        }

        float width = PanelWidth(panelState);
        var transform = target.Transform;
        transform.LocalPosition = transform.LocalPosition with { X = fromWidths * width };
        return target.MoveX(toWidths * width, PanelTransitionTime, Ease.InOutQuad).OnKill(() =>
        {
            if (!target.IsDestroyed)
            {
                transform.LocalPosition = transform.LocalPosition with { X = 0f };
                onComplete?.Invoke();
            }
        });
    }

    // Read when the swipe starts: the panel may have been resized since the page was made.
    private static float PanelWidth(PanelState panelState) =>
        panelState.GetContentPanel()?.GetTransform() is RectTransform rect ? rect.Rect.Width : 0f;
}
