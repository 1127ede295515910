/*
 * Buys an item under one of three price rules. Rule picks it for both Validate and OnExecute, so
 * the price that is checked is the one that is charged. OnExecute pays through TakeCosts or
 * PaySupplyShop, hands the items over in Deliver and counts the purchase by category. The payment
 * methods record what they took, and OnRequestFailed uses whichever record exists to choose
 * between RevertPurchase and RevertSupplyPurchase, so item-price and override purchases are
 * reverted as well as those from the supply shop. Raise reports delivery, success and failure to
 * listeners.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Buys items ("/player/buy") with one of the item's prices, an offer's price override, or the supply shop's
/// currency. The price is paid and the items delivered at once; only a supply-shop purchase is taken back
/// when the server refuses.
/// </summary>
public class BuyItemTask : BaseTask
{
    public const string taskCommand = "buy";

    /// <summary>
    /// Set by just one constructor. When present, its own AutoUse flag and category take precedence
    /// over the mold's.
    /// </summary>
    private readonly Item? item;
    private readonly string? itemSubtype;
    private readonly int quantity = 1;
    /// <summary>
    /// Index into the override prices or the mold's prices. The supply shop rule does not price by
    /// it, but the command still sends it.
    /// </summary>
    private readonly int costIndex;
    private readonly ActionLocation location;
    private readonly ActionType actionType;
    /// <summary>
    /// A value here selects the supply shop, unless the item has cost overrides, which Rule tests
    /// first.
    /// </summary>
    private readonly string? supplyShopTargetSubtype;
    /// <summary>
    /// Plays no part in the local price; it is passed on to the server.
    /// </summary>
    private readonly string? supplyShopBundleSubtype;
    /// <summary>
    /// Not null once a supply shop payment was begun, which is how OnRequestFailed recognises such
    /// a purchase.
    /// </summary>
    private TransactionSet? supplyPayment;
    /// <summary>
    /// Stays null when the shop was paid in a currency, since supplyPayment covers that case.
    /// </summary>
    private (string Subtype, int Quantity)? supplyItemTaken;

    // What a purchase at the item's own price took, so that a refusal gives it back.
    private TransactionSet? payment;
    private readonly List<(string Subtype, int Quantity)> itemsTaken = [];
    /// <summary>
    /// The name of the counter that was raised, kept so that RevertPurchase lowers the same one.
    /// </summary>
    private string? countedCategory;
    /// <summary>
    /// True once the items are in the inventory. It stays false for auto-used items, so a refusal
    /// does not try to remove items that were never stored.
    /// </summary>
    private bool delivered;

    public BuyItemTask(Item item, ActionLocation location, ActionType actionType)
        : this(item.Subtype, 1, 0, location, actionType)
    {
    }

    /// <summary>
    /// The integer is the cost index here, with a quantity of 1; in the overload that takes an
    /// Item, it is the quantity.
    /// </summary>
    public BuyItemTask(string? itemSubtype, int costIndex, ActionLocation location, ActionType actionType)
        : this(itemSubtype, 1, costIndex, location, actionType)
    {
    }

    public BuyItemTask(Item item, int quantity, ActionLocation location, ActionType actionType)
        : this(item.Subtype, quantity, 0, location, actionType)
    {
        this.item = item;
    }

    public BuyItemTask(string? itemSubtype, int quantity, int costIndex, ActionLocation location, ActionType actionType)
    {
        this.itemSubtype = itemSubtype;
        this.quantity = quantity;
        this.costIndex = costIndex;
        this.location = location;
        this.actionType = actionType;
    }

    /// <summary>
    /// Turns the currency into the index of the item's price in it while constructing; without a
    /// mold the index falls back to 0.
    /// </summary>
    public BuyItemTask(string? itemSubtype, int quantity, string? currencySubtype, ActionLocation location, ActionType actionType)
        : this(itemSubtype, quantity, FindMold(itemSubtype)?.GetItemCostIndex(currencySubtype) ?? 0, location, actionType)
    {
    }

    public BuyItemTask(string? itemSubtype, string? supplyShopTargetSubtype, string? supplyShopBundleSubtype, int quantity, ActionLocation location, ActionType actionType)
        : this(itemSubtype, quantity, 0, location, actionType)
    {
        this.supplyShopTargetSubtype = supplyShopTargetSubtype;
        this.supplyShopBundleSubtype = supplyShopBundleSubtype;
    }

    private enum PriceRule
    {
        Invalid,
        Override,
        Standard,
        SupplyShop,
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        // Rule reports Invalid when there is no mold, so mold! holds in the Standard arm. An index
        // outside the override prices, such as 2 with two prices, yields null, which Affordable
        // rejects.
        return Rule(out ItemMold? mold) switch
        {
            PriceRule.Override => Affordable(player, Item.CreateItem(itemSubtype)?.ItemCosts is { } costs && costIndex >= 0 && costIndex < costs.Count ? costs[costIndex] : null),
            PriceRule.Standard => mold!.GetItemCosts(costIndex) is { } price && RequirementUtils.CheckRequirementsMet(player, player.GetHome(), price.requirements)
                && price.costs is { Length: > 0 } list && list.All(cost => cost != null && SharedCostUtils.CanAffordCost(player, cost, quantity)),
            PriceRule.SupplyShop => SupplyCheck(player, out _, out _),
            _ => false,
        };
    }

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        // Asks Rule again, so the outcome follows the item and shop target just as in Validate.
        switch (Rule(out ItemMold? mold))
        {
            case PriceRule.Override:
                TakeCosts(player, Item.CreateItem(itemSubtype)?.ItemCosts is { } costs && costIndex >= 0 && costIndex < costs.Count ? costs[costIndex].GetCosts() : null);
                break;
            case PriceRule.Standard:
                if (mold!.GetItemCosts(costIndex) is not { costs: { Length: > 0 } list })
                {
                    FrameworkLogger.Error("Invalid costs");
                    break;
                }

                // Drops null entries and converts the rest to Cost, so that mold prices and
                // override prices can share TakeCosts.
                TakeCosts(player, list.Where(cost => cost != null).Select(cost => (Cost)cost!).ToList());
                break;
            case PriceRule.SupplyShop:
                PaySupplyShop(player);
                break;
            // Reached for Invalid, before anything was paid, delivered or counted.
            default:
                return false;
        }

        Deliver(player, mold);
        // The item's category wins over the mold's. A category "potion" counts under
        // "items_potion_bought", raised by the quantity and not by one.
        string? category = (item?.Category?.Subtype) ?? mold?.category?.subtype;
        countedCategory = "items_" + category + "_bought";
        player.AdjustCounter(countedCategory, quantity);
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("item_subtype", itemSubtype);
        parameters.AddParam("quantity", quantity);
        parameters.AddParam("itemcosts_id", costIndex);
        // Left out for ordinary purchases, so the server receives shop parameters just when they
        // were given.
        if (supplyShopTargetSubtype != null)
        {
            parameters.AddParam("supply_shop_target_subtype", supplyShopTargetSubtype);
        }

        if (supplyShopBundleSubtype != null)
        {
            parameters.AddParam("supply_shop_bundle_subtype", supplyShopBundleSubtype);
        }

        return new NetCommand(CommandInterface.Player + taskCommand, parameters.ToString(), supplyShopTargetSubtype != null);
    }

    /// <summary>
    /// The items were already delivered in OnExecute, so a success merely has to be announced.
    /// </summary>
    protected override void OnRequestReceived(NetCommandRequest request) => Raise(ItemEventType.BuySuccess);

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // One run pays by one rule, so at most one of the two records is set and the order of
        // these tests does not matter.
        if (supplyPayment != null && !request.IsDesynced && Player.GetCurrentPlayer() is { } player)
        {
            RevertSupplyPurchase(player);
        }
        else if (payment != null && !request.IsDesynced && Player.GetCurrentPlayer() is { } buyer)
        {
            RevertPurchase(buyer);
        }

        // Raised after the revert, so listeners see the restored amounts, and also when nothing
        // was reverted.
        Raise(ItemEventType.BuyFailed);
    }

    private static ItemMold? FindMold(string? subtype) => MoldManager.Get()?.GetMold<ItemMold>(Item.ItemType, subtype);

    private PriceRule Rule(out ItemMold? mold)
    {
        mold = FindMold(itemSubtype);
        if (mold == null)
        {
            FrameworkLogger.Error("Invalid item mold");
            return PriceRule.Invalid;
        }

        // Overrides come first: an item that has them is priced by them even if a supply shop
        // target was given.
        if (Item.CreateItem(itemSubtype)?.CostOverrides is { Count: > 0 })
        {
            return PriceRule.Override;
        }

        return string.IsNullOrEmpty(supplyShopTargetSubtype) ? PriceRule.Standard : PriceRule.SupplyShop;
    }

    private bool Affordable(Player player, ItemCosts? price) =>
        price != null && RequirementUtils.CheckRequirementsMet(player, player.GetHome(), price.GetRequirements())
        && price.GetCosts().Count > 0 && price.GetCosts().All(cost => SharedCostUtils.CanAffordCost(player, cost, quantity));

    // Each currency cost leaves the currencies (a premium one counting for the challenges), any other the inventory.
    private void TakeCosts(Player player, List<Cost>? costs)
    {
        if (costs == null)
        {
            FrameworkLogger.Error("Invalid costs");
            return;
        }

        // Set up before the first subtraction and stored after the last, so that Revert can undo
        // the currency changes in between. Items are outside this record and go to itemsTaken.
        payment = new TransactionSet();
        payment.AddTransaction(new CurrencyTransaction(player.CurrencySet));
        string? premium = SharedPlayerUtils.GetServiceNoErrors<ICostService>()?.GetPremiumCurrencySubtype();
        foreach (Cost cost in costs)
        {
            // With a quantity of 3 and a cost of 20, 60 are taken.
            long amount = quantity * cost.Quantity;
            if (cost.IsCurrency())
            {
                player.CurrencySet.Subtract(cost.TargetSubtype, amount);
                // Without a cost service premium is null; the null test keeps that from matching a
                // cost that has no target.
                if (premium != null && string.Equals(premium, cost.TargetSubtype, StringComparison.Ordinal))
                {
                    player.AddChallengePoints(ChallengePoint.SpendPremiumCurrency, amount, null, null, null, null);
                }
            }
            else if (cost.TargetSubtype != null && player.Inventory.Subtract(cost.TargetSubtype, amount, actionType, location, player))
            {
                // Noted just when the inventory confirmed the subtraction, so a refusal returns
                // what was really taken.
                itemsTaken.Add((cost.TargetSubtype, (int)amount));
            }
        }

        payment.StoreChanges();
    }

    // The supply shop's entry for the item (the last one listed) and its first currency; false with the reason logged.
    private bool SupplyCheck(Player player, out SupplyShopItem? entry, out SupplyShopCurrency? currency)
    {
        currency = null;
        entry = player.SupplyShop?.GetSupplyItems().LastOrDefault(e => string.Equals(e.TargetSubtype, itemSubtype, StringComparison.Ordinal));
        if (entry == null)
        {
            FrameworkLogger.Error("Supply shop item couldn't be found in current supply shop.");
            return false;
        }

        // An entry was found above, so the player has a supply shop and the null-forgiving access
        // holds.
        List<SupplyShopCurrency> currencies = player.SupplyShop!.GetCurrencies();
        // More than one currency is tolerated: the purchase goes on with the first.
        if (currencies.Count > 1)
        {
            FrameworkLogger.Warning("Multiple supply shop currencies found - shop designed to handle single currency.");
        }

        currency = currencies.FirstOrDefault();
        if (currency == null)
        {
            FrameworkLogger.Error("Supply shop currency couldn't be found in current supply shop.");
            return false;
        }

        // Widened before multiplying: 50,000 times 50,000 is 2,500,000,000, more than an int can
        // hold.
        long price = (long)entry.Cost * quantity;
        switch (currency.Subtype)
        {
            case Cost.CurrencyKind:
                // Owning exactly the price is enough.
                if (player.CurrencySet.Quantity(currency.TargetSubtype) < price)
                {
                    FrameworkLogger.Error("Player does not have enough currency of type: [" + currency.TargetSubtype + "] to buy item from the supply shop.");
                    return false;
                }

                return true;
            case Cost.ItemKind:
                // Makes sure the shop's currency names a known item before its stock in the
                // inventory is compared with the price.
                if (Item.CreateItem(currency.TargetSubtype) == null)
                {
                    FrameworkLogger.Error("Couldn't find supply shop currency item of type: [" + currency.TargetSubtype + "]");
                    return false;
                }

                return player.Inventory.Quantity(currency.TargetSubtype) >= price;
            default:
                FrameworkLogger.Error("Unhandled supply shop currency of type: [" + currency.Subtype + "]");
                return false;
        }
    }

    private void PaySupplyShop(Player player)
    {
        // Checks again at the time of payment and fetches the entry and currency, both non-null
        // once it returns true. On failure supplyPayment stays null, which leaves nothing to
        // revert.
        if (!SupplyCheck(player, out SupplyShopItem? entry, out SupplyShopCurrency? currency))
        {
            return;
        }

        supplyPayment = new TransactionSet();
        supplyPayment.AddTransaction(new CurrencyTransaction(player.CurrencySet));
        int price = entry!.Cost * quantity;
        // SupplyCheck lets two kinds through, so the other branch is a payment in items.
        if (currency!.Subtype == Cost.CurrencyKind)
        {
            player.CurrencySet.Subtract(currency.TargetSubtype, price);
        }
        else if (player.Inventory.Subtract(currency.TargetSubtype, price, actionType, location, player))
        {
            supplyItemTaken = (currency.TargetSubtype!, price);
        }

        supplyPayment.StoreChanges();
    }

    private void Deliver(Player player, ItemMold? mold)
    {
        // The item's own flag decides; without an item the mold's does, and without either the
        // items are stored.
        bool autoUse = item?.AutoUse ?? mold?.auto_use ?? false;
        if (item == null && mold == null)
        {
            return;
        }

        // Auto-used items take effect at once and skip the inventory, so neither the delivered
        // mark nor the Buy event follows.
        if (autoUse)
        {
            FrameworkLogger.Message("auto using " + itemSubtype + " from buy item");
            SharedItemUtils.PerformItemUseActions(player, itemSubtype, quantity);
            return;
        }

        player.Inventory.AddItem(itemSubtype, quantity, item != null ? 1 : 0, true);
        delivered = true;
        Raise(ItemEventType.Buy);
    }

    private void RevertSupplyPurchase(Player player)
    {
        // Gives a currency payment back; a payment in items is returned separately below.
        supplyPayment!.Revert();
        if (supplyItemTaken is { } taken)
        {
            player.Inventory.AddItem(taken.Subtype, taken.Quantity, true);
        }

        // Removal is all or nothing: if 5 were bought and the player now holds 3, none are taken.
        if (delivered && player.Inventory.Quantity(itemSubtype) >= quantity)
        {
            player.Inventory.Subtract(itemSubtype, quantity, ActionType.Default, ActionLocation.Default, player);
        }
    }

    // A refused purchase at the item's own price: the currencies, the items paid and the count go back, the bought items leave.
    private void RevertPurchase(Player player)
    {
        payment!.Revert();
        foreach ((string subtype, int taken) in itemsTaken)
        {
            player.Inventory.AddItem(subtype, taken, true);
        }

        // The same rule as for the supply shop: the bought items leave just when the player still
        // holds at least that many.
        if (delivered && player.Inventory.Quantity(itemSubtype) >= quantity)
        {
            player.Inventory.Subtract(itemSubtype, quantity, ActionType.Default, ActionLocation.Default, player);
        }

        // Adds the negative quantity, which cancels the amount OnExecute counted.
        if (countedCategory != null)
        {
            player.AdjustCounter(countedCategory, -quantity);
        }
    }

    /// <summary>
    /// Sends the same purchase details for each event type, so listeners can match a later success
    /// or failure to the purchase; without player events nothing is raised.
    /// </summary>
    private void Raise(ItemEventType eventType) =>
        ModelSession.GetPlayerEvents()?.InvokeItemEvent(new BuyItemEventArgs(eventType, itemSubtype, quantity, costIndex, location, actionType));
}
