/*
 * Trades one cost option of a currency for an amount of that currency. OnExecute takes a snapshot
 * of the player, subtracts the costs, adds the currency and stores the snapshot, in that order, so
 * both changes fall between Take and Store. Items used as payment are noted separately in
 * itemsTaken. OnRequestFailed reverts the snapshot and then puts those items back in the
 * inventory.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Buys a currency with one of its cost options ("/player/buy_currency"): each cost leaves times the
/// quantity and the currency is added at once; spending the premium currency counts for the challenges.
/// A refusal that is no desynchronisation takes all of it back.
/// </summary>
public class BuyCurrencyTask : BaseTask
{
    private const string taskCommand = "buy_currency";

    /// <summary>
    /// Set by just one constructor. When present, OnExecute credits this object's own Quantity;
    /// otherwise it credits the quantity field.
    /// </summary>
    private readonly Currency? currency;
    private readonly string? currencySubtype;
    /// <summary>
    /// Multiplies each cost of the chosen option.
    /// </summary>
    private readonly int quantity;
    /// <summary>
    /// Index of the cost option in the currency's mold, also sent to the server as
    /// currencycosts_id.
    /// </summary>
    private readonly int costIndex;
    private readonly ActionLocation location;
    private readonly ActionType actionType;
    /// <summary>
    /// Holds just the items the inventory really gave up, so a refusal cannot return more than was
    /// paid.
    /// </summary>
    private readonly List<(string Subtype, int Quantity)> itemsTaken = [];
    /// <summary>
    /// Null until OnExecute runs, which tells OnRequestFailed that there is nothing to revert.
    /// </summary>
    private RewardGrantSnapshot? snapshot;

    public BuyCurrencyTask(Currency currency, ActionLocation location, ActionType actionType)
        : this(currency?.Subtype, 1, 0, location, actionType)
    {
    }

    /// <summary>
    /// The integer is the cost index here and the quantity is 1; in the overload that takes a
    /// Currency, the integer in the same place is the quantity.
    /// </summary>
    public BuyCurrencyTask(string? currencySubtype, int costIndex, ActionLocation location, ActionType actionType)
        : this(currencySubtype, 1, costIndex, location, actionType)
    {
    }

    public BuyCurrencyTask(Currency currency, int quantity, ActionLocation location, ActionType actionType)
        : this(currency?.Subtype, quantity, 0, location, actionType)
    {
        this.currency = currency;
    }

    public BuyCurrencyTask(string? currencySubtype, int quantity, int costIndex, ActionLocation location, ActionType actionType)
    {
        this.currencySubtype = currencySubtype;
        this.quantity = quantity;
        this.costIndex = costIndex;
        this.location = location;
        this.actionType = actionType;
    }

    public override bool Validate()
    {
        // Needs a player, a mold, an existing cost option, met requirements and at least one cost.
        // The length check matters because All returns true for an empty array.
        if (Player.GetCurrentPlayer() is not { } player || MoldManager.Get()?.GetMold<CurrencyMold>(currencySubtype) is not { } mold
            || mold.GetCurrencyCosts(costIndex) is not { } option || !RequirementUtils.CheckRequirementsMet(option.requirements)
            || option.costs is not { Length: > 0 } costs)
        {
            return false;
        }

        // A null entry makes the purchase invalid here, while OnExecute steps over one.
        return costs.All(cost => cost != null && SharedCostUtils.CanAffordCost(player, cost, quantity));
    }

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        // Must precede the first subtraction, or the snapshot would already contain part of the
        // payment.
        snapshot = RewardGrantSnapshot.Take(player, null);
        CurrencyMold? mold = MoldManager.Get()?.GetMold<CurrencyMold>(currencySubtype);
        CostMold?[]? costs = mold?.GetCosts(costIndex);
        if (mold == null)
        {
            LogUtils.LogError("Invalid currency mold");
        }
        else if (costs is not { Length: > 0 })
        {
            LogUtils.LogError("Invalid costs");
        }
        else
        {
            string? premium = SharedPlayerUtils.GetServiceNoErrors<ICostService>()?.GetPremiumCurrencySubtype();
            foreach (CostMold? cost in costs)
            {
                if (cost == null)
                {
                    continue;
                }

                // With a quantity of 3 and a cost of 50, 150 are taken.
                long total = quantity * cost.quantity;
                // Costs of the currency kind leave the currency set; other kinds are treated as
                // items and leave the inventory.
                if (string.Equals(cost.subtype, Cost.CurrencyKind, StringComparison.Ordinal))
                {
                    player.CurrencySet.Subtract(cost.target_subtype, total);
                    if (string.Equals(cost.target_subtype, premium, StringComparison.Ordinal))
                    {
                        // Passes on the snapshot's challenges, which ties these points to the
                        // snapshot that a refusal reverts.
                        player.AddChallengePoints(ChallengePoint.SpendPremiumCurrency, total, null, null, null, snapshot.Challenges);
                    }
                }
                else if (cost.target_subtype != null && player.Inventory.Subtract(cost.target_subtype, total, actionType, location, player))
                {
                    itemsTaken.Add((cost.target_subtype, (int)total));
                }
            }
        }

        if (currency != null)
        {
            player.CurrencySet.Add(currency.Subtype, currency.Quantity);
        }
        else
        {
            player.CurrencySet.Add(currencySubtype, quantity);
        }

        snapshot.Store();
        ModelSession.GetPlayerEvents()?.InvokePlayerRewardEvent(new PlayerRewardCurrencyEventArgs(currencySubtype, quantity, RewardSource.BuyCurrency));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("currency_subtype", currencySubtype);
        parameters.AddParam("quantity", quantity);
        // Sends the option's index, not the amounts the client took.
        parameters.AddParam("currencycosts_id", costIndex);
        return new NetCommand(CommandInterface.Player + taskCommand, parameters.ToString());
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // After a desynchronisation nothing is undone here.
        if (request.IsDesynced || Player.GetCurrentPlayer() is not { } player || snapshot == null)
        {
            return;
        }

        snapshot.Revert(player);
        foreach ((string subtype, int count) in itemsTaken)
        {
            player.Inventory.AddItem(subtype, count, true);
        }

        // Emptied so that a repeated call could not hand the same items back twice.
        itemsTaken.Clear();
    }
}
