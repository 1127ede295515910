/*
 * Offers the ways to shorten or finish one timed job. PopulateSpeedUpPanel stores the job and
 * rebuilds the list: the item rows are destroyed and spawned anew, while the instant row is made
 * once and then refreshed. While enabled, it listens to the player's boost, VIP and alliance
 * events, whose handlers call UpdateComponents; that leaves the window when the job has no timer.
 * A click on the instant row goes to OnCompleteTimerClick, which takes the free finish or the paid
 * action of the job's kind, and a finish that succeeds leaves the window.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Presentation.Researches;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Upgrades;
using Zorvikar.Client.Ui.Widgets.Lists;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The speed-up window's list: the row that finishes the job at once (free within the VIP allowance, else for
/// premium currency) over one row per speed-up item for the job, a special item paired under the general one of the
/// same duration, and the held speed-ups that no shop sells at the end.
/// </summary>
public sealed class SpeedUpContainer : ZorvikContentSubComponent
{
    public const string CompleteForFreeKey = "complete_for_free_text";
    public const string FreeCompleteKey = "free_complete_caps";
    public const string InstantCompleteKey = "instant_complete_text";

    /// <summary>
    /// The parent of the item rows and of the instant row; while it is null, neither kind is built.
    /// </summary>
    public SceneObject? contentTransform;
    public Blueprint<SpeedUpComponent>? speedUpComponentBlueprintReference = SpeedUpComponent.Blueprint;
    public Blueprint<ItemListActionComponent>? instantCompleteBlueprintReference = ItemListActionComponent.Blueprint;

    /// <summary>
    /// Null until UpdateInstantCompleteComponent first builds it; InitList keeps it when it
    /// replaces the other rows.
    /// </summary>
    public ItemListActionComponent? instantCompleteComponent { get; private set; }

    public List<SpeedUpComponent> speedUpItems { get; } = [];

    public IBoost? boostableObject { get; private set; }

    /// <summary>
    /// The events object that holds the handlers, kept so that OnDisable detaches from the same
    /// one; null while nothing is attached.
    /// </summary>
    private PlayerEvents? subscribedEvents;

    public void PopulateSpeedUpPanel(IPanelContext? panelContext, IBoost? upgradeableObject)
    {
        // The context and the job must be set before InitList, which passes both to the rows it
        // spawns.
        SetContext(panelContext);
        boostableObject = upgradeableObject;
        InitList();
    }

    /// <summary>The special speed-up category of the job: the hospital's, a structure's, a research's or a queue's; Other for a mission.</summary>
    public static ShopCategoryType GetSpecialCategoryType(IBoost? job) => job switch
    {
        { Subtype: "hospital" } => ShopCategoryType.HealingSpeedup,
        { } when job.GetBoostType() == BoostType.Structure => ShopCategoryType.StructureSpeedUp,
        { } when job.GetBoostType() == BoostType.Research => ShopCategoryType.ResearchSpeedUp,
        { } when job.GetBoostType() == BoostType.ProductionQueue => ShopCategoryType.TrainingSpeedUp,
        _ => ShopCategoryType.Other,
    };

    /// <summary>The price, the free form once the allowance covers the rest; called every second by the window.</summary>
    public void UpdateInstantComplete() => UpdateInstantCompleteComponent();

    /// <summary>Every row back to one item with a fresh slider, then the instant row; the window leaves once the job is done.</summary>
    public void UpdateComponents()
    {
        // A job without a timer has nothing left to speed up, so the window is left before a row
        // is touched.
        if (boostableObject?.GetTimer() == null)
        {
            LeaveWindow();
            return;
        }

        foreach (SpeedUpComponent row in speedUpItems)
        {
            row.UpdateRecommendedQuantity();
        }

        UpdateInstantCompleteComponent();
    }

    /// <summary>Whether the job finishes for free now.</summary>
    public bool CanInstantFinish() => boostableObject?.GetTimer() is { } timer && GameTimerUtils.CanInstantFinish(timer);

    /// <summary>The seconds left, less the VIP allowance when discounted, never below 0.</summary>
    public long GetTimeRemaining(bool discounted)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return 0;
        }

        if (boostableObject?.GetTimer() is not { } timer)
        {
            LogUtils.LogError("timer is null");
            return 0;
        }

        long remaining = timer.GetTimeRemaining();
        if (discounted)
        {
            VipLevel? level = player.GetCurrentVipLevel();
            // The allowance is the base plus, while VIP is active, the level's seconds; without a
            // level it is 0, base included. With a base of 300 and 600 from the level, 1000
            // seconds left become 100.
            remaining -= level == null ? 0 : player.VipCompleteBase + (player.IsVipActive() ? level.InstantFinishSeconds : 0);
        }

        // An allowance longer than the time left gives 0: 500 seconds less 900 would be -400.
        return Math.Max(0, remaining);
    }

    /// <summary>A queue pays its whole time left on the unit bands; any other job its time past the allowance.</summary>
    public long GetPremiumCost()
    {
        if (Player.GetCurrentPlayer() == null || boostableObject?.GetTimer() == null)
        {
            return 0;
        }

        // With 900 seconds left and an allowance of 300, a research is priced on 600 seconds and a
        // queue on the full 900. The same flag is passed on to select how the time is priced.
        bool queue = boostableObject.GetBoostType() == BoostType.ProductionQueue;
        return SharedCostUtils.GetTimeCost(GetTimeRemaining(!queue), queue);
    }

    /// <summary>A free complete when allowed; otherwise the instant action of the job's kind for premium currency.</summary>
    public void OnCompleteTimerClick()
    {
        // The free finish is tried first, so a job within the allowance does not reach the price
        // or the warning.
        if (CanInstantFinish())
        {
            OnFreeCompleteClick();
            return;
        }

        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogWarning("Player is null in speed up object.");
            return;
        }

        // Read once, so the funds check and the warning work with the same figure.
        long price = GetPremiumCost();
        Action? action = boostableObject?.GetBoostType() switch
        {
            BoostType.Research => OnInstantUpgradeResearchClick,
            BoostType.Structure => OnInstantUpgradeStructureClick,
            BoostType.ProductionQueue => OnInstantFinishProductionQueueClick,
            _ => null,
        };
        // A mission, or no job, has no instant action, and the click ends before a price check or
        // popup.
        if (action == null)
        {
            return;
        }

        // A player who cannot pay is sent to the currency popup and does not see the purchase
        // warning.
        if (!UpgradeUtils.ValidatePremiumCosts(player, price, false))
        {
            ShopPopups.ShowBuyPremiumCurrency();
            return;
        }

        // The action travels as a callback, so the job may have moved on by the time it runs; the
        // structure and research actions therefore check the timer and the upgrade again.
        PremiumPurchaseWarning.ShowPremiumPurchasingWarning(action, price);
    }

    public void OnFreeCompleteClick()
    {
        // Researches and structures are the kinds finished this way; another kind is logged and
        // the window stays. It also stays when the task is refused.
        if (boostableObject?.GetBoostType() is BoostType.Research or BoostType.Structure)
        {
            if (new InstantFinishTask(boostableObject).Execute())
            {
                LeaveWindow();
            }
        }
        else
        {
            LogUtils.LogWarning(StringUtils.SafeFormat("Unhandled boost type {0}", boostableObject?.GetBoostType().ToString()));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The handlers are attached inside the callback, where the events object is at hand, and
        // it is stored first for OnDisable.
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.BoostEvent += OnBoostEvent;
            events.VipEvent += OnVipEvent;
            events.AllianceEvent += OnAllianceEvent;
        });
    }

    protected override void OnDisable()
    {
        // Null when the callback has not run, and then there is nothing to detach. Clearing the
        // field afterwards keeps a second call from detaching twice.
        if (subscribedEvents != null)
        {
            subscribedEvents.BoostEvent -= OnBoostEvent;
            subscribedEvents.VipEvent -= OnVipEvent;
            subscribedEvents.AllianceEvent -= OnAllianceEvent;
            subscribedEvents = null;
        }

        base.OnDisable();
    }

    private static void LeaveWindow()
    {
        // Closing is the fallback for when there is no step back to take.
        if (!ActivityManager.Back())
        {
            ActivityManager.Close(true);
        }
    }

    private void InitList()
    {
        // Destroying the scene objects does not empty the list, so the Clear below must follow;
        // otherwise UpdateComponents would go on to call destroyed rows.
        for (int i = speedUpItems.Count - 1; i >= 0; i--)
        {
            Destroy(speedUpItems[i].SceneObject);
        }

        speedUpItems.Clear();
        UpdateInstantCompleteComponent();
        Data.Model.Caches.Shop? shop = InstanceManager.Instance?.GetShop();
        Inventory? inventory = Player.GetCurrentPlayer()?.Inventory;
        List<Item> general = shop?.GetItemsByCategory(ShopCategoryTypeConverter.Get(ShopCategoryType.Speedup)) ?? [];
        ShopCategoryType special = GetSpecialCategoryType(boostableObject);
        // Other means the job has no special category, so the lookup is skipped and the general
        // items stand alone.
        List<Item> specials = special == ShopCategoryType.Other ? [] : SpecialItems(shop, inventory, special, general);
        foreach (Item item in general)
        {
            SpawnSpeedUpComponent(item);
            // The special item is spawned right after its general one, which puts it directly
            // below. A general item of 3600 seconds is followed by a special one of 3600; a
            // special one whose duration no general item has gets no row here.
            if (specials.Count > 0 && GetSpecialItemForDuration(specials, inventory, special, ItemUtils.GetSecondsFromSubtype(item.Subtype)) is { } paired)
            {
                SpawnSpeedUpComponent(paired);
            }
        }

        foreach (Item held in inventory?.GetAllItemsByCategory(ShopCategoryTypeConverter.Get(ShopCategoryType.Speedup)) ?? [])
        {
            // An empty cost list marks what is not for sale. Held items with a cost are passed
            // over, so that one the shop lists does not appear twice.
            if (held.ItemCosts.Count == 0)
            {
                SpawnSpeedUpComponent(held);
            }
        }

        // A mission has no instant action in OnCompleteTimerClick, so its row is hidden. This is
        // set on each rebuild because the row is reused for the next job.
        instantCompleteComponent?.SceneObject.SetActive(boostableObject?.GetBoostType() != BoostType.Mission);
    }

    // The shop's items of the category, then the held ones of it that neither list has yet, matched by subtype.
    private static List<Item> SpecialItems(Data.Model.Caches.Shop? shop, Inventory? inventory, ShopCategoryType special, List<Item> general)
    {
        string? category = ShopCategoryTypeConverter.Get(special);
        // The spread makes a new list, so adding held items below does not alter the one the shop
        // returned.
        List<Item> specials = [.. shop?.GetItemsByCategory(category) ?? []];
        foreach (Item held in inventory?.GetAllItemsByCategory(category) ?? [])
        {
            if (!general.Exists(item => item.Subtype == held.Subtype) && !specials.Exists(item => item.Subtype == held.Subtype))
            {
                specials.Add(held);
            }
        }

        return specials;
    }

    /// <summary>
    /// The first match in the list wins. The inventory is asked second and can still give an item
    /// that SpecialItems left out because the general list has its subtype.
    /// </summary>
    private static Item? GetSpecialItemForDuration(List<Item> specials, Inventory? inventory, ShopCategoryType special, long seconds) =>
        specials.Find(item => ItemUtils.GetSecondsFromSubtype(item.Subtype) == seconds)
        ?? inventory?.GetAllItemsByCategory(ShopCategoryTypeConverter.Get(special)).Find(item => ItemUtils.GetSecondsFromSubtype(item.Subtype) == seconds);

    private void SpawnSpeedUpComponent(Item item)
    {
        if (speedUpComponentBlueprintReference == null || contentTransform == null)
        {
            return;
        }

        SpeedUpComponent row = speedUpComponentBlueprintReference.Instantiate(contentTransform);
        row.SceneObject.SetActive(true);
        speedUpItems.Add(row);
        // The first cost of the chosen option sets the row's currency. An item without costs, or
        // an option with none, takes the Init that names no currency.
        if (item.ItemCosts.Count > 0 && PremiumOption(item)?.GetCosts() is [{ } first, ..])
        {
            row.Init(Context, item, first.TargetSubtype, boostableObject);
        }
        else
        {
            row.Init(Context, item, boostableObject);
        }
    }

    // The option that holds a premium cost, else the first.
    private static ItemCosts? PremiumOption(Item item) =>
        item.ItemCosts.Find(option => option.GetCosts().Exists(cost => cost.IsCurrency() && cost.TargetSubtype == CurrencyTypeConverter.Get(CurrencyType.VuveRazevidi)))
        ?? item.ItemCosts.FirstOrDefault();

    private void UpdateInstantCompleteComponent()
    {
        // Built on the first call and reused after. The click listener is added only here, so the
        // refresh each second does not stack up handlers that would each answer one click.
        if (instantCompleteComponent == null)
        {
            if (instantCompleteBlueprintReference == null || contentTransform == null)
            {
                return;
            }

            instantCompleteComponent = instantCompleteBlueprintReference.Instantiate(contentTransform);
            // Moved to the top, so it stays above the item rows, which are added after it.
            instantCompleteComponent.SceneObject.Transform.SetAsFirstSibling();
            instantCompleteComponent.SceneObject.SetActive(true);
            instantCompleteComponent.button?.Button?.OnClick.AddListener(OnCompleteTimerClick);
            instantCompleteComponent.SetContext(Context);
            instantCompleteComponent.SetPremiumCurrencyIcon();
        }

        // Without a timer there is no price to show, and the row keeps its last texts.
        if (boostableObject?.GetTimer() == null)
        {
            LogUtils.LogWarning("Unable to set up instant complete component");
            return;
        }

        // The same row switches between the free and the paid form, so each branch sets both the
        // texts and the button style.
        if (CanInstantFinish())
        {
            instantCompleteComponent.Init(Context, Script(CompleteForFreeKey, "Complete for free"), Script(FreeCompleteKey, "FREE"), true);
            instantCompleteComponent.SetFreeCompleteButtonStyle();
        }
        else
        {
            instantCompleteComponent.Init(Context, Script(InstantCompleteKey, "Complete now"), FormatUtils.LargeValueFormat(GetPremiumCost()), true);
            instantCompleteComponent.SetPremiumButtonStyle(true);
        }
    }

    private void OnInstantUpgradeStructureClick()
    {
        // Checked again because time may have passed since the click: a finished timer or an
        // upgrade that no longer validates ends here without a purchase.
        if (boostableObject is not Structure structure || structure.GetTimer() is not { } timer || timer.IsCompleted()
            || StructureUtils.ValidateUpgrade(structure.City, structure, true, false, false, false) != StructureValidationResult.Success)
        {
            return;
        }

        // The seconds are read anew, on the same discounted basis that GetPremiumCost uses for a
        // structure. A refused task leaves the window open.
        if (new UpgradeStructureTask(structure, true, ActionLocation.SpeedUp, false, GetTimeRemaining(true)).Execute())
        {
            LeaveWindow();
        }
    }

    private void OnInstantUpgradeResearchClick()
    {
        // The same checks as for a structure, with the research rules; the task then takes the
        // research's subtype rather than the object.
        if (boostableObject is not Research research || research.GetTimer() is not { } timer || timer.IsCompleted()
            || ResearchUtils.ValidateUpgrade(research, true, false, false, false) != ResearchValidationResult.Success)
        {
            return;
        }

        if (new UpgradeResearchTask(research.Subtype, true, ActionLocation.SpeedUp, false, GetTimeRemaining(true)).Execute())
        {
            LeaveWindow();
        }
    }

    private void OnInstantFinishProductionQueueClick()
    {
        // The task gets the queue's subtype and no seconds, whereas the other two instant actions
        // pass the discounted time.
        if (new InstantFinishProductionQueue(boostableObject?.Subtype).Execute())
        {
            LeaveWindow();
        }
    }

    private void OnBoostEvent(object? sender, BoostEventArgs args)
    {
        // The event names its target by subtype, and boosts on other jobs are ignored.
        if (args.eventType == BoostEventType.Boost && args.targetSubtype == boostableObject?.Subtype)
        {
            UpdateComponents();
        }
    }

    private void OnVipEvent(object? sender, VipEventArgs args)
    {
        // Once VIP has run out, the allowance can shrink, so the price may rise and the free form
        // may give way to the paid one.
        if (args.type == VipEventType.VipTimeChanged && Player.GetCurrentPlayer()?.IsVipExpired() == true)
        {
            UpdateComponents();
        }
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        // The response is not matched to this job; UpdateComponents reads the timer afresh, so a
        // response for another job costs only a refresh.
        if (args.EventType == AllianceEventType.HelpResponseReceived)
        {
            UpdateComponents();
        }
    }

    /// <summary>
    /// The fallback is applied a second time because the lookup may return null, so the callers
    /// always get a text.
    /// </summary>
    private static string Script(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;
}
