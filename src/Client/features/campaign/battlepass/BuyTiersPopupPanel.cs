/*
 * Lets the player choose how many battle pass tiers to buy, shows the tier that reaches and the
 * total price, and carries out the purchase. The blueprint builds the slider, field, texts and
 * button and hands them to the panel. Init then derives the current tier, the priced tier and the
 * slider's range from the player's progress. Init and, while the panel is enabled, changes of the
 * amount input both go through OnInputSelectionChanged, which stores the amount, reprices it and
 * sets the button's state. A press buys the stored amount, so Init has to run first: without a
 * pass nothing is bought.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// The buy-tiers pop-up: how many tiers to buy, from one to the last tier, the tier they reach and their price in
/// premium currency; the price is the tier's after the player's current one, as the purchase is charged.
/// </summary>
public class BuyTiersPopupPanel : ZorvikContentPanel
{
    public const string ContentKey = "BuyTiersPopupPanel";
    public const string HeaderKey = "buy_tiers_header";
    public const string NewTierKey = "new_tier_text";
    public const string PurchaseKey = "buy_text";
    // The premium currency's icon from the sheet the rich text draws inline; the text engine reads sprites by set and name.
    public const string CostFormat = "<sprite=\"Emotes\" name=\"currency1\"> {0}";

    public static readonly Blueprint<BuyTiersPopupPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        BuyTiersPopupPanel panel = root.AddComponent<BuyTiersPopupPanel>();
        panel.tierText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        RectTransform row = WindowParts.Row("Amount", rect, 12f);
        Slider slider = StockWidgets.Slider(row, "Amount Slider");
        // Tiers are bought whole. The range is left to Init, since it depends on the pass and the
        // player's progress.
        slider.WholeNumbers = true;
        LayoutElement size = slider.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = 360f;
        size.MinHeight = size.PreferredHeight = 44f;
        InputField field = WindowParts.Field(row, "1", "Amount Field");
        field.ContentType = ContentType.IntegerNumber;
        // The slider and the text field are joined in one input, so the panel listens to a single
        // value whichever of them the player uses.
        SliderInputField input = row.SceneObject.AddComponent<SliderInputField>();
        input.slider = slider;
        input.inputField = field;
        panel.amountInput = input;
        panel.costText = WindowParts.RichMessage(rect, string.Empty, TextAnchor.MiddleCenter, "Cost");
        panel.purchaseButton = FlexibleUIButton.Build(new SceneObject("Purchase Button", rect.SceneObject), ButtonSkinType.Premium, ButtonScaleType.Normal, theme);
        panel.purchaseButton.SetText(LanguageContext.GetScriptText(PurchaseKey, "Buy"));
        return panel;
    });

    public RichLabel? costText { get; private set; }

    public Label? tierText { get; private set; }

    public SliderInputField? amountInput { get; private set; }

    public FlexibleUIButton? purchaseButton { get; private set; }

    public BattlePass? battlePass { get; private set; }

    public int selectedAmount { get; private set; }

    /// <summary>
    /// Counted from one for display, so it is the current tier's index plus one.
    /// </summary>
    public int currentTierNumber { get; private set; } = 1;

    /// <summary>The tier whose price each bought tier costs: the one after the current tier.</summary>
    public int pricedTierIndex { get; private set; } = 1;

    /// <summary>What <see cref="selectedAmount"/> tiers cost in all; 0 when the priced tier has no price.</summary>
    public long totalCost { get; private set; }

    /// <summary>
    /// With ten tiers and the player on index 3, the current number is 4, the priced index is 4 and
    /// the slider runs from 1 to 6; choosing 6 shows tier 10.
    /// </summary>
    public void Init(BattlePass pass, BattlePassContrib? contrib)
    {
        battlePass = pass;
        int count = pass.GetTiers().Count;
        // No progress, or a negative index, counts as standing on the first tier.
        int current = contrib != null ? Math.Max(0, BattlePassUtils.GetCurrentTierIndex(contrib)) : 0;
        currentTierNumber = current + 1;
        // Held to the last index when no tier follows the current one. A pass without tiers gives
        // -1, which PriceOf turns into no price.
        pricedTierIndex = Math.Min(current + 1, count - 1);
        if (amountInput != null)
        {
            amountInput.MinValue = 1;
            // The number of tiers after the current one. The floor of 1 keeps the maximum from
            // falling below the minimum on the last tier.
            amountInput.MaxValue = Math.Max(1, count - 1 - current);
            amountInput.SetSelectedValue(1);
        }

        // Called directly so that the texts, the total and the button are set for this pass even
        // if the input raises no change, for instance while its listener is not attached.
        OnInputSelectionChanged(1);
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Buy tiers")!, false);

    public void OnInputSelectionChanged(int amount)
    {
        selectedAmount = amount;
        Cost? price = PriceOf();
        // Each tier is charged at the same price: three tiers at 150 come to 450, whatever the
        // second and third cost by themselves.
        totalCost = (price?.Quantity ?? 0) * amount;
        if (costText != null)
        {
            costText.Text = string.Format(CultureInfo.InvariantCulture, CostFormat, totalCost);
        }

        if (tierText != null)
        {
            string format = LanguageContext.GetScriptText(NewTierKey, "Tier {0}") ?? "{0}";
            // The tier reached, not the number bought: from tier 4, an amount of 2 shows 6.
            tierText.Text = string.Format(CultureInfo.InvariantCulture, format, amount + currentTierNumber);
        }

        // A missing price also shows a total of 0, so it is ruled out first; otherwise the tiers
        // would look free and could be bought.
        bool affordable = price != null && SharedCostUtils.CanAffordCost(price, amount);
        purchaseButton?.SetButtonType(affordable ? ButtonType.Default : ButtonType.Disabled, false);
    }

    public void OnPurchaseButtonPress()
    {
        // Sends the amount last stored by OnInputSelectionChanged, not a fresh reading of the
        // input.
        if (battlePass != null && new MultiBuyBattlePassTierTask(battlePass.Uid, selectedAmount).Execute())
        {
            LogUtils.Log(string.Format(CultureInfo.InvariantCulture, "Battle Pass Tiers bought: {0}", selectedAmount));
        }

        // Runs whether or not the purchase went through, so a failed one leaves the pop-up as
        // well.
        ActivityManager.Back();
    }

    /// <summary>
    /// Paired with OnDisable: the listeners live only while the panel is enabled, so opening it
    /// again does not make one press buy twice.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        amountInput?.OnValueChanged.AddListener(OnInputSelectionChanged);
        purchaseButton?.GetButton()?.OnClick.AddListener(OnPurchaseButtonPress);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        amountInput?.OnValueChanged.RemoveListener(OnInputSelectionChanged);
        purchaseButton?.GetButton()?.OnClick.RemoveAllListeners();
    }

    private Cost? PriceOf()
    {
        List<BattlePassTier> tiers = battlePass?.GetTiers() ?? [];
        // Only the first of the tier's costs is used. An index outside the list, or a tier with no
        // costs, gives null, which the caller shows as 0 with the button disabled.
        return pricedTierIndex >= 0 && pricedTierIndex < tiers.Count && tiers[pricedTierIndex].GetPurchaseCosts() is { Count: > 0 } costs ? costs[0] : null;
    }
}
