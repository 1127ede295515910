using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Collects a finished mission's reward ("/mission/collect") at once and takes the mission off the list. A
/// <see cref="Error.Sync"/> refusal means the list was out of step: the missions and challenges are reloaded
/// and the collection is taken back.
/// </summary>
public class MissionCollectTask : BaseTask
{
    public const string Command = "collect";

    private readonly Mission? mission;
    private int missionId = -1;
    private TransactionSet? transactionSet;

    public MissionCollectTask(Mission? mission)
    {
        this.mission = mission;
    }

    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && mission != null && mission.IsCompleted() && player.GetMissions().Contains(mission);

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || mission == null)
        {
            return false;
        }

        transactionSet = mission.Collect();
        missionId = player.GetMissions().IndexOf(mission);
        player.GetMissions().Remove(mission);
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("mission_id", missionId);
        return new NetCommand(CommandInterface.Mission + Command, parameters.ToString(), true);
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() == null || request.Error != Error.Sync)
        {
            return;
        }

        new MissionRefreshTask().Execute();
        new PlayerReloadChallengesTask().Execute();
        transactionSet?.Revert();
    }
}
