/*
 * Buys one battle pass tier in two steps that share purchaseCosts. Validate stores the tier's
 * price there and checks that the player can pay it; OnExecute adds the points and charges the
 * stored price without looking it up again. Validate therefore has to run first on the same
 * instance, since the list is empty until then.
 */
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Buys the next tier of a running battle pass ("/battlepass/buy_tier"): the points up to it at once, for the tier's price.</summary>
public class BuyBattlePassTierTask : BaseTask
{
    public const string taskCommand = "buy_tier";

    private readonly long battlePassUid;
    private List<Cost> purchaseCosts = [];

    public BuyBattlePassTierTask(long battlePassUid)
    {
        this.battlePassUid = battlePassUid;
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || player.GetActiveBattlePass(battlePassUid) is not { } pass
            || BattlePassTiers.Purchase(player, pass, 1) is not { } tiers)
        {
            return false;
        }

        // Priced is the index of the tier whose price is charged, while Reached, used in
        // OnExecute, is the tier the points lead up to.
        purchaseCosts = pass.GetTiers()[tiers.Priced].GetPurchaseCosts();
        return BattlePassTiers.CanAfford(player, purchaseCosts, 1);
    }

    protected override bool OnExecute()
    {
        // Looks everything up again instead of relying on Validate's result, and refuses before
        // points or costs have changed.
        if (Player.GetCurrentPlayer() is not { } player || player.GetActiveBattlePass(battlePassUid) is not { } pass
            || ModelSession.GetPlayerEvents() == null || BattlePassTiers.Purchase(player, pass, 1) is not { } tiers)
        {
            return false;
        }

        player.AddBattlePassPoints(BattlePassTiers.PointsTo(player, pass, tiers.Reached));
        SharedUpgradeUtils.TakeCostsUntilEmpty(purchaseCosts, player, ActionType.BuyBattlePassTier, ActionLocation.BattlePass, pass, null);
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("battle_pass_uid", battlePassUid);
        return new NetCommand(CommandInterface.BattlePass + taskCommand, parameters.ToString());
    }
}
