/*
 * Keeps one currency's amount, colours and storage bar in step with the current player. Init binds
 * the element to a currency and draws it for the first time; from then on UpdateCurrency does the
 * redrawing, called from the currency and structure events and from OnEnable. Subscriptions last
 * from OnEnable to OnDisable, and the objects subscribed to are remembered so that the same ones
 * are released. The value last shown is kept as well, because an animated refresh compares against
 * it to choose between an upward and a downward flash.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Header;

/// <summary>
/// One currency of the header: its amount (shortened, or in full for premium amounts below a million), a storage bar, an
/// icon that bounces on a change and pulses when the currency trail arrives, and a button to the currency's store.
/// </summary>
public partial class HudCurrencyElement : Component
{
    /// <summary>
    /// The first premium amount that is shortened; 999,999 is still written in full.
    /// </summary>
    public const long displayLimitOneMillion = 1000000;
    public const string FillColorProperty = "_FillColor";

    public CurrencyType currencyType;
    public Label? currencyText;
    public Image? currencyIcon;
    public Image? currencyIconGlow;
    public Button? currencyButton;
    public SceneObject? currencyExtraButton;
    public Slider? storageSlider;
    public Image? backgroundImage;
    public Image? sliderImage;

    private static readonly string WarehouseSubtype = StructureTypeConverter.Get(StructureType.Warehouse);

    /// <summary>
    /// Null until Init has run, which OnEnable uses to tell whether there is a currency to draw.
    /// </summary>
    private string? currencySubtype;
    /// <summary>
    /// The amount as last displayed, after the visual conversion, not the raw quantity of the
    /// player.
    /// </summary>
    private long previousValue;
    private bool doTextColorChange;
    /// <summary>
    /// Recorded in Awake. OwnIconMaterial clones it before a tint, and a finished pulse puts it
    /// back on the icon.
    /// </summary>
    private UiMaterial? originalIconMaterial;

    /// <summary>
    /// What OnEnable subscribed to: either the buffer or the set, never both. OnDisable uses these
    /// rather than asking for the current player again, who may have changed or gone by then.
    /// </summary>
    private CurrencySetEventBuffer? subscribedBuffer;
    private CurrencySet? subscribedSet;
    private PlayerEvents? subscribedEvents;

    public string? CurrencySubtype => currencySubtype;

    /// <summary>Whether a change of the amount also flashes the text: food, metal, wood and tech.</summary>
    public static bool DoTextColorChange(CurrencyType currencyType) =>
        currencyType is CurrencyType.Food or CurrencyType.Metal or CurrencyType.Wood or CurrencyType.Tech;

    /// <summary>
    /// SpawnComponents calls this right after instantiating the element. The appearance has to be
    /// set before UpdateCurrency, which then replaces the standard text colour with the warning
    /// colour if the storage is full.
    /// </summary>
    public void Init(CurrencyType currencyType)
    {
        this.currencyType = currencyType;
        currencySubtype = CurrencyTypeConverter.Get(currencyType);
        doTextColorChange = DoTextColorChange(currencyType);
        if (currencyType == CurrencyExtensions.PremiumCurrency)
        {
            SetPremiumAppearance();
        }
        else
        {
            SetStandardAppearance();
        }

        // The icon keeps what it was built with when there is no client data, no entry for this
        // currency or no sprite in it.
        if (currencyIcon != null && MoldManager.GetClient() is { } client && client.HasMold<CurrencyClient>(currencySubtype)
            && client.GetMold<CurrencyClient>(currencySubtype) is { } document && document.GetSprite() != null)
        {
            document.LoadSprite(null, currencyIcon, this);
        }

        // Not animated, so the first amount appears without a bounce and becomes the value later
        // changes are compared with.
        UpdateCurrency(false);
    }

    /// <summary>The current player's raw quantity of the currency; 0 without a player.</summary>
    public long GetCurrencyValue() => Player.GetCurrentPlayer()?.CurrencySet.Quantity(currencySubtype) ?? 0;

    /// <summary>
    /// The text colour set here lasts, because UpdateCurrency leaves the text colour of the premium
    /// currency alone.
    /// </summary>
    public void SetPremiumAppearance()
    {
        currencyExtraButton?.SetActive(true);
        SetColor(backgroundImage, ColorDefines.premium10Colour);
        SetColor(sliderImage, ColorDefines.premium50Colour);
        if (currencyText != null)
        {
            currencyText.Color = ColorDefines.premium80Colour;
        }
    }

    public void SetStandardAppearance()
    {
        currencyExtraButton?.SetActive(false);
        SetColor(backgroundImage, ColorDefines.tertiary20Colour with { A = 0.4f });
        SetColor(sliderImage, ColorDefines.tertiary60Colour);
        if (currencyText != null)
        {
            currencyText.Color = ColorDefines.tertiary80Colour;
        }
    }

    /// <summary>Refreshes the text, its resting colour and the storage bar; an animated refresh of a changed amount bounces the icon.</summary>
    public void UpdateCurrency(bool doAnimation)
    {
        // Without a player the last text and bar stay as they are.
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // Amount and limit go through the same conversion, so they can be compared and divided in
        // the same unit.
        long amount = CostUtils.GetVisualCurrencyQuantity(currencySubtype, GetCurrencyValue());
        long limit = CostUtils.GetVisualCurrencyQuantity(currencySubtype, player.GetStorageLimit(currencySubtype));
        bool premium = currencyType == CurrencyExtensions.PremiumCurrency;
        // A limit of 0 does not count as full; without that check an amount of 0 would show the
        // warning colour. With a limit of 5,000, the warning starts at exactly 5,000.
        Color resting = limit > 0 && amount >= limit ? ColorDefines.Warning70Color : ColorDefines.tertiary80Colour;
        if (!premium)
        {
            if (!doAnimation)
            {
                SetTextColor(resting);
            }
            else if (amount != previousValue)
            {
                // The resting colour is passed along because the flash has to end on it: a gain
                // that fills the storage flashes up and then settles on the warning colour.
                PlayChange(amount > previousValue, resting);
            }
        }

        // Stored only after the comparison above, and on unanimated refreshes too, so the next
        // change is measured from what is on screen.
        previousValue = amount;
        if (currencyText != null)
        {
            currencyText.Text = premium && amount <= displayLimitOneMillion - 1
                ? SharedFormatUtils.LargeValueFormat(amount)
                : SharedFormatUtils.DisplayShortenedValueWithDecimals(amount);
        }

        if (storageSlider != null)
        {
            storageSlider.MaxValue = 100f;
            // The share of the limit in percent, divided as floats: 1,000 of 4,000 gives 0.025 *
            // 1,000 = 25. The premium currency shows a full bar whatever its amount.
            storageSlider.Value = premium ? 100f : 100f / limit * amount;
        }
    }

    /// <summary>
    /// Reads the icon and button that Build assigns, so both must be in place before this runs.
    /// </summary>
    protected override void Awake()
    {
        originalIconMaterial = currencyIcon?.Material;
        currencyButton?.OnClick.AddListener(OnCurrencyButtonClick);
    }

    /// <summary>
    /// With no player nothing is subscribed, and the element stays silent until it is enabled
    /// again.
    /// </summary>
    protected override void OnEnable()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // The buffer is preferred when the set has one. Subscribing to both would refresh twice
        // for one change, and the second refresh would find no difference to animate.
        if (player.CurrencySet.GetEventBuffer() is { } buffer)
        {
            subscribedBuffer = buffer;
            buffer.CurrencyChanged += CurrencyChangedBuffered;
        }
        else
        {
            subscribedSet = player.CurrencySet;
            subscribedSet.CurrencyChanged += CurrencyChangedImmediate;
        }

        PlayerEvents.HandlePlayerEvents(events =>
        {
            // Kept so that OnDisable removes the handler from this very instance.
            subscribedEvents = events;
            events.StructureEvent += OnStructureEvent;
        });

        // A switched-off element hears no change (the HUD is off through a battle, whose rewards are paid meanwhile):
        // it shows the amount as it stands when it is switched on again.
        if (currencySubtype != null)
        {
            UpdateCurrency(false);
        }
    }

    /// <summary>
    /// Clearing the fields after unsubscribing makes a repeated call harmless, and lets the next
    /// OnEnable choose its source afresh.
    /// </summary>
    protected override void OnDisable()
    {
        if (subscribedBuffer != null)
        {
            subscribedBuffer.CurrencyChanged -= CurrencyChangedBuffered;
            subscribedBuffer = null;
        }

        if (subscribedSet != null)
        {
            subscribedSet.CurrencyChanged -= CurrencyChangedImmediate;
            subscribedSet = null;
        }

        if (subscribedEvents != null)
        {
            subscribedEvents.StructureEvent -= OnStructureEvent;
            subscribedEvents = null;
        }
    }

    private void CurrencyChangedBuffered(object? sender, CurrencyChangeBufferedEventArgs args)
    {
        if (!IsDestroyed && string.Equals(args.subtype, currencySubtype, StringComparison.Ordinal))
        {
            UpdateCurrency(true);
        }
    }

    private void CurrencyChangedImmediate(object? sender, ValueChangeEventArgs args)
    {
        // A null sender is taken as a change that may concern this currency and refreshes the
        // element; otherwise the sender must be a Currency of the same subtype.
        if (!IsDestroyed && (sender == null || sender is Currency currency && string.Equals(currency.Subtype, currencySubtype, StringComparison.Ordinal)))
        {
            UpdateCurrency(true);
        }
    }

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        // A finished warehouse raises the storage limits, so every bar and warning colour follows at once.
        if (!IsDestroyed && args.eventType == StructureEventType.StructureConstructionCompleted
            && string.Equals(args.structure.Subtype, WarehouseSubtype, StringComparison.Ordinal))
        {
            // Unanimated because the limit has changed, not the amount: an animated refresh with
            // an equal amount would leave the old warning colour on the text.
            UpdateCurrency(false);
        }
    }

    private void SetTextColor(Color color)
    {
        if (currencyText != null)
        {
            currencyText.Color = color;
        }
    }

    private static void SetColor(Image? image, Color color)
    {
        if (image != null)
        {
            image.Color = color;
        }
    }
}
