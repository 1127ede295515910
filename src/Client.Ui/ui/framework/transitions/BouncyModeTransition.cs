/*
 * Opens a window by tweening it from a random spot to its initial position, and closes it by
 * sliding it below the screen. Opening reports completion while the tweens still run, whereas
 * closing reports it when the slide ends. Both set the presenter's animation state before any
 * tween starts.
 */
using System.Numerics;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Framework.Transitions;

/// <summary>Throws the window in from a random place with a wobble and a bounce; the content does not wait for it.</summary>
public sealed class BouncyModeTransition : IPanelTransition
{
    public const float ThrowSeconds = 2f;

    public void AnimateOpen(Panel panel, Action? onCompleted)
    {
        IPanelPresenter presenter = panel.GetPresenter()!;
        Vector3 initial = presenter.GetInitialLocalPosition();
        // Only an idle window is moved out of sight first, which also makes its Y differ from the
        // resting one, so the throw below runs. One caught in mid-animation keeps its place.
        if (presenter.GetAnimationState() == PanelAnimState.Idle)
        {
            Vector3 local = panel.Transform.LocalPosition;
            panel.Transform.LocalPosition = new Vector3(local.X, TransitionScreen.HiddenBelow(panel), local.Z);
        }

        presenter.SetAnimationState(PanelAnimState.Opening);
        presenter.ActivateWindow(panel);
        if (!TransitionScreen.Approximately(panel.Transform.LocalPosition.Y, initial.Y))
        {
            var random = new Random();
            // The zero-second moves set the random start and the timed ones lead back to rest.
            // Next excludes its upper bound, so X starts between -1500 and 1499.
            panel.MoveX(random.Next(-1500, 1500), 0f, Ease.Linear);
            panel.MoveX(initial.X, ThrowSeconds, Ease.OutQuart);
            panel.PunchRotation(new Vector3(0f, 0f, random.Next(-15, 15)), ThrowSeconds, 10, 1f);
            panel.MoveY(random.Next(-2000, 2000), 0f, Ease.OutBounce);
            panel.MoveY(initial.Y, ThrowSeconds, Ease.OutBounce);
        }

        onCompleted?.Invoke();
    }

    public void AnimateClosed(Panel panel, Action? onCompleted)
    {
        panel.GetPresenter()!.SetAnimationState(PanelAnimState.Closing);
        if (panel is ZorvikWindow window && window.PreventAnimateClose())
        {
            onCompleted?.Invoke();
            return;
        }

        panel.MoveY(TransitionScreen.HiddenBelow(panel), ZorvikWindowTransitions.AnimateOutDuration, Ease.InQuart).OnComplete(() =>
        {
            // The window may be destroyed during the slide; its callback is then skipped.
            if (!panel.IsDestroyed)
            {
                onCompleted?.Invoke();
            }
        });
    }
}
