/*
 * Animates an overlay window through its content container and canvas groups, leaving the panel's
 * own transform alone. The container rests at local Y 0 and starts hidden below the screen.
 * Opening and closing each check the window with Parts, set the presenter's state, build one
 * sequence of joined tweens and pass it to Finish, which attaches the completion callback and
 * hands the sequence to the presenter. ResetPanelState puts the resting look back without a tween.
 */
using System.Numerics;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Framework.Transitions;

/// <summary>Moves only an overlay window's content up from below the screen while its header fades in, and back.</summary>
public sealed class CustomOverlayWindowTransition : IAdvancedPanelTransition
{
    public const string NotCustomMessage = "This window is not a ICustomWindowHeaderAnimation";

    public void AnimateOpen(Panel panel, Action? onCompleted)
    {
        if (!Parts(panel, out ICustomWindowHeaderAnimation header, out Transform container))
        {
            return;
        }

        // Finish takes a ZorvikPanelPresenter, so a presenter of another type fails at this cast.
        var presenter = (ZorvikPanelPresenter)panel.GetPresenter()!;
        // Only an idle window gets the hidden start. One reopened while closing keeps its current
        // height and alphas, and the tweens carry on from there.
        if (presenter.GetAnimationState() == PanelAnimState.Idle)
        {
            container.LocalPosition = new Vector3(0f, HiddenY(container), container.LocalPosition.Z);
            SetAlphas(header, 0f);
        }

        presenter.SetAnimationState(PanelAnimState.Opening);
        presenter.ActivateWindow(panel);
        // The container is already at rest, for instance when closing only faded the content, so
        // there is no slide to play; the alphas jump to 1 and completion is reported at once.
        if (TransitionScreen.Approximately(container.LocalPosition.Y, 0f))
        {
            SetAlphas(header, 1f);
            onCompleted?.Invoke();
            return;
        }

        var sequence = new Sequence();
        if (header.GetHeaderCanvasGroup() is { } headerGroup)
        {
            sequence.Join(headerGroup.Fade(1f, ZorvikWindowTransitions.AnimateInDuration));
        }

        if (header.GetContentCanvasGroup() is { } content)
        {
            sequence.Join(content.Fade(1f, ZorvikWindowTransitions.AnimateInDuration));
        }

        sequence.Join(container.MoveY(0f, ZorvikWindowTransitions.AnimateInDuration));
        Finish(sequence, presenter, panel, onCompleted);
    }

    public void AnimateClosed(Panel panel, Action? onCompleted)
    {
        if (!Parts(panel, out ICustomWindowHeaderAnimation header, out Transform container))
        {
            return;
        }

        var presenter = (ZorvikPanelPresenter)panel.GetPresenter()!;
        presenter.SetAnimationState(PanelAnimState.Closing);
        // The window can refuse the closing animation; completion then comes at once and its
        // content stays as it is.
        if (panel is ZorvikWindow window && window.PreventAnimateClose())
        {
            onCompleted?.Invoke();
            return;
        }

        var sequence = new Sequence();
        if (header.GetHeaderCanvasGroup() is { } headerGroup)
        {
            sequence.Join(headerGroup.Fade(0f, ZorvikWindowTransitions.AnimateOutDuration));
        }

        // Content with a canvas group fades out in place; without one it slides below the screen
        // instead. After a fade the container is still at Y 0, and the next opening from idle
        // moves it down again.
        if (header.GetContentCanvasGroup() is { } content)
        {
            sequence.Join(content.Fade(0f, ZorvikWindowTransitions.AnimateOutDuration));
        }
        else
        {
            sequence.Join(container.MoveY(HiddenY(container), ZorvikWindowTransitions.AnimateOutDuration));
        }

        Finish(sequence, presenter, panel, onCompleted);
    }

    /// <summary>
    /// X and Y return to 0 and the alphas to 1, while Z is kept.
    /// </summary>
    public void ResetPanelState(Panel panel)
    {
        if (!Parts(panel, out ICustomWindowHeaderAnimation header, out Transform container))
        {
            return;
        }

        SetAlphas(header, 1f);
        container.LocalPosition = new Vector3(0f, 0f, container.LocalPosition.Z);
    }

    private static void Finish(Sequence sequence, ZorvikPanelPresenter presenter, Panel panel, Action? onCompleted)
    {
        sequence.SetEase(Ease.OutQuart).SetLink(panel.SceneObject).OnComplete(() =>
        {
            // A window destroyed before the sequence ends gets no callback.
            if (!panel.IsDestroyed)
            {
                onCompleted?.Invoke();
            }
        });
        presenter.SetAnimatingTween(sequence);
    }

    private static bool Parts(Panel panel, out ICustomWindowHeaderAnimation header, out Transform container)
    {
        // Both the interface and a non-null container are needed; lacking either logs the same
        // message. On false the out values are null, so callers must return before using them.
        if (panel is ICustomWindowHeaderAnimation custom && custom.GetContentContainer() is { } found)
        {
            header = custom;
            container = found;
            return true;
        }

        LogUtils.LogError(NotCustomMessage);
        header = null!;
        container = null!;
        return false;
    }

    private static float HiddenY(Transform container) => TransitionScreen.HiddenBelow(container);

    /// <summary>
    /// Either canvas group may be missing and is then skipped.
    /// </summary>
    private static void SetAlphas(ICustomWindowHeaderAnimation header, float alpha)
    {
        if (header.GetHeaderCanvasGroup() is { } headerGroup)
        {
            headerGroup.Alpha = alpha;
        }

        if (header.GetContentCanvasGroup() is { } content)
        {
            content.Alpha = alpha;
        }
    }
}
