/*
 * Buys a reward from the current player's list, found by its subtype. OnExecute takes a snapshot,
 * deducts the costs, raises the purchase count, grants the reward and raises the event, while
 * CreateNetCommand sends just the subtype. OnRequestFailed relies on the snapshot, itemsTaken and
 * bought fields that OnExecute filled to undo the purchase.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Buys one of the player's purchasable rewards for its in-game costs ("/player/purchasable_reward"): the
/// costs leave, the count rises and the reward is granted at once. A refusal that is no desynchronisation
/// takes all of it back.
/// </summary>
public class PurchasableRewardTask : BaseTask
{
    private readonly string? purchasableRewardSubtype;
    private readonly ActionLocation location;
    private RewardGrantSnapshot? snapshot;
    private PurchasableReward? bought;
    private List<Cost> itemsTaken = [];

    /// <summary>
    /// A null reward is passed on as a null subtype instead of throwing here.
    /// </summary>
    public PurchasableRewardTask(PurchasableReward purchasableReward, ActionLocation location)
        : this(purchasableReward?.Subtype, location)
    {
    }

    public PurchasableRewardTask(string? purchasableRewardSubtype, ActionLocation location)
    {
        this.purchasableRewardSubtype = purchasableRewardSubtype;
        this.location = location;
    }

    /// <summary>
    /// A Limit of 0 means unlimited purchases; with a Limit of 3, a Purchased of 2 still passes and
    /// 3 does not.
    /// </summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && Find(player) is { } reward
        && (reward.Limit == 0 || reward.Purchased < reward.Limit)
        && SharedUpgradeUtils.ValidateCosts(player, reward.GetCosts(), false, 1);

    protected override bool OnExecute()
    {
        // Validate does not look at Controller, so a player without one can pass there and is
        // stopped here, before anything has changed.
        if (Player.GetCurrentPlayer() is not { Controller: not null } player || Find(player) is not { } reward)
        {
            return false;
        }

        // Taken before the deduction and the grant, because Revert needs the state from before the
        // purchase.
        snapshot = RewardGrantSnapshot.Take(player, reward.Reward);
        // Item costs are remembered apart, because a failure gives them back through CostRefund in
        // addition to reverting the snapshot.
        itemsTaken = reward.GetCosts().Where(cost => cost.IsItem()).ToList();
        SharedCostUtils.DeductCosts(player, reward.GetCosts(), ActionType.Buy, location, player, 1);
        reward.Purchased++;
        // Holding the object lets a failure lower the count on the same reward that was raised,
        // without searching the list again.
        bought = reward;
        if (reward.Reward != null)
        {
            snapshot.Grant(player, reward.Reward, RewardSource.PurchasableReward);
        }

        player.AddTrialProgress(TrialSource.PurchasableReward, 1, null, null, null);
        snapshot.Store();
        ModelSession.GetPlayerEvents()?.InvokePlayerRewardEvent(new PlayerRewardLiteralEventArgs(reward.Reward, RewardSource.PurchasableReward));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("purchasablereward_subtype", purchasableRewardSubtype);
        return new NetCommand(CommandInterface.Player + "purchasable_reward", parameters.ToString(), true);
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // A null snapshot means OnExecute changed nothing, so there is nothing to undo; a desynced
        // request also leaves the purchase in place.
        if (request.IsDesynced || Player.GetCurrentPlayer() is not { } player || snapshot == null)
        {
            return;
        }

        snapshot.Revert(player);
        CostRefund.GiveBack(player, itemsTaken);
        if (bought != null)
        {
            bought.Purchased--;
        }
    }

    /// <summary>
    /// Compares the subtype exactly, case included, and gives null when no reward matches. Validate
    /// and OnExecute each search anew, so a reward that left the list between them stops the
    /// purchase.
    /// </summary>
    private PurchasableReward? Find(Player player) =>
        player.GetPurchasableRewards().Find(reward => string.Equals(reward.Subtype, purchasableRewardSubtype, StringComparison.Ordinal));
}
