/*
 * Moves a panel along one axis between its presenter's initial position and a hidden coordinate.
 * Subclasses supply the axis and that coordinate, which must belong to the same axis; the rest of
 * the run is shared here. Opening places the panel, activates it and then tweens it in, while
 * closing tweens it from wherever it is.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Framework.Transitions;

/// <summary>A window sliding in from one screen edge and back out to it.</summary>
public abstract class SlideInTransition : IPanelTransition
{
    protected SlideInTransition(bool noDelay)
    {
        this.noDelay = noDelay;
    }

    protected readonly bool noDelay;

    public bool NoDelay => noDelay;

    /// <summary>True for the vertical slides (the y axis), false for the horizontal ones.</summary>
    protected abstract bool Vertical { get; }

    public abstract float HiddenCoordinate(Panel panel);

    public virtual void AnimateOpen(Panel panel, Action? onCompleted)
    {
        IPanelPresenter presenter = panel.GetPresenter()!;
        Vector3 initial = presenter.GetInitialLocalPosition();
        float target = Vertical ? initial.Y : initial.X;
        // Only an idle panel is put off screen; one caught while closing turns back from its
        // present place. The other axis returns to its initial value and z is kept. This comes
        // before ActivateWindow so that the window is not activated at its resting place.
        if (presenter.GetAnimationState() == PanelAnimState.Idle)
        {
            Vector3 local = panel.Transform.LocalPosition;
            float hidden = HiddenCoordinate(panel);
            panel.Transform.LocalPosition = Vertical ? new Vector3(initial.X, hidden, local.Z) : new Vector3(hidden, initial.Y, local.Z);
        }

        presenter.SetAnimationState(PanelAnimState.Opening);
        presenter.ActivateWindow(panel);
        float now = Vertical ? panel.Transform.LocalPosition.Y : panel.Transform.LocalPosition.X;
        // A panel already at its target needs no tween, so the callback runs at once whatever
        // noDelay says.
        if (TransitionScreen.Approximately(now, target))
        {
            onCompleted?.Invoke();
            return;
        }

        Tween slide = Move(panel, target, ZorvikWindowTransitions.AnimateInDuration, Ease.OutQuart);
        if (noDelay)
        {
            onCompleted?.Invoke();
            return;
        }

        slide.OnComplete(() =>
        {
            // The panel may be destroyed while the tween runs; its callback is then dropped.
            if (!panel.IsDestroyed)
            {
                onCompleted?.Invoke();
            }
        });
    }

    public virtual void AnimateClosed(Panel panel, Action? onCompleted)
    {
        panel.GetPresenter()!.SetAnimationState(PanelAnimState.Closing);
        if (panel is ZorvikWindow { } window && window.PreventAnimateClose())
        {
            onCompleted?.Invoke();
            return;
        }

        Move(panel, HiddenCoordinate(panel), ZorvikWindowTransitions.AnimateOutDuration, Ease.InQuart).OnComplete(() =>
        {
            if (!panel.IsDestroyed)
            {
                onCompleted?.Invoke();
            }
        });
    }

    private Tween Move(Panel panel, float to, float duration, Ease ease) =>
        Vertical ? panel.MoveY(to, duration, ease) : panel.MoveX(to, duration, ease);
}
