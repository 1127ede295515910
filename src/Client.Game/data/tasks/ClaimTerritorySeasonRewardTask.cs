using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Claims the reward of a territory season ("/player/claim_territory_season_reward"), granted at once. A
/// refusal that is no desynchronisation takes the grant back and restores the last claim time.
/// </summary>
public class ClaimTerritorySeasonRewardTask : BaseTask
{
    private readonly long realmUid;
    private readonly Reward? reward;
    private RewardGrantSnapshot? snapshot;
    private long previousClaimTime;

    public ClaimTerritorySeasonRewardTask(long realmUid, Reward? reward)
    {
        this.realmUid = realmUid;
        this.reward = reward;
    }

    // A claim needs a player to be granted to, so one without is refused here rather than failing on execute.
    public override bool Validate() => realmUid >= 1 && reward != null && Player.GetCurrentPlayer() != null;

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || reward == null)
        {
            return false;
        }

        previousClaimTime = player.LastTerritoryRewardTS;
        snapshot = RewardGrantSnapshot.Take(player, reward);
        player.LastTerritoryRewardTS = TimerManager.GetServerTimeSeconds();
        snapshot.Grant(player, reward, RewardSource.TerritoryReward);
        snapshot.Store();
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("realm_uid", realmUid);
        return new NetCommand(CommandInterface.Player + "claim_territory_season_reward", parameters.ToString(), true);
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (request.IsDesynced || Player.GetCurrentPlayer() is not { } player || snapshot == null)
        {
            return;
        }

        snapshot.Revert(player);
        player.LastTerritoryRewardTS = previousClaimTime;
    }
}
