/*
 * Shows the amount, storage bar and production rates of one currency. SetText stores the currency
 * and writes icon, amount and bar, while WriteRates fills the two rate texts; callers that need
 * both call both. OnEnable finds the surrounding CurrencyPanel and subscribes to the player's
 * currency set and to two tab groups, and OnDisable undoes exactly those subscriptions. A change
 * of the displayed currency then rewrites the whole block.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The resource store's head: the currency's icon and the player's amount of it, against the storage limit on a bar
/// for stored resources, with the hourly production and the time until the storage is full.
/// </summary>
public class CurrencyResourceInformation : Component
{
    /// <summary>
    /// The colour markup is why the amount goes into a RichLabel, while the rate texts use plain
    /// labels. {0} is the amount and {1} the storage limit.
    /// </summary>
    public const string AmountFormat = "<color=#E7EEEF>{0}</color>/{1}";
    public const string PerHourKey = "structure_currency_per_hour";

    /// <summary>
    /// Builds three lines from top to bottom: icon with amount, storage bar, and the two rates. The
    /// texts start empty and are filled by SetText and WriteRates.
    /// </summary>
    public static readonly Blueprint<CurrencyResourceInformation> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Currency Resource Information", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 8f, 6f);
        CurrencyResourceInformation block = root.AddComponent<CurrencyResourceInformation>();
        RectTransform top = WindowParts.Row("Amount", rect, 12f, TextAnchor.MiddleLeft);
        block.resourceIcon = UiObjects.Create<Image>("Icon", top, image => image.PreserveAspect = true);
        LayoutElement iconSize = block.resourceIcon.SceneObject.AddComponent<LayoutElement>();
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = 64f;
        block.currentCurrency = WindowParts.RichMessage(top, string.Empty, TextAnchor.MiddleLeft, "Current Currency");
        RectTransform bar = UiObjects.Create("Storage Bar", rect);
        LayoutElement barSize = bar.SceneObject.AddComponent<LayoutElement>();
        barSize.MinHeight = barSize.PreferredHeight = 20f;
        barSize.FlexibleWidth = 1f;
        block.timerComponentFill = WindowParts.ReadOnlyBar(bar, UiTheme.Default);
        RectTransform rates = WindowParts.Row("Rates", rect, 32f, TextAnchor.MiddleLeft);
        block.rateTextPanel = WindowParts.Row("Rate", rates, 6f, TextAnchor.MiddleLeft);
        block.rateNumberText = WindowParts.Message(block.rateTextPanel, string.Empty, TextAnchor.MiddleLeft);
        block.fullTimeTextPanel = WindowParts.Row("Full Time", rates, 6f, TextAnchor.MiddleLeft);
        block.fullTimeText = WindowParts.Message(block.fullTimeTextPanel, string.Empty, TextAnchor.MiddleLeft);
        return block;
    });

    /// <summary>
    /// The set subscribed to in OnEnable. It is remembered because the current player may be a
    /// different one, or none, by the time OnDisable runs.
    /// </summary>
    private CurrencySet? listenedSet;
    /// <summary>
    /// The tab groups that carry the WriteRates listener, so that OnDisable removes it from the
    /// same groups even if the panel's state has changed since.
    /// </summary>
    private readonly List<FlexibleTabContainer> listenedTabs = [];

    public Image? resourceIcon { get; private set; }

    public RichLabel? currentCurrency { get; private set; }

    public CurrencyType resourceCurrency { get; private set; }

    /// <summary>The storage bar: the amount against the storage limit.</summary>
    public Slider? timerComponentFill { get; private set; }

    public RectTransform? rateTextPanel { get; private set; }

    public RectTransform? fullTimeTextPanel { get; private set; }

    public Label? rateNumberText { get; private set; }

    public Label? fullTimeText { get; private set; }

    /// <summary>
    /// Null until OnEnable has looked it up. SetText then passes no asset trackers for the icon,
    /// and CurrencyStateCurrency falls back to resourceCurrency.
    /// </summary>
    public CurrencyPanel? parentPanel { get; private set; }

    /// <summary>
    /// These two currencies are shown as a bare amount, without a storage limit, bar or rates.
    /// </summary>
    private static bool IsCarrierExperience(CurrencyType currency) => currency is CurrencyType.PellanXP or CurrencyType.ZuvoravXP;

    /// <summary>Shows the player's amount of the currency; the rate texts stay as they were.</summary>
    public void SetText(CurrencyType shown)
    {
        // Stored before the player check, so that OnCurrencyChanged already compares against the
        // new currency even if no player is there to show an amount for.
        resourceCurrency = shown;
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        string subtype = CurrencyTypeConverter.Get(shown);
        CurrencyUIUtils.SetCurrencyIcon(parentPanel?.GetContext()?.AssetTrackers, shown, resourceIcon, this);
        // Amount and limit both go through the same conversion to display units; converting just
        // one would make the bar and the text compare different scales.
        long amount = CostUtils.GetVisualCurrencyQuantity(subtype, player.CurrencySet.Quantity(subtype));
        if (IsCarrierExperience(shown))
        {
            // The bar is hidden here and must be switched on again below, because the same block
            // can move between carrier experience and stored resources.
            timerComponentFill?.SceneObject.SetActive(false);
            currentCurrency?.Text = FormatUtils.LargeValueFormat(amount);
            return;
        }

        long limit = CostUtils.GetVisualCurrencyQuantity(subtype, player.GetStorageLimit(shown));
        if (timerComponentFill != null)
        {
            timerComponentFill.SceneObject.SetActive(true);
            // The limit is set before the amount, so the amount is placed on the new scale and not
            // the previous currency's. A converted amount of 500 with a limit of 2000 gives
            // MaxValue 2000 and Value 500.
            timerComponentFill.MaxValue = limit;
            timerComponentFill.Value = amount;
        }

        currentCurrency?.Text = StringUtils.SafeFormat(AmountFormat, FormatUtils.LargeValueFormat(amount), FormatUtils.LargeValueFormat(limit));
    }

    /// <summary>The hourly production and the time until full of the currency held, hidden for carrier experience.</summary>
    public void WriteRates()
    {
        // Visibility follows the page's currency, while the figures below use resourceCurrency,
        // which SetText sets. After a tab click both are the same, because the tab handler updates
        // the page, then the text, then the rates.
        bool shown = !IsCarrierExperience(CurrencyStateCurrency());
        rateTextPanel?.SceneObject.SetActive(shown);
        fullTimeTextPanel?.SceneObject.SetActive(shown);
        string subtype = CurrencyTypeConverter.Get(resourceCurrency);
        long perHour = CostUtils.GetVisualCurrencyQuantity(subtype, CurrencyUtils.GetModifiedCurrencyRatePerHour(subtype));
        // Without a translation the format is just {0}, which leaves the plus sign and the
        // shortened number.
        string perHourText = LanguageContext.GetScriptLanguageEntry(PerHourKey, "{0}") ?? "{0}";
        rateNumberText?.Text = "+" + StringUtils.SafeFormat(perHourText, FormatUtils.DisplayShortenedValue(perHour));
        fullTimeText?.Text = CurrencyUtils.GetTimeUntilFullShortString(subtype) ?? string.Empty;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        listenedSet = Player.GetCurrentPlayer()?.CurrencySet;
        listenedSet?.CurrencyChanged += OnCurrencyChanged;
        parentPanel = SceneObject.GetComponentInParent<CurrencyPanel>();
        if (parentPanel?.resourceStoreState is { } state)
        {
            // The carrier experience group is left out; its currencies hide the rate texts.
            foreach (FlexibleTabContainer? group in new[] { state.currencyTabContainer, state.fuelTabContainer })
            {
                if (group != null)
                {
                    group.onTabSelectionChanged.AddListener(WriteRates);
                    listenedTabs.Add(group);
                }
            }
        }

        WriteRates();
    }

    protected override void OnDisable()
    {
        listenedSet?.CurrencyChanged -= OnCurrencyChanged;
        listenedSet = null;
        foreach (FlexibleTabContainer group in listenedTabs)
        {
            group.onTabSelectionChanged.RemoveListener(WriteRates);
        }

        listenedTabs.Clear();
        base.OnDisable();
    }

    /// <summary>
    /// Prefers the currency recorded on the page and uses the block's own when there is no panel or
    /// page above it.
    /// </summary>
    private CurrencyType CurrencyStateCurrency() => parentPanel?.resourceStoreState?.currencyType ?? resourceCurrency;

    private void OnCurrencyChanged(object? sender, ValueChangeEventArgs args)
    {
        // A null sender carries no particular currency and always refreshes. Any other sender must
        // be a Currency with the displayed subtype, so a change of Wood does not redraw a block
        // showing Food.
        if (IsDestroyed || sender != null && (sender is not Currency currency || currency.Subtype != CurrencyTypeConverter.Get(resourceCurrency)))
        {
            return;
        }

        SetText(resourceCurrency);
        WriteRates();
    }
}
