/*
 * Opens a panel by tweening its scale to 1 and closes it by tweening to 0.001, telling the
 * presenter the new state before either tween is made. The caller's callback ends each run: at the
 * tween's end, or at once for a no-delay open or a window that prevents its closing animation.
 */
using System.Numerics;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Framework.Transitions;

/// <summary>Grows the window from a tenth of its size, and shrinks it away to nothing.</summary>
public sealed class ScaleInTransition(bool noDelay) : IPanelTransition
{
    public const float animateInScale = 0.1f;
    public const float animateOutScale = 0.001f;

    public bool NoDelay => noDelay;

    public void AnimateOpen(Panel panel, Action? onCompleted)
    {
        IPanelPresenter presenter = panel.GetPresenter()!;
        // A panel caught in another state keeps its present scale, so reopening it halfway through
        // closing grows on without a jump.
        if (presenter.GetAnimationState() == PanelAnimState.Idle)
        {
            panel.Transform.LocalScale = new Vector3(animateInScale);
        }

        presenter.SetAnimationState(PanelAnimState.Opening);
        presenter.ActivateWindow(panel);
        Tween grow = panel.Scale(1f, ZorvikWindowTransitions.AnimateInDuration, Ease.OutQuart);
        // The callback runs now while the tween carries on.
        if (noDelay)
        {
            onCompleted?.Invoke();
            return;
        }

        grow.OnComplete(() =>
        {
            if (!panel.IsDestroyed)
            {
                onCompleted?.Invoke();
            }
        });
    }

    public void AnimateClosed(Panel panel, Action? onCompleted)
    {
        panel.GetPresenter()!.SetAnimationState(PanelAnimState.Closing);
        if (panel is ZorvikWindow window && window.PreventAnimateClose())
        {
            onCompleted?.Invoke();
            return;
        }

        panel.Scale(animateOutScale, ZorvikWindowTransitions.AnimateOutDuration, Ease.InQuart).OnComplete(() =>
        {
            if (!panel.IsDestroyed)
            {
                onCompleted?.Invoke();
            }
        });
    }
}
