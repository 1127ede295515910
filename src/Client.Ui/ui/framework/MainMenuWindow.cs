using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Contracts.Settings;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The game menu that fades in over the heads-up display. It is a plain component of the game scene, not a window of
/// the stack, and it closes itself as soon as a window stack starts.
/// </summary>
public sealed class MainMenuWindow : Component
{
    public const float FadeSeconds = 0.5f;

    private static readonly ContextLocal<MainMenuWindow?> instance = new();

    private Image? backgroundImage;
    private Button? closeButton;
    private float originalColorAlpha = 1f;
    private bool open;

    /// <summary>The scene's main menu; null when there is none.</summary>
    public static MainMenuWindow? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    /// <summary>The menu's dimmed background; its alpha when it is set is the one the menu fades to.</summary>
    public Image? BackgroundImage
    {
        get => backgroundImage;
        set
        {
            backgroundImage = value;
            originalColorAlpha = value?.Color.A ?? 1f;
        }
    }

    public IMainMenuPanel? mainMenuPanel { get; set; }

    /// <summary>The button that closes the menu and fades the heads-up display back in.</summary>
    public Button? CloseButton
    {
        get => closeButton;
        set
        {
            closeButton?.OnClick.RemoveListener(OnCloseButtonClick);
            closeButton = value;
            closeButton?.OnClick.AddListener(OnCloseButtonClick);
        }
    }

    public bool IsOpen() => open;

    public void Open(bool animate)
    {
        if (open)
        {
            return;
        }

        ActivityManager.GetActivityManager().FirstActivityStarted += OnActivityStarted;
        SceneObject.SetActive(true);
        if (backgroundImage != null)
        {
            // A closing fade still running would switch the menu off when it ends.
            backgroundImage.KillTweens();
            if (animate)
            {
                SetAlpha(0f);
                backgroundImage.Fade(originalColorAlpha, FadeSeconds);
            }
            else
            {
                SetAlpha(originalColorAlpha);
            }
        }

        mainMenuPanel?.Open(animate);
        open = true;
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayWindowOpen();
    }

    public void Close(bool animate, bool fadeInHud)
    {
        if (!open)
        {
            return;
        }

        ActivityManager.GetActivityManager().FirstActivityStarted -= OnActivityStarted;
        mainMenuPanel?.Close(animate);
        backgroundImage?.KillTweens();
        if (animate)
        {
            if (fadeInHud)
            {
                BaseHud.Instance?.FadeInFromMainMenu(true);
            }

            if (backgroundImage != null)
            {
                SetAlpha(originalColorAlpha);
                backgroundImage.Fade(0f, FadeSeconds).OnComplete(Deactivate);
            }
            else
            {
                Deactivate();
            }
        }
        else
        {
            Deactivate();
        }

        open = false;
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayWindowClose();
    }

    public void OnCloseButtonClick() => Close(true, true);

    /// <summary>A window stack starting while the menu is open closes the menu.</summary>
    public void OnActivityStarted(IActivity? activity)
    {
        if (activity != null)
        {
            Close(true, true);
        }
    }

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (open && ActivityManager.HasActivityManager())
        {
            ActivityManager.GetActivityManager().FirstActivityStarted -= OnActivityStarted;
        }

        if (ReferenceEquals(instance.Value, this))
        {
            instance.Value = null;
        }
    }

    private void Deactivate()
    {
        if (!IsDestroyed)
        {
            SceneObject.SetActive(false);
        }
    }

    private void SetAlpha(float alpha)
    {
        if (backgroundImage != null)
        {
            backgroundImage.Color = backgroundImage.Color with { A = alpha };
        }
    }
}
