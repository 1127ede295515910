/*
 * Slides a panel through the bottom edge, using the base class for opening and for the ordinary
 * close. A fading close leaves the panel where it stands and takes its header and content groups
 * to alpha 0, so ResetPanelState has to restore them before the panel can be seen again.
 */
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Framework.Transitions;

/// <summary>In from below the bottom edge; with <c>fadeOut</c> a window with header and content groups fades out in place instead.</summary>
public sealed class SlideInBottomTransition : SlideInTransition, IAdvancedPanelTransition
{
    public const float HeaderFadeOutSeconds = 0.5f;

    private readonly bool fadeOut;

    public SlideInBottomTransition(bool noDelay, bool fadeOut)
        : base(noDelay)
    {
        this.fadeOut = fadeOut;
    }

    public bool FadeOut => fadeOut;

    protected override bool Vertical => true;

    public override float HiddenCoordinate(Panel panel) => TransitionScreen.HiddenBelow(panel);

    public override void AnimateClosed(Panel panel, Action? onCompleted)
    {
        // PreventAnimateClose is asked last, only once a fade is possible; the base asks it again
        // and then completes without moving the panel.
        if (!fadeOut || panel is not ICustomWindowHeaderAnimation { } header || header.GetContentCanvasGroup() is not { } content
            || (panel is ZorvikWindow window && window.PreventAnimateClose()))
        {
            base.AnimateClosed(panel, onCompleted);
            return;
        }

        var presenter = (ZorvikPanelPresenter)panel.GetPresenter()!;
        presenter.SetAnimationState(PanelAnimState.Closing);
        var sequence = new Sequence();
        if (header.GetHeaderCanvasGroup() is { } headerGroup)
        {
            sequence.Append(headerGroup.Fade(0f, HeaderFadeOutSeconds, Ease.InQuart));
        }

        sequence.Join(content.Fade(0f, ZorvikWindowTransitions.AnimateOutDuration, Ease.InQuart))
            .OnComplete(() =>
            {
                if (!panel.IsDestroyed)
                {
                    onCompleted?.Invoke();
                }
            });
        // The presenter is handed the running sequence, which the sliding close does not do.
        presenter.SetAnimatingTween(sequence);
    }

    /// <summary>
    /// AnimateOpen only moves the panel, so without this a faded window would slide in at alpha 0.
    /// </summary>
    public void ResetPanelState(Panel panel)
    {
        if (!fadeOut || panel is not ICustomWindowHeaderAnimation header)
        {
            return;
        }

        if (header.GetHeaderCanvasGroup() is { } headerGroup)
        {
            headerGroup.Alpha = 1f;
        }

        if (header.GetContentCanvasGroup() is { } content)
        {
            content.Alpha = 1f;
        }
    }
}
