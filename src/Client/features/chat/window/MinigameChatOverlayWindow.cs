using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The chat's window over a battle: it fades its own backdrop in and out rather than the usual window background,
/// takes its blur from the battle's HUD, stays until its own buttons close it (Escape and a tap outside do nothing,
/// so the held battle cannot slip on unnoticed), and lets the battle go on when it is closed or backed out of.
/// </summary>
public partial class MinigameChatOverlayWindow : ChatOverlayWindow, IMinigameBattlePanel
{
    public const float FadeInSeconds = 0.3f;
    public const float FadeOutDelaySeconds = 0.3f;
    public const float FadeOutSeconds = 0.25f;

    public Image? backgroundImage { get; set; }

    /// <summary>The backdrop's opacity as the blueprint made it; the fades run between it and nothing.</summary>
    public float originalColorAlpha { get; private set; }

    public override bool PreventBackAnimation() => true;

    public override void Open(bool animate)
    {
        if (backgroundImage != null)
        {
            backgroundImage.KillTweens();
            backgroundImage.RaycastTarget = true;
        }

        base.Open(animate);
        if (backgroundImage == null)
        {
            return;
        }

        if (!animate || !DisableBlur())
        {
            SetBackgroundAlpha(originalColorAlpha);
            return;
        }

        SetBackgroundAlpha(0f);
        backgroundImage.Fade(originalColorAlpha, FadeInSeconds).SetUnscaledTime();
    }

    /// <summary>
    /// Closes at once when not animated, over the window background or the blur when one shows; otherwise the
    /// backdrop waits, fades out, and only then the window goes, so the battle comes back into view as it closes.
    /// </summary>
    public override void Close(bool animate)
    {
        if (backgroundImage == null)
        {
            base.Close(animate);
            return;
        }

        backgroundImage.KillTweens();
        backgroundImage.RaycastTarget = false;
        if (!animate || isBackgroundEnabled || !DisableBlur())
        {
            base.Close(animate);
            if (!isBackgroundEnabled || !animate)
            {
                SetBackgroundAlpha(0f);
            }

            return;
        }

        if (backgroundImage.Color.A <= float.Epsilon)
        {
            base.Close(true);
            return;
        }

        SetBackgroundAlpha(originalColorAlpha);
        backgroundImage.Fade(0f, FadeOutSeconds).SetDelay(FadeOutDelaySeconds).SetUnscaledTime().OnKill(CloseAfterFade);
    }

    public override bool DisableBlur() => GetBlurScript() == null || !isBackgroundBlurEnabled;

    public override PanelBackgroundBlur? GetBlurScript() => MinigameBaseHud.GetActiveHud()?.panelBackgroundBlur;

    public override void OnCloseClick()
    {
        base.OnCloseClick();
        MinigameBaseHud.GetActiveHud()?.ResumeMinigameBattle();
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        MinigameBaseHud.GetActiveHud()?.ResumeMinigameBattle();
    }

    protected override void Awake()
    {
        base.Awake();
        SetPreventManualClose(true);
        SetPreventAnimateClose(true);
        originalColorAlpha = backgroundImage?.Color.A ?? 0f;
        MobileCanvasAdjuster.OnCanvasAdjusterInit(adjuster =>
        {
            if (!IsDestroyed)
            {
                adjuster.UndoSafeAreaOffsets(Transform as Zorvikar.Engine.Ui.RectTransform);
            }
        });
    }

    private void SetBackgroundAlpha(float alpha)
    {
        if (backgroundImage != null)
        {
            backgroundImage.Color = backgroundImage.Color with { A = alpha };
        }
    }

    private void CloseAfterFade()
    {
        if (!IsDestroyed)
        {
            base.Close(true);
        }
    }
}
