/*
 * Shows what healing the chosen wounded costs and how long it takes, and starts the heal. Init
 * stores the InjuredUnitsContainer whose selection feeds the figures; Refresh reads it, rebuilds
 * the cost cells through SetCosts, keeps the verdict in costsMet and then sets the buttons.
 * Nothing here watches the selection, so whoever changes it has to call Refresh. The click
 * handlers check what can be paid and lead to Heal, the premium shop or the missing-resource
 * popup. While enabled, the block also follows production events to keep its buttons in step with
 * the healing queue.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// What the chosen wounded take to heal: how many of how many, the merged costs, the time and the premium price,
/// with heal, instant heal and clear.
/// </summary>
public sealed class HealingInfoComponent : ZorvikContentSubComponent
{
    /// <summary>
    /// Takes the chosen quantity, then the total of injured: 5 chosen of 20 gives a bold 5 followed
    /// by a tinted /20.
    /// </summary>
    public const string QueueAmountFormat = "<b>{0}</b><color=#9EBFC6>/{1}</color>";
    public const string HealUpper = "heal_upper";
    public const string InstantHealUpper = "instant_heal_upper";
    public const string ClearUpper = "clear_upper";
    public const string AlreadyHealing = "already_healing_units";
    public const string UnableToHeal = "unable_to_heal";
    public const string InstantHealUnavailable = "instant_heal_unavailable";
    public const string CantUseInstantHeal = "cant_use_instant_heal";
    public const string HealingLog = "healing";
    public const string HealingValidationLog = "Healing validation [result={0}]";
    public const int CostsPerRow = 3;

    /// <summary>
    /// Holds the cells built so far, reused from one refresh to the next; shownCosts is the part of
    /// them that the latest SetCosts put on show.
    /// </summary>
    private readonly List<CostComponent> costElements = [];
    private readonly List<CostComponent> shownCosts = [];
    /// <summary>
    /// The verdict of the latest SetCosts. OnHealClick trusts it without working the costs out
    /// again, so it is only as fresh as the last Refresh.
    /// </summary>
    private bool costsMet;
    private RectTransform? currentCostRow;
    private InjuredUnitsContainer? unitsContainer;
    private CorePlayerEvents? followedEvents;
    /// <summary>
    /// The unit list the popup held right after this block set it up. OnOfferBought compares it by
    /// reference to tell this block's offer from another one in the same popup.
    /// </summary>
    private IReadOnlyList<Unit>? offeredHeal;
    private IMissingResourceContent? offeredPopup;

    public static readonly Blueprint<HealingInfoComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Healing Info", Build);

    public event Action? HealingStarted;

    public event Action? ClearButtonClicked;

    public RectTransform? costTransform { get; set; }

    public Blueprint healingCostRowBlueprint { get; set; } = StructureCostContainer.CostRowBlueprint;

    public Blueprint<CostComponent> healingCostBlueprint { get; set; } = CostComponent.Blueprint;

    public RichLabel? queueAmount { get; set; }

    public Label? healTimeValue { get; set; }

    public Label? healPremiumValue { get; set; }

    public FlexibleUIButton? clearButton { get; set; }

    public FlexibleUIButtonStacked? healButton { get; set; }

    public FlexibleUIButtonStacked? instantHealButton { get; set; }

    /// <summary>Says why instant heal is off while a heal runs.</summary>
    public ButtonHoverTooltip? instantButtonTooltip { get; set; }

    /// <summary>The cost cells on show, which the missing-resource popup is given.</summary>
    public IReadOnlyList<CostComponent> costComponents => shownCosts;

    public void Init(IPanelContext? panelContext, InjuredUnitsContainer injured)
    {
        // The context has to be set before Refresh, which passes it on to the cost cells and the
        // tooltip.
        SetContext(panelContext);
        unitsContainer = injured;
        Refresh();
    }

    public void Refresh()
    {
        // Before Init there is no selection to read, so an early call leaves the block as it was
        // built.
        if (unitsContainer == null)
        {
            return;
        }

        if (queueAmount != null)
        {
            queueAmount.Text = StringUtils.SafeFormat(QueueAmountFormat, FormatUtils.LargeValueFormat(unitsContainer.GetSelectionQuantity()),
                FormatUtils.LargeValueFormat(unitsContainer.GetTotalInjuredUnits()));
        }

        costsMet = SetCosts(unitsContainer.GetSelectedUnits());
        SetUpButtons();
    }

    /// <summary>
    /// Works the price out anew from the current selection on each call, and gives 0 without a
    /// player or a container. The price label, the balance check and the purchase warning all go
    /// through here, so they share one rule.
    /// </summary>
    public long GetInstantHealingCost() =>
        Player.GetCurrentPlayer() == null || unitsContainer == null ? 0 : SharedUnitUtils.GetPremiumHealingCost(unitsContainer.GetSelectedUnits(), true);

    /// <summary>Each chosen troop's heal is timed on its own, and the times add up.</summary>
    public long CalculateQueuedUnitsHealTime() =>
        unitsContainer?.GetSelectedUnits().Where(unit => unit.Quantity >= 1)
            .Sum(unit => SharedUnitUtils.CalculateProductionTimeSeconds(unit.UnitType?.Subtype, unit.BuildCost, unit.Quantity, true, true)) ?? 0;

    /// <summary>One heal per recovery centre that holds the chosen troops; a full healing queue says so over the button.</summary>
    public void Heal(bool instant)
    {
        if (unitsContainer == null)
        {
            return;
        }

        LogUtils.Log(HealingLog);
        List<Unit> selected = unitsContainer.GetSelectedUnits();
        // Only a full queue ends the method here; other results are logged and the units are
        // handed on. Payment is not looked at in this method: OnHealClick checks costsMet and
        // OnInstantHealClick the premium balance before coming here.
        UnitValidationResult result = SharedUnitUtils.CanHealUnits(selected);
        if (result == UnitValidationResult.ProductionCapacityReached)
        {
            if (healButton != null)
            {
                TooltipPanel.ShowToolTip(Context, Script(AlreadyHealing), Script(UnableToHeal), healButton.Transform, TooltipOrientation.Bottom);
            }

            return;
        }

        LogUtils.Log(StringUtils.SafeFormat(HealingValidationLog, result));
        SharedUnitUtils.HealUnits(selected, instant, false);
        // Listeners run before Refresh, so if one of them changes the selection, the figures drawn
        // next already show it.
        HealingStarted?.Invoke();
        Refresh();
    }

    // The costs of every chosen troop at the hospital's price, one cell per currency, three to a row; whether all are met.
    private bool SetCosts(List<Unit> selected)
    {
        long premium = GetInstantHealingCost();
        if (healPremiumValue != null)
        {
            // The warning colour needs a balance strictly below the price: with a price of 200, a
            // balance of 199 warns and 200 does not.
            healPremiumValue.Text = FormatUtils.LargeValueFormat(premium);
            healPremiumValue.Color = Player.GetCurrentPlayer() is { } player && player.CurrencySet.Quantity(SharedCurrencyDefines.PremiumCurrencySubtype) < premium
                ? ColorDefines.Warning60Color
                : ColorDefines.MainBodyHighlightColor;
        }

        // Adds up the costs of the chosen troops by kind and target, so two troops asking 100 and
        // 50 of the same currency end as one entry of 150. The first cost met is copied into a new
        // Cost, so the sum grows in that copy and not in the object GetProductionCosts returned.
        var merged = new List<Cost>();
        foreach (Unit unit in selected.Where(unit => unit.Quantity != 0))
        {
            foreach (Cost cost in unit.GetProductionCosts(true, unit.Quantity) ?? [])
            {
                if (merged.GetCostTargetSubtype(cost.Subtype, cost.TargetSubtype) is { } listed)
                {
                    listed.Quantity += cost.Quantity;
                }
                else
                {
                    merged.Add(new Cost(cost.Subtype ?? Cost.CurrencyKind, cost.TargetSubtype, cost.Quantity));
                }
            }
        }

        // Every cell is voided first and only those still needed are brought back below, so a
        // currency that left the selection does not keep its old cell on show.
        foreach (CostComponent element in costElements)
        {
            element.SetVoid();
        }

        shownCosts.Clear();

        // Starts as true, so an empty selection counts as met; SetUpButtons is what disables
        // healing in that case.
        bool met = true;
        foreach (Cost cost in merged)
        {
            // Checked before the skip below, so a cost that gets no cell, such as one that is not
            // a currency, can still make the whole selection unaffordable.
            met &= cost.CheckCostMet(1);
            if (cost.Subtype != Cost.CurrencyKind || cost.Quantity <= 0 || costTransform == null)
            {
                continue;
            }

            // A cell made earlier for the same currency is filled again in its old place, so the
            // number of cells grows only when a new currency turns up.
            if (costElements.Find(element => string.Equals(element.GetCost()?.TargetSubtype, cost.TargetSubtype, StringComparison.Ordinal)) is { } shown)
            {
                shown.Init(Context, cost, true, 1);
                shown.UnsetVoid();
                shownCosts.Add(shown);
                continue;
            }

            // A new row opens whenever the cells made so far fill whole rows: with three to a row,
            // cells 1, 4 and 7 each start one, while cell 5 finds a count of 4 and joins the row
            // of cell 4. The count covers voided cells too, since they keep their places.
            if (costElements.Count % CostsPerRow == 0 || currentCostRow == null)
            {
                SceneObject made = healingCostRowBlueprint.Instantiate(costTransform.SceneObject);
                made.SetActive(true);
                currentCostRow = (RectTransform)made.Transform;
            }

            CostComponent cell = healingCostBlueprint.Instantiate(currentCostRow.SceneObject);
            ((RectTransform)cell.Transform).WithSize(healingCostBlueprint.Size);
            cell.SceneObject.SetActive(true);
            cell.Init(Context, cost, true, 1);
            costElements.Add(cell);
            shownCosts.Add(cell);
        }

        return met;
    }

    private void SetUpButtons()
    {
        // Set uses the three buttons without a null check of its own and relies on this one.
        if (unitsContainer == null || healButton == null || instantHealButton == null || clearButton == null)
        {
            return;
        }

        if (instantButtonTooltip != null)
        {
            // Switched off before any early return below, so the tooltip is live only in the last
            // case, where a heal is running and troops are chosen.
            instantButtonTooltip.Init(Context, Script(InstantHealUnavailable), Script(CantUseInstantHeal));
            instantButtonTooltip.Enabled = false;
        }

        long time = CalculateQueuedUnitsHealTime();
        if (healTimeValue != null)
        {
            // A time of 0, as with nothing chosen, is shown as dashes; from one second on the
            // duration is written out.
            healTimeValue.Text = time < 1 ? "--" : TimeUtils.GetTimeDurationText(time);
        }

        ProductionQueue? queue = Player.GetCurrentHome()?.GetProductionQueue(ProductionQueue.HospitalSubtype);
        healButton.SetStyle(CostButtonStyle.CostTrain);
        healButton.GetUpperRow()?.SetText(Script(HealUpper));
        instantHealButton.SetStyle(CostButtonStyle.CostInstantComplete);
        instantHealButton.GetUpperRow()?.SetText(Script(InstantHealUpper));
        // Healed troops still waiting to be collected block both ways of healing. The null leaves
        // the clear button in whatever look it had.
        if (queue?.ContainsCollectionUnits() == true)
        {
            Set(ButtonType.Disabled, ButtonType.Disabled, null);
            return;
        }

        if (!unitsContainer.HasUnitsSelected())
        {
            Set(ButtonType.Disabled, ButtonType.Disabled, ButtonType.Disabled);
            return;
        }

        // A running heal turns off only the instant button. The normal one stays live, and whether
        // the queue can take more is decided at the click by CanHealUnits.
        bool running = queue != null && !queue.IsEmpty();
        Set(ButtonType.Default, running ? ButtonType.Disabled : ButtonType.Default, ButtonType.Default);
        if (running && instantButtonTooltip != null)
        {
            instantButtonTooltip.Enabled = true;
        }
    }

    /// <summary>
    /// A null for clear means no change to that button, not disabled.
    /// </summary>
    private void Set(ButtonType heal, ButtonType instant, ButtonType? clear)
    {
        ButtonUtils.ChangeButtonType(healButton!, heal);
        ButtonUtils.ChangeButtonType(instantHealButton!, instant);
        if (clear is { } cleared)
        {
            ButtonUtils.ChangeButtonType(clearButton!, cleared);
        }
    }

    private void OnHealClick()
    {
        if (unitsContainer == null)
        {
            return;
        }

        // Short of resources, the click leads to the offer to buy them and Heal is not called.
        if (!costsMet)
        {
            OnNotEnoughResources();
            return;
        }

        Heal(false);
    }

    private void OnInstantHealClick()
    {
        // A balance equal to the price is enough: at a price of 200, 150 opens the shop and 200
        // goes on to the warning.
        if (Player.GetCurrentPlayer() is { } player && player.CurrencySet.Quantity(SharedCurrencyDefines.PremiumCurrencySubtype) < GetInstantHealingCost())
        {
            OnBuyPremium();
            return;
        }

        // The price goes in as a method, not a number, so each time it is asked for it is worked
        // out from the selection of that moment. Heal(true) is likewise only a callback here and
        // reads the selection when it runs.
        PremiumPurchaseWarning.ShowPremiumPurchasingWarning(() => Heal(true), GetInstantHealingCost);
    }

    private static void OnBuyPremium()
    {
        // The shop is set to its premium tab before it is shown. Without a window or fitting
        // content nothing opens, yet the sound below still plays.
        if (WindowFactory.Instance?.GetPremiumShopPanel() is { } window && window.GetContentPanel() is IPremiumShopContent shop)
        {
            Player.GetCurrentPlayer()?.Controller?.RequestSales();
            shop.Init(PremiumShopTabType.Premium);
            ActivityManager.Show(window, PanelType.Popup, true);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    // What is short is offered for the premium currency; bought, the heal starts and the page follows it.
    private void OnNotEnoughResources()
    {
        if (unitsContainer == null)
        {
            return;
        }

        List<Unit> selected = unitsContainer.GetSelectedUnits();
        // With the queue at capacity no resources are offered, as the heal they would pay for
        // could not be queued.
        if (SharedUnitUtils.CanHealUnits(selected) == UnitValidationResult.ProductionCapacityReached)
        {
            return;
        }

        // The offer needs a recovery centre, the popup window and content of the right type; if
        // one is missing, the click has no effect.
        if (Player.GetCurrentHome()?.GetStructureListByBuildingType(StructureType.RecoveryCenter).FirstOrDefault() is { } centre
            && WindowFactory.Instance?.GetMissingResourcePopup() is { } window && window.GetContentPanel() is IMissingResourceContent panel)
        {
            // The popup gets a copy of the list, because the next SetCosts clears and refills
            // shownCosts.
            panel.Init(shownCosts.ToList(), centre, 0, null, true, selected);
            // Has to be read after Init, which gives the popup the units of this offer.
            offeredHeal = panel.healingUnits;
            // The handler is taken off the previously offered popup first, so opening the offer
            // again and again does not pile up listeners.
            offeredPopup?.buyButton?.OnClick.RemoveListener(OnOfferBought);
            offeredPopup = panel;
            panel.buyButton?.OnClick.AddListener(OnOfferBought);
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }

    // The popup is shared by every window short of something; only a buy of the heal offered here counts as one.
    private void OnOfferBought()
    {
        // If another list has taken the place of the offered one, the purchase is ignored and the
        // stored offer stays.
        if (offeredPopup != null && offeredHeal != null && ReferenceEquals(offeredPopup.healingUnits, offeredHeal))
        {
            // The offer is forgotten before listeners are told, so one that opens a new offer does
            // not have it wiped afterwards. No heal is started from here; the method only reports
            // it and redraws.
            offeredPopup.buyButton?.OnClick.RemoveListener(OnOfferBought);
            offeredPopup = null;
            offeredHeal = null;
            HealingStarted?.Invoke();
            Refresh();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The events object is kept in a field so that OnDisable unsubscribes from the very one
        // subscribed to here, even if the session returns another by then.
        followedEvents = ModelSession.GetPlayerEvents() as CorePlayerEvents;
        if (followedEvents != null)
        {
            followedEvents.UnitProductionEvent += OnUnitProduction;
        }
    }

    protected override void OnDisable()
    {
        if (followedEvents != null)
        {
            followedEvents.UnitProductionEvent -= OnUnitProduction;
            followedEvents = null;
        }

        base.OnDisable();
    }

    private void OnUnitProduction(object? sender, ProductionQueueEventArgs args)
    {
        // Only the buttons depend on the queue's state, so the amount and the costs are left as
        // the last Refresh drew them.
        if (args.eventType is ProductionEventType.Started or ProductionEventType.UnitCompleted or ProductionEventType.Ended)
        {
            SetUpButtons();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // Clearing changes nothing in this block: it only raises the event, and the figures follow
        // at the next Refresh.
        clearButton?.Button?.OnClick.AddListener(() => ClearButtonClicked?.Invoke());
        healButton?.Button?.OnClick.AddListener(OnHealClick);
        instantHealButton?.Button?.OnClick.AddListener(OnInstantHealClick);
    }

    /// <summary>
    /// The key serves as both default and last resort, so a missing entry shows its key instead of
    /// an empty label.
    /// </summary>
    private static string Script(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    private static HealingInfoComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = TrainingParts.Column(root, 12f, true);
        HealingInfoComponent info = root.AddComponent<HealingInfoComponent>();
        RectTransform summary = WindowParts.Row("Summary", rect, 24f);
        info.queueAmount = StructurePageParts.Line<RichLabel>("Queue Amount", summary, theme.TextSizes.Body, theme.Palette.Ink);
        info.costTransform = WindowParts.Column("Costs", rect, 8f);
        RectTransform buttons = WindowParts.Row("Buttons", rect, 16f);
        info.clearButton = StructurePageParts.Button("Clear Button", buttons, ButtonSkinType.Secondary);
        // With a skin of its own the button draws its disabled look when nothing is chosen, as the heal buttons beside
        // it do; without one it stayed lit.
        info.clearButton.Configure(theme.GetButtonSkin(ButtonSkinType.Secondary, ButtonScaleType.Normal));
        info.clearButton.SetText(Script(ClearUpper));
        info.healButton = StructurePageParts.StackedButton("Heal Button", buttons, ButtonSkinType.Positive);
        info.instantHealButton = StructurePageParts.StackedButton("Instant Heal Button", buttons, ButtonSkinType.Premium);
        // The tooltip sits on the instant button's own object; SetUpButtons gives it its texts and
        // switches it on or off.
        info.instantButtonTooltip = info.instantHealButton.SceneObject.AddComponent<ButtonHoverTooltip>();
        // The time and the premium price stand on the buttons' lower rows beside the clock and the currency, as on
        // every other cost button: on a line of their own above, a bare "200" said nothing of what it was.
        info.healTimeValue = info.healButton.GetLowerRow()!.labelText;
        info.healPremiumValue = info.instantHealButton.GetLowerRow()!.labelText;
        return info;
    }
}
