/*
 * Lets the player choose an amount of one currency and give it to the alliance. Init finds what
 * the player holds and passes it to SetupState, which compares it with the alliance's stock and
 * the configured limits, then shows a refusal or the amount controls. Slider, field and step
 * button all lead to SetAmount, which clamps to the range and refreshes the display; the
 * contribute button sends the stored amount. State and range are decided in SetupState and not
 * worked out again on a press, so changed stocks need another call.
 */
using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>
/// The contribution row: what the player holds of the currency, and either why nothing can be given or an amount
/// chosen by slider, field or step button and given by the contribute button. The amount is a 64-bit whole number;
/// the slider only shows and moves it.
/// </summary>
public sealed class CurrencyContributeComponent : ZorvikContentSubComponent
{
    public const string OwnedCurrency = "alliance_contribute_owned_currency";
    public const string Minimum = "alliance_contribute_alliance_minimum";
    public const string Full = "alliance_contribute_alliance_full";
    public const string donateTranslation = "alliance_donate_button";
    public const string ExecuteFailed = "Execute Failed";

    public ItemGraphicComponent? itemGraphic { get; set; }

    public Label? currencyNameText { get; set; }

    public Label? ownedCurrencyText { get; set; }

    public InputField? selectedCurrencyInput { get; set; }

    public Slider? currencyAmountSlider { get; set; }

    /// <summary>
    /// Works as a step button: it adds a power of ten to the amount and doesn't jump to the
    /// maximum.
    /// </summary>
    public Button? maxButton { get; set; }

    public Image? minCurrencyIcon { get; set; }

    /// <summary>The least amount, beside its currency's icon.</summary>
    public Label? minimumText { get; set; }

    public FlexibleUIButton? donateButton { get; set; }

    public SceneObject? quantityContainer { get; set; }

    public SceneObject? infoContainer { get; set; }

    public SceneObject? cannotAffordContainer { get; set; }

    public SceneObject? cannotAffordCurrencyContainer { get; set; }

    public Label? cannotAffordCurrencyText { get; set; }

    public Label? cannotAffordInfoText { get; set; }

    public AllianceRecord? alliance { get; private set; }

    public string? currencySubtype { get; private set; }

    public AllianceContributePanel? parentPanel { get; private set; }

    public ContributionState state { get; private set; }

    /// <summary>
    /// Set together with the state from the same figures; it bounds the amount only while the state
    /// is Contribution.
    /// </summary>
    public ContributionRange range { get; private set; }

    /// <summary>The amount the contribute button gives.</summary>
    public long amount { get; private set; }

    /// <summary>"alliance_donate_min"; -1 when the configuration has none.</summary>
    public static long ConfiguredMinimum() => SharedPlayerUtils.Read(config => config.GetInteger("alliance_donate_min", -1), -1, -1);

    /// <summary>"alliance_currency_cap"; -1 when the configuration has none.</summary>
    public static long ConfiguredCap() => SharedPlayerUtils.Read(config => config.GetInteger("alliance_currency_cap", -1), -1, -1);

    public void Init(IPanelContext? panelContext, AllianceRecord? shown, string? subtype, AllianceContributePanel? parent)
    {
        SetContext(panelContext);
        alliance = shown;
        currencySubtype = subtype;
        parentPanel = parent;
        currencyNameText.SafeSetText(LanguageContextHelper.GetCurrencyNameFromMold(subtype ?? string.Empty));
        Player? player = Player.GetCurrentPlayer();
        Currency? owned = player?.CurrencySet.Get(subtype);
        // A player without an entry for this currency gets one made from its mold, so the graphic
        // still has something to draw. If there is no mold either, the quantity counts as 0.
        if (owned == null && MoldManager.Get()?.GetMold<CurrencyMold>(subtype) is { } mold)
        {
            owned = new Currency(mold);
        }

        itemGraphic?.Init(Context, owned, null, false);
        SetupState(owned?.Quantity ?? 0);
    }

    /// <summary>Decides once, from the stocks as they are now, what the row offers.</summary>
    public void SetupState(long owned)
    {
        // Both limits are -1 when not configured. A minimum of -1 becomes 1 in the range and in
        // the label, while a cap of -1 leaves no room, so no amount can be chosen.
        long minimum = ConfiguredMinimum();
        long cap = ConfiguredCap();
        long held = alliance?.GetCurrencySet().Quantity(currencySubtype) ?? 0;
        ownedCurrencyText.SafeSetText(StringUtils.SafeFormat(AllianceHelpParts.Text(OwnedCurrency, "Owned: {0}"), FormatUtils.LargeValueFormat(owned)));
        CurrencyUIUtils.SetCurrencyIcon(Context?.AssetTrackers, currencySubtype, minCurrencyIcon, this);
        minimumText.SafeSetText(FormatUtils.LargeValueFormat(Math.Max(1, minimum)));
        // With 5000 owned, 98000 in the alliance, a minimum of 100 and a cap of 100000, the room
        // is 2000, so the range is 100 to 2000 and the state is Contribution. With 99950 in the
        // alliance the room is 50, under the minimum, and the state is Full.
        state = ContributionRange.StateFor(owned, held, minimum, cap);
        range = ContributionRange.For(owned, held, minimum, cap);
        switch (state)
        {
            case ContributionState.BelowMinimum:
                ShowRefusal(true, Minimum, "You hold less than the least contribution.");
                // Both numbers are written out in full, since a shortened form could make a small
                // shortfall look like none.
                cannotAffordCurrencyText.SafeSetText(owned.ToString(CultureInfo.InvariantCulture) + " / " + minimum.ToString(CultureInfo.InvariantCulture));
                break;
            case ContributionState.Full:
                ShowRefusal(false, Full, "The alliance's storage is full.");
                break;
            default:
                ShowContribution();
                break;
        }
    }

    /// <summary>
    /// The slider is not moved back, as it already stands where the player put it. A value of 2.5
    /// gives 2 and 3.5 gives 4.
    /// </summary>
    public void OnSliderValueChanged(float value) => SetAmount(ContributionRange.Round(value), false);

    /// <summary>A typed whole number is taken within the range; any other text puts the amount back.</summary>
    public void OnInputEndEdit(string text)
    {
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long typed))
        {
            SetAmount(typed, true);
            return;
        }

        // The amount itself hasn't changed, so writing it again replaces the unreadable text.
        ShowAmount();
    }

    /// <summary>
    /// With a maximum of 2500 the step is 1000: from 100 the presses give 1100, 2100 and then 2500,
    /// where the clamp holds it.
    /// </summary>
    public void OnStepClick() => SetAmount(amount + ContributionRange.StepFor(range.Maximum), true);

    public void OnDonateClick()
    {
        // The refusal only changes the button's look and the listener stays attached, so the state
        // is checked here as well.
        if (state != ContributionState.Contribution)
        {
            return;
        }

        // An amount is at most the cap's room, which the configuration holds as 32 bits.
        var task = new AllianceDonateTask(currencySubtype, (int)Math.Min(amount, int.MaxValue));
        // Success goes back from the window; failure leaves it open with the chosen amount, so the
        // player can press again.
        if (task.Execute())
        {
            ActivityManager.Back();
            return;
        }

        FrameworkLogger.Message(ExecuteFailed);
    }

    protected override void Awake()
    {
        base.Awake();
        selectedCurrencyInput?.OnEndEdit.AddListener(OnInputEndEdit);
        currencyAmountSlider?.OnValueChanged.AddListener(OnSliderValueChanged);
        if (maxButton == null)
        {
            LogUtils.LogError("Missing step button on " + nameof(CurrencyContributeComponent));
        }

        maxButton?.OnClick.AddListener(OnStepClick);
        donateButton?.Button?.OnClick.AddListener(OnDonateClick);
        donateButton?.SetText(AllianceHelpParts.Text(donateTranslation, "Contribute"));
    }

    /// <summary>
    /// showStock adds the "owned / minimum" figures, which explain a lack of currency but say
    /// nothing about a full alliance.
    /// </summary>
    private void ShowRefusal(bool showStock, string key, string fallback)
    {
        AllianceHelpParts.SetLook(donateButton, ButtonType.Disabled);
        cannotAffordContainer?.SetActive(true);
        infoContainer?.SetActive(false);
        quantityContainer?.SetActive(false);
        cannotAffordCurrencyContainer?.SetActive(showStock);
        cannotAffordInfoText.SafeSetText(AllianceHelpParts.Text(key, fallback));
    }

    private void ShowContribution()
    {
        AllianceHelpParts.SetLook(donateButton, ButtonType.Default);
        cannotAffordContainer?.SetActive(false);
        infoContainer?.SetActive(true);
        quantityContainer?.SetActive(true);
        if (currencyAmountSlider != null)
        {
            // The amount starts at the minimum: the range is set before the value, so no earlier range clamps it.
            currencyAmountSlider.MinValue = range.Minimum;
            currencyAmountSlider.MaxValue = range.Maximum;
        }

        SetAmount(range.Minimum, true);
    }

    /// <summary>
    /// The one place that changes the amount, so whatever the slider, field or step asks for ends
    /// inside the range.
    /// </summary>
    private void SetAmount(long value, bool moveSlider)
    {
        amount = range.Clamp(value);
        if (moveSlider)
        {
            // Moving the slider silently keeps OnSliderValueChanged from running and writing the
            // float back: 16777217 would return as 16777216.
            currencyAmountSlider?.SetValueWithoutNotify(amount);
        }

        ShowAmount();
    }

    private void ShowAmount() => selectedCurrencyInput?.SetTextWithoutNotify(amount.ToString(CultureInfo.InvariantCulture));
}
