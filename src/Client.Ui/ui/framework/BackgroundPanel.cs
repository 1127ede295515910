using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The dimmed layer behind a popup window: it fades in, a tap on it goes back one window, and it destroys itself once
/// its closing fade has ended, unless the popup came back meanwhile and restored it.
/// </summary>
public sealed class BackgroundPanel : CoreBackgroundPanel
{
    public const float FadeSeconds = 0.3f;
    public const float RestoreSeconds = 0.15f;

    private Image? backgroundImage;
    private float originalColorAlpha = 1f;
    private bool fadingIn;
    private bool restoring;

    /// <summary>The full-screen dimmed layer: an image whose button takes the taps.</summary>
    public static Blueprint Blueprint { get; } = Blueprint.Create("Background Panel", root =>
    {
        RectTransform rect = WindowParts.Backdrop(root);
        Image image = root.GetComponent<Image>()!;
        Button button = root.AddComponent<Button>();
        BackgroundPanel panel = root.AddComponent<BackgroundPanel>();
        panel.BackgroundImage = image;
        panel.backgroundButton = button;
        button.OnClick.AddListener(panel.OnBackgroundClick);
        rect.Stretch();
    });

    public Button? backgroundButton { get; set; }

    /// <summary>The layer's image; its alpha when it is set is the one the layer fades to.</summary>
    public Image? BackgroundImage
    {
        get => backgroundImage;
        set
        {
            backgroundImage = value;
            originalColorAlpha = value?.Color.A ?? 1f;
        }
    }

    public bool IsFadingIn => fadingIn;

    public override void Open(bool animate)
    {
        if (animate && backgroundImage != null)
        {
            fadingIn = true;
            SetAlpha(0f);
            backgroundImage.Fade(originalColorAlpha, FadeSeconds).OnComplete(EndFadeIn).OnKill(EndFadeIn);
        }
        else
        {
            fadingIn = false;
            SetAlpha(originalColorAlpha);
        }

        MobileCanvasAdjuster.OnCanvasAdjusterInit(adjuster =>
        {
            if (!IsDestroyed && SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                adjuster.UndoSafeAreaOffsets(rect);
            }
        });
    }

    public override void Close(bool animate)
    {
        if (!animate || backgroundImage == null)
        {
            SetAlpha(0f);
            DestroyNode();
            return;
        }

        SetAlpha(originalColorAlpha);
        bool completed = false;
        backgroundImage.Fade(0f, FadeSeconds)
            .OnComplete(() =>
            {
                completed = true;
                DestroyNode();
            })
            .OnKill(() =>
            {
                if (!completed && !restoring)
                {
                    DestroyNode();
                }
            });
    }

    /// <summary>Brings a closing layer back to full strength, stopping its closing fade without destroying it.</summary>
    public override void Restore(bool animate)
    {
        restoring = true;
        backgroundImage?.KillTweens();
        if (animate && backgroundImage != null)
        {
            fadingIn = true;
            backgroundImage.Fade(originalColorAlpha, RestoreSeconds).OnComplete(EndFadeIn).OnKill(EndFadeIn);
        }
        else
        {
            SetAlpha(originalColorAlpha);
        }

        restoring = false;
    }

    public override void DisableBackgroundClick()
    {
        if (backgroundButton != null)
        {
            backgroundButton.Interactable = false;
        }
    }

    /// <summary>A tap goes back one window, unless the layer is still fading in or the top window refuses.</summary>
    public void OnBackgroundClick()
    {
        if (fadingIn || ActivityManager.GetCurrentActivity()?.GetCurrentPanel()?.PreventManualClose() == true)
        {
            return;
        }

        ActivityManager.Back(true);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayWindowClose();
    }

    private void EndFadeIn() => fadingIn = false;

    private void SetAlpha(float alpha)
    {
        if (backgroundImage != null)
        {
            backgroundImage.Color = backgroundImage.Color with { A = alpha };
        }
    }

    private void DestroyNode()
    {
        if (!IsDestroyed)
        {
            Destroy(SceneObject);
        }
    }
}
