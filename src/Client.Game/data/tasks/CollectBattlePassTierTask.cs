using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Claims the next tier of a battle pass on the regular or the premium track ("/battlepass/collect_tier" or
/// "collect_tier_premium"). It checks what a claim of several tiers checks; the reward itself comes from the
/// server.
/// </summary>
public class CollectBattlePassTierTask : BaseTask
{
    public const string taskCommandCollect = "collect_tier";
    public const string taskCommandCollectPremium = "collect_tier_premium";
    public const string TiersCollectedCounter = "battle_pass_tiers_collected";

    private readonly long battlePassUid;
    private (Player Player, BattlePassContrib Contrib, bool Premium)? claimed;
    private readonly bool premium;

    public CollectBattlePassTierTask(long battlePassUid, bool premium)
    {
        this.battlePassUid = battlePassUid;
        this.premium = premium;
    }

    public override bool Validate() => BattlePassTiers.CanClaim(battlePassUid, premium, 1);

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player
            || player.GetAllBattlePasses().Find(pass => pass.Uid == battlePassUid) is not { } pass
            || BattlePassTiers.FindContrib(player, battlePassUid) is not { } contrib)
        {
            return false;
        }

        bool premiumTrack = premium && contrib.Premium;
        claimed = (player, contrib, premiumTrack);
        var reward = BattlePassTiers.RewardOf(pass, BattlePassTiers.Claimed(contrib, premiumTrack), premiumTrack);
        ModelSession.GetPlayerEvents()?.InvokeBattlePassEvent(new BattlePassTierClaimedEventArgs(pass, reward, contrib));
        if (premiumTrack)
        {
            contrib.ClaimedPremiumTier++;
        }
        else
        {
            contrib.ClaimedTier++;
        }

        player.AdjustCounter(TiersCollectedCounter, 1);
        return true;
    }

    // The claim was counted when it was sent: a refusal takes the tiers and the count back, so the rows offer them again.
    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (claimed is ({ } player, { } contrib, bool premiumTrack) && Player.GetCurrentPlayer() == player)
        {
            BattlePassTiers.TakeBackClaim(player, contrib, premiumTrack, 1);
        }

        claimed = null;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("battle_pass_uid", battlePassUid);
        return new NetCommand(CommandInterface.BattlePass + (premium ? taskCommandCollectPremium : taskCommandCollect), parameters.ToString());
    }
}
