using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Hud.Widgets.Header;
using Zorvikar.Client.Ui.Hud.Widgets.Trail;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>
/// The strip across the top of the HUD: the currency header of the current layout, a notification container, and a
/// background that turns opaque while a window is open. Panels switch the layout with <see cref="SetCurrentSetting"/>.
/// </summary>
public partial class HudHeaderBar : Component, IHudElement, ICurrencyTrailTarget
{
    public const float BackgroundFadeSeconds = 0.3f;

    private static readonly string PremiumSubtype = CurrencyTypeConverter.Get(CurrencyExtensions.PremiumCurrency);

    private static readonly ContextLocal<HudHeaderBar?> instance = new();

    private SettingType currentSettingType = SettingType.Base;
    private AbstractHudCurrencyHeader? currencyHeaderInstance;
    private float originalBackgroundAlpha;
    private Color originalBackgroundColor;
    private ActivityManager? listenedManager;

    /// <summary>The header bar; null when absent or destroyed.</summary>
    public static HudHeaderBar? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    /// <summary>The header bar's layouts; <see cref="SettingType.Base"/> is the default.</summary>
    public enum SettingType
    {
        Base = 0,
        World = 1,
        MiniGame = 2,
        Structure = 3,
        Research = 4,
        Alliance = 5,
        MarchSetup = 6,
        Pellan = 7,
        Zuvorav = 8,
        SupplyShop = 9,
    }

    /// <summary>The layouts; the first entry of a type is the one used.</summary>
    public List<HeaderBarContentSetting> Settings { get; set; } = [];

    /// <summary>The blueprint of the currency header, made under <see cref="currencyHeaderTransform"/> with the first layout.</summary>
    public Blueprint? currencyHeader { get; set; }

    public Transform? currencyHeaderTransform { get; set; }

    /// <summary>The holders of the stamina and fuel widgets; the layouts never switch them.</summary>
    public SceneObject? staminaContainer { get; set; }

    public SceneObject? fuelContainer { get; set; }

    public SceneObject? notificationContainer { get; set; }

    /// <summary>The image behind the top currency bar.</summary>
    public Image? backgroundImage { get; set; }

    public SettingType CurrentSetting => currentSettingType;

    /// <summary>Switches the header to another layout; the current one again rebuilds nothing.</summary>
    public void SetCurrentSetting(SettingType setting)
    {
        if (setting == currentSettingType)
        {
            return;
        }

        currentSettingType = setting;
        ApplySetting();
    }

    /// <summary>Builds the current layout: its currencies, the premium currency always last, and its notification flag.</summary>
    public void ApplySetting()
    {
        if (GetSetting(currentSettingType) is not { } setting)
        {
            return;
        }

        if (currencyHeaderInstance == null && currencyHeader != null)
        {
            SceneObject made = currencyHeader.Instantiate(currencyHeaderTransform?.SceneObject ?? SceneObject, BlueprintPlacement.Normalised2D);
            currencyHeaderInstance = made.GetComponent<AbstractHudCurrencyHeader>();
        }

        List<string> shown = [.. setting.currenciesToShow, PremiumSubtype];
        currencyHeaderInstance?.SpawnComponents(shown);
        notificationContainer?.SetActive(setting.showNotifications);
    }

    /// <summary>The first layout of that type; null, with a warning, when there is none.</summary>
    public HeaderBarContentSetting? GetSetting(SettingType settingType)
    {
        foreach (HeaderBarContentSetting setting in Settings)
        {
            if (setting.settingType == settingType)
            {
                return setting;
            }
        }

        LogUtils.LogWarning("Tried to get a setting that hasnt been made yet");
        return null;
    }

    public virtual void Display()
    {
        ApplySetting();
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        // The background reaches the real screen edges while the bar's content stays inside the safe area.
        MobileCanvasAdjuster.OnCanvasAdjusterInit(adjuster =>
        {
            if (!IsDestroyed && backgroundImage != null)
            {
                adjuster.UndoSafeAreaOffsets(backgroundImage.RectTransform);
            }
        });
    }

    public virtual void Hide() => SceneObject.SetActive(false);

    public virtual void Reload()
    {
    }

    public AbstractHudCurrencyHeader? GetCurrencyHeader() => IsAlive(currencyHeaderInstance) ? currencyHeaderInstance : null;

    /// <summary>The icon of the element the current layout shows for the currency; none without one.</summary>
    public Image? GetCurrencyIcon(CurrencyType currencyType) => GetCurrencyHeader()?.GetPanel(currencyType)?.currencyIcon;

    /// <summary>Pulses the currency's element as a trail icon lands on it; nothing without one.</summary>
    public void PulseIcon(CurrencyType currencyType) => GetCurrencyHeader()?.GetPanel(currencyType)?.PulseIcon();

    public float GetDefaultBackgroundAlpha() => originalBackgroundAlpha;

    /// <summary>The background's colour as the bar was built, without its alpha.</summary>
    public Color GetDefaultBackgroundColor() => originalBackgroundColor;

    /// <summary>
    /// Tints the background; its alpha stays, since that follows whether a window is open (<see cref="SetActivityStyle"/>).
    /// </summary>
    public void SetBackgroundImageColor(Color color)
    {
        if (backgroundImage != null)
        {
            backgroundImage.Color = color with { A = backgroundImage.Color.A };
        }
    }

    /// <summary>Opaque while a window is open, the authored alpha otherwise.</summary>
    public void SetActivityStyle(bool activity, bool animate)
    {
        // Stamina and fuel hang below the strip, where a window's title stands: over a window they give way to it.
        staminaContainer?.SetActive(!activity);
        fuelContainer?.SetActive(!activity);
        if (backgroundImage == null)
        {
            return;
        }

        float alpha = activity ? 1f : originalBackgroundAlpha;
        backgroundImage.KillTweens();
        if (animate)
        {
            backgroundImage.Fade(alpha, BackgroundFadeSeconds).SetLink(SceneObject);
        }
        else
        {
            backgroundImage.Color = backgroundImage.Color with { A = alpha };
        }
    }

    public void OnActivityChanged(IActivity? activity, IActivity? prevActivity) => SetActivityStyle(activity != null, true);

    protected override void Awake()
    {
        instance.Value = this;
        originalBackgroundAlpha = backgroundImage?.Color.A ?? 0f;
        originalBackgroundColor = (backgroundImage?.Color ?? Color.White) with { A = 1f };
    }

    protected override void OnEnable()
    {
        if (ActivityManager.GetCurrentActivity() != null)
        {
            SetActivityStyle(true, true);
        }
        else
        {
            staminaContainer?.SetActive(true);
            fuelContainer?.SetActive(true);
        }

        listenedManager = ActivityManager.GetActivityManager();
        listenedManager.ActivityChanged += OnActivityChanged;
    }

    protected override void OnDisable()
    {
        if (listenedManager != null)
        {
            listenedManager.ActivityChanged -= OnActivityChanged;
            listenedManager = null;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance.Value, this))
        {
            instance.Value = null;
        }
    }
}
