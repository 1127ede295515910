using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Claims several tiers of a battle pass at once on one track ("/battlepass/collect_tier_multiple" or its
/// premium form), announcing the reward of the last one; the rewards themselves come from the server.
/// </summary>
public class MultiCollectBattlePassTierTask : BaseTask
{
    public const string taskCommandCollect = "collect_tier_multiple";
    public const string taskCommandCollectPremium = "collect_tier_multiple_premium";

    private readonly long battlePassUid;
    private (Player Player, BattlePassContrib Contrib, bool Premium)? claimed;
    private readonly bool premium;
    private readonly int quantity;

    public MultiCollectBattlePassTierTask(long battlePassUid, bool premium, int quantity)
    {
        this.battlePassUid = battlePassUid;
        this.premium = premium;
        this.quantity = quantity;
    }

    public override bool Validate() => BattlePassTiers.CanClaim(battlePassUid, premium, quantity);

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || player.GetActiveBattlePass(battlePassUid) is not { } pass
            || BattlePassTiers.FindContrib(player, battlePassUid) is not { } contrib || ModelSession.GetPlayerEvents() is not { } events)
        {
            return false;
        }

        bool premiumTrack = premium && contrib.Premium;
        claimed = (player, contrib, premiumTrack);
        for (int i = 0; i < quantity; i++)
        {
            if (premiumTrack)
            {
                contrib.ClaimedPremiumTier++;
            }
            else
            {
                contrib.ClaimedTier++;
            }
        }

        var reward = BattlePassTiers.RewardOf(pass, BattlePassTiers.Claimed(contrib, premiumTrack) - 1, premiumTrack);
        events.InvokeBattlePassEvent(new BattlePassTierClaimedEventArgs(pass, reward, contrib));
        player.AdjustCounter(CollectBattlePassTierTask.TiersCollectedCounter, quantity);
        return true;
    }

    // The claim was counted when it was sent: a refusal takes the tiers and the count back, so the rows offer them again.
    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (claimed is ({ } player, { } contrib, bool premiumTrack) && Player.GetCurrentPlayer() == player)
        {
            BattlePassTiers.TakeBackClaim(player, contrib, premiumTrack, quantity);
        }

        claimed = null;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("battle_pass_uid", battlePassUid);
        parameters.AddParam("quantity", quantity);
        return new NetCommand(CommandInterface.BattlePass + (premium ? taskCommandCollectPremium : taskCommandCollect), parameters.ToString());
    }
}
