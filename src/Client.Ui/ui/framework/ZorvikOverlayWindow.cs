using Zorvikar.Client.Ui.Framework.Transitions;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A full- or half-screen window drawn over the heads-up display: its content slides while its header fades, and its
/// own background fades in and out when no blurred still lies behind it.
/// </summary>
public class ZorvikOverlayWindow : ZorvikMainWindow
{
    public const float BackgroundFadeInSeconds = 0.3f;
    public const float BackgroundFadeOutSeconds = 0.25f;
    public const float BackgroundFadeOutDelay = 0.3f;

    private Image? backgroundImage;

    public Image? backgroundTintImage { get; set; }

    public SceneObject? header { get; set; }

    public WindowHeaderPanel? headerPanel { get; set; }

    public SceneObject? topSpacer { get; set; }

    public bool toggleHeaderOnOpenClose { get; set; } = true;

    public bool hideContentBackground { get; set; }

    public bool hideTopCurrencyBarBackground { get; set; }

    /// <summary>
    /// Whether the background takes no press, as over a scene whose content leaves the heads-up display's bar in view
    /// and catches the presses below it itself.
    /// </summary>
    public bool backgroundLetsPressesThrough { get; set; }

    protected float originalColorAlpha = 1f;

    /// <summary>The image covering the window; its alpha when it is set is the one it fades back to.</summary>
    public Image? BackgroundImage
    {
        get => backgroundImage;
        set
        {
            backgroundImage = value;
            originalColorAlpha = value?.Color.A ?? 1f;
        }
    }

    public override bool PreventBackAnimation() => true;

    public override bool SpawnBackgroundPanelAsPopup() => false;

    public override IPanelTransition? GetWindowTransition() => ZorvikWindowTransitions.GetCustomOverlayTransition();

    public override void Open(bool animate)
    {
        BeginOpen();
        presenter?.Open(animate);
        if (toggleHeaderOnOpenClose)
        {
            header?.SetActive(true);
        }

        FadeBackgroundIn(animate);
    }

    public override void Close(bool animate)
    {
        BeginClose();
        if (toggleHeaderOnOpenClose)
        {
            header?.SetActive(false);
        }

        if (BackgroundImage != null)
        {
            BackgroundImage.RaycastTarget = false;
        }

        FinishClose(animate);
    }

    public virtual void SetTopSpacer(bool active) => topSpacer?.SetActive(active);

    public void ShowTopCurrencyBackgroundImage(bool isEnabled)
    {
        if (HudHeaderBar.Instance?.backgroundImage is { } image)
        {
            image.Enabled = isEnabled;
        }
    }

    public void EnableTransparentBackground(bool enable)
    {
        if (backgroundImage != null)
        {
            backgroundImage.Enabled = !enable;
        }

        if (backgroundTintImage != null)
        {
            backgroundTintImage.Enabled = enable;
        }
    }

    public void HideWindowBackgrounds()
    {
        if (backgroundImage != null)
        {
            backgroundImage.Enabled = false;
        }

        if (backgroundTintImage != null)
        {
            backgroundTintImage.Enabled = false;
        }
    }

    /// <summary>Steps 1 to 4 of the opening, shared with the custom overlay.</summary>
    protected void BeginOpen()
    {
        EnableTransparentBackground(hideContentBackground);
        if (hideTopCurrencyBarBackground)
        {
            ShowTopCurrencyBackgroundImage(false);
        }

        backgroundImage?.KillTweens();
        // The closing stopped the background taking taps; a window opened again takes them as it did at first.
        if (backgroundImage != null)
        {
            backgroundImage.RaycastTarget = !backgroundLetsPressesThrough;
        }

        BaseHud.Instance?.ToggleElementsForTransparentBackground(true);
    }

    /// <summary>With the blur behind, the background is at its alpha at once; without, it fades in from nothing.</summary>
    protected void FadeBackgroundIn(bool animate)
    {
        if (backgroundImage == null)
        {
            return;
        }

        if (!animate || isBackgroundBlurEnabled)
        {
            SetBackgroundAlpha(originalColorAlpha);
            return;
        }

        SetBackgroundAlpha(0f);
        backgroundImage.Fade(originalColorAlpha, BackgroundFadeInSeconds);
    }

    protected void BeginClose()
    {
        backgroundImage?.KillTweens();
        if (hideTopCurrencyBarBackground)
        {
            ShowTopCurrencyBackgroundImage(true);
        }

        BaseHud.Instance?.ToggleElementsForTransparentBackground(false);
    }

    /// <summary>Steps 6 to 8 of the closing: who fades what, and when the presenter closes.</summary>
    protected void FinishClose(bool animate)
    {
        var game = presenter as ZorvikPanelPresenter;
        if (animate && isBackgroundEnabled && game != null)
        {
            game.DisableBackground(true, false);
            game.Close(true);
            return;
        }

        if (animate && !isBackgroundBlurEnabled && game != null)
        {
            game.DisableBlur(true);
            if (backgroundImage == null || MathF.Abs(backgroundImage.Color.A) < 1e-6f)
            {
                game.CloseNoDisableBlur(true);
                return;
            }

            SetBackgroundAlpha(originalColorAlpha);
            bool closed = false;
            void CloseOnce()
            {
                if (!closed && !IsDestroyed)
                {
                    closed = true;
                    game.CloseNoDisableBlur(true);
                }
            }

            backgroundImage.Fade(0f, BackgroundFadeOutSeconds).SetDelay(BackgroundFadeOutDelay).OnComplete(CloseOnce).OnKill(CloseOnce);
            return;
        }

        presenter?.Close(animate);
        SetBackgroundAlpha(0f);
    }

    private void SetBackgroundAlpha(float alpha)
    {
        if (backgroundImage != null)
        {
            backgroundImage.Color = backgroundImage.Color with { A = alpha };
        }
    }
}
