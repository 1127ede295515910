/*
 * Fills one profile bar with a value text, a slider, a title and an icon for the type given to
 * Init. Init stores the type, subscribes to the matching source and then draws everything; later
 * events only run UpdateProgress, which reads the numbers afresh through the static GetProgress.
 * Experience bars listen to the player's hero events, fuel and stamina bars to the currency set or
 * its event buffer. Hiding the component drops the subscription and nothing here restores it on
 * enabling, so Init has to run again before the bar follows changes.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Heroes;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>
/// One bar of a profile: how far the hero is into its level, or how full the fuel or stamina storage is, with its
/// title and icon; it follows the hero's experience or the player's currencies from <see cref="Init"/> until it hides.
/// </summary>
public sealed partial class BasePlayerProfileExperienceComponent : Component
{
    public const string experienceUpper = "experience_upper";

    public SceneObject? textIconContainer { get; set; }

    public Label? textIconValue { get; set; }

    public SceneObject? iconContainer { get; set; }

    public Image? icon { get; set; }

    public Label? objectName { get; set; }

    public Label? value { get; set; }

    public FlexibleUIButton? actionButton { get; set; }

    public Slider? progressSlider { get; set; }

    public ProfileExperienceType profileExperienceType { get; private set; }

    /// <summary>
    /// At most one of these three is set at a time. Each keeps the very object the handlers were
    /// added to, so they come off that object even if the current player or its currency set has
    /// changed since.
    /// </summary>
    private CorePlayerEvents? subscribedEvents;
    private CurrencySetEventBuffer? subscribedBuffer;
    private CurrencySet? subscribedSet;

    /// <summary>The bar's current and maximum values: within the hero's level, or a currency against its storage.</summary>
    public static (long Current, long Maximum) GetProgress(ProfileExperienceType type)
    {
        // The player is checked before the type, so even the experience bar gives (0, 0) without
        // one, although its numbers come from the hero.
        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogWarning("Player is null.");
            return (0, 0);
        }

        switch (type)
        {
            case ProfileExperienceType.Experience:
                if (HeroUtils.GetCurrentHero() is not { } hero)
                {
                    return (0, 0);
                }

                // GetXpNext and GetXpCurrent are taken as the bounds of the level, so their
                // difference is its length. With bounds 300 and 500 and 150 still to earn, the
                // maximum is 200 and the result is (50, 200).
                long maximum = hero.GetXpNext() - hero.GetXpCurrent();
                return (maximum - hero.GetXpRemaining(), maximum);
            case ProfileExperienceType.Fuel:
            case ProfileExperienceType.Stamina:
                string subtype = CurrencySubtype(type);
                // Quantity and limit go through the same conversion, so the two stay on one scale
                // and their ratio fits the slider.
                return (CostUtils.GetVisualCurrencyQuantity(subtype, player.CurrencySet.Quantity(subtype)),
                    CostUtils.GetVisualCurrencyQuantity(subtype, player.GetStorageLimit(subtype)));
            default:
                LogUnhandled(type);
                return (0, 0);
        }
    }

    public void Init(ProfileExperienceType type)
    {
        // The type has to be stored first: Subscribe, UpdateProgress, SetTitle and SetIcon all
        // read it from the property.
        profileExperienceType = type;
        actionButton?.SetButtonType(type == ProfileExperienceType.Experience ? ButtonType.Disabled : ButtonType.Default, false);
        Subscribe();
        UpdateProgress();
        SetTitle();
        SetIcon();
    }

    /// <summary>
    /// Reads both numbers anew instead of adding a change to the old ones, so a repeated call does
    /// no harm. With no player, or no hero on the experience bar, it shows zero of zero.
    /// </summary>
    public void UpdateProgress()
    {
        (long current, long maximum) = GetProgress(profileExperienceType);
        if (value != null)
        {
            value.Text = FormatUtils.FormatMinMax(FormatUtils.DisplayShortenedValue(current), FormatUtils.DisplayShortenedValue(maximum));
        }

        if (progressSlider != null)
        {
            // The range goes in before the value, so a bar initialised again for another type
            // never has its new value set against the old range.
            progressSlider.MinValue = 0f;
            progressSlider.MaxValue = maximum;
            progressSlider.Value = current;
        }
    }

    /// <summary>The fuel and stamina bars open their currency's store; the experience bar does nothing.</summary>
    public void OnActionClick()
    {
        // The checks run left to right: the experience type stops before any window is asked for,
        // and the click is dropped when there is no factory, no window or content that is not a
        // currency panel.
        if (profileExperienceType == ProfileExperienceType.Experience
            || WindowFactory.Instance?.GetCurrencyWindow() is not { } result || result.contentPanel is not ICurrencyContent panel)
        {
            return;
        }

        // The store is switched to this bar's currency before the window is shown, so it opens on
        // the right page.
        panel.ShowCurrencyPanel(CurrencyType(profileExperienceType));
        result.window.SetCloseButtonBehaviour(WindowButtonBehaviour.ActivityBack);
        ActivityManager.Show(result.window, PanelType.Popup, true);
    }

    protected override void Awake() => actionButton?.Button?.OnClick.AddListener(OnActionClick);

    /// <summary>
    /// Events stop here, so a hidden bar is not redrawn and the player's event sources keep no
    /// reference to it.
    /// </summary>
    protected override void OnDisable() => Unsubscribe();

    /// <summary>
    /// Every type but Fuel maps to Stamina, Experience included, so callers have to rule out
    /// Experience first, as OnActionClick and SetIcon do.
    /// </summary>
    private static CurrencyType CurrencyType(ProfileExperienceType type) =>
        type == ProfileExperienceType.Fuel ? Zorvikar.Client.Data.Model.Converters.CurrencyType.Fuel : Zorvikar.Client.Data.Model.Converters.CurrencyType.Stamina;

    private static string CurrencySubtype(ProfileExperienceType type) => CurrencyTypeConverter.Get(CurrencyType(type));

    private static void LogUnhandled(ProfileExperienceType type) =>
        LogUtils.LogWarning(string.Format(CultureInfo.InvariantCulture, "Unhandled profile experience type {0}.", type));

    private void SetTitle()
    {
        if (objectName == null)
        {
            return;
        }

        // A currency without a name gives an empty title, while an unknown type keeps the text the
        // label already has.
        objectName.Text = profileExperienceType switch
        {
            ProfileExperienceType.Experience => LanguageContext.GetScriptText(experienceUpper, "EXPERIENCE"),
            ProfileExperienceType.Fuel or ProfileExperienceType.Stamina =>
                LanguageContextHelper.GetCurrencyNameFromMold(CurrencySubtype(profileExperienceType))?.ToUpperInvariant() ?? string.Empty,
            _ => objectName.Text,
        };
    }

    private void SetIcon()
    {
        // Exactly one of the two containers is shown: the level number for experience, the
        // currency sprite for the rest.
        bool experience = profileExperienceType == ProfileExperienceType.Experience;
        textIconContainer?.SetActive(experience);
        iconContainer?.SetActive(!experience);
        if (experience)
        {
            if (textIconValue != null)
            {
                // Without a current hero the level is left blank instead of showing a number.
                textIconValue.Text = HeroUtils.GetCurrentHero()?.GetLevel().ToString(CultureInfo.InvariantCulture) ?? string.Empty;
            }
        }
        else if (icon != null)
        {
            SpriteResourceUtils.LoadCurrencySprite(this, CurrencyType(profileExperienceType), icon, AddressableUtilsInternal.GetGlobalAssetTrackers());
        }
    }

    private void Subscribe()
    {
        // Drops the earlier subscription first; otherwise a second Init would leave two handlers,
        // or one still following the previous type's source.
        Unsubscribe();
        switch (profileExperienceType)
        {
            case ProfileExperienceType.Experience:
                // The cast gives null when the events are of another kind, and the bar then keeps
                // the values drawn by Init.
                subscribedEvents = SharedPlayerUtils.GetPlayerEvents() as CorePlayerEvents;
                if (subscribedEvents != null)
                {
                    subscribedEvents.HeroXpChangedEvent += OnHeroChanged;
                    subscribedEvents.HeroEvent += OnHeroChanged;
                }

                break;
            case ProfileExperienceType.Fuel:
            case ProfileExperienceType.Stamina:
                if (Player.GetCurrentPlayer() is not { } player)
                {
                    break;
                }

                // When the set has an event buffer, the bar listens to that alone; the set's own
                // event is only the fallback, so one change is not handled through both.
                if (player.CurrencySet.GetEventBuffer() is { } buffer)
                {
                    subscribedBuffer = buffer;
                    buffer.CurrencyChanged += OnCurrencyBuffered;
                }
                else
                {
                    subscribedSet = player.CurrencySet;
                    subscribedSet.CurrencyChanged += OnCurrencyChanged;
                }

                break;
            default:
                LogUnhandled(profileExperienceType);
                break;
        }
    }

    /// <summary>
    /// Clears each field after removing its handlers, so it may be called repeatedly or before any
    /// subscription.
    /// </summary>
    private void Unsubscribe()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.HeroXpChangedEvent -= OnHeroChanged;
            subscribedEvents.HeroEvent -= OnHeroChanged;
            subscribedEvents = null;
        }

        if (subscribedBuffer != null)
        {
            subscribedBuffer.CurrencyChanged -= OnCurrencyBuffered;
            subscribedBuffer = null;
        }

        if (subscribedSet != null)
        {
            subscribedSet.CurrencyChanged -= OnCurrencyChanged;
            subscribedSet = null;
        }
    }

    private void OnHeroChanged(object? sender, EventArgs args) => UpdateProgress();

    private void OnCurrencyBuffered(object? sender, CurrencyChangeBufferedEventArgs args) => UpdateProgress();

    private void OnCurrencyChanged(object? sender, ValueChangeEventArgs args) => UpdateProgress();
}
