using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Buys several tiers of a running battle pass at once ("/battlepass/buy_tier_multiple"): the points up to
/// the last of them, for the next tier's price that many times over. Every cost of that price must be held
/// that many times, since every one of them is taken.
/// </summary>
public class MultiBuyBattlePassTierTask : BaseTask
{
    public const string taskCommand = "buy_tier_multiple";

    private readonly long battlePassUid;
    private readonly int quantity;
    private List<Cost> purchaseCosts = [];

    public MultiBuyBattlePassTierTask(long battlePassUid, int quantity)
    {
        this.battlePassUid = battlePassUid;
        this.quantity = quantity;
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || player.GetActiveBattlePass(battlePassUid) is not { } pass
            || BattlePassTiers.Purchase(player, pass, quantity) is not { } tiers)
        {
            return false;
        }

        purchaseCosts = pass.GetTiers()[tiers.Priced].GetPurchaseCosts();
        return BattlePassTiers.CanAfford(player, purchaseCosts, quantity);
    }

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || player.GetActiveBattlePass(battlePassUid) is not { } pass
            || ModelSession.GetPlayerEvents() == null || BattlePassTiers.Purchase(player, pass, quantity) is not { } tiers)
        {
            return false;
        }

        player.AddBattlePassPoints(BattlePassTiers.PointsTo(player, pass, tiers.Reached));
        SharedUpgradeUtils.DeductCosts(player, purchaseCosts, ActionType.BuyBattlePassTier, ActionLocation.BattlePass, pass, quantity);
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("battle_pass_uid", battlePassUid);
        parameters.AddParam("quantity", quantity);
        return new NetCommand(CommandInterface.BattlePass + taskCommand, parameters.ToString());
    }
}
