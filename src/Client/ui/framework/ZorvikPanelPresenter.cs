/*
 * Holds the tween handed over through SetAnimatingTween so that CancelAnimationsInProgress can
 * stop it, and supplies no background panel of its own.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The game's presenter: its running transition tweens are stopped when an open or close takes over.</summary>
public class ZorvikPanelPresenter : CorePanelPresenter
{
    private Tween? animatingTween;

    public ZorvikPanelPresenter(IPanel panel)
        : base(panel)
    {
    }

    public Tween? AnimatingTween => animatingTween;

    public override CoreBackgroundPanel? CreateBackgroundPanel(Panel forPanel) => null;

    public override void CancelAnimationsInProgress(Panel forPanel)
    {
        if (animatingTween is { IsActive: true })
        {
            animatingTween.Kill();
        }

        animatingTween = null;
        // The tracked tween is dropped even for a destroyed panel; only a live one has its
        // transform touched, to stop tweens not registered through SetAnimatingTween.
        if (!forPanel.IsDestroyed)
        {
            forPanel.Transform.KillTweens();
        }
    }

    public void SetAnimatingTween(Tween? tween) => animatingTween = tween;
}
