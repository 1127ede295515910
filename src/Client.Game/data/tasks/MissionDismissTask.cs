/*
 * Removes a mission from the player's list, announces it and names it to the server by its list
 * position. That position is the state shared by the steps: OnExecute records it, CreateNetCommand
 * sends it and OnRequestFailed uses it to restore the mission.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Dismisses a mission without a duration ("/mission/dismiss"): it leaves the list at once. A refusal that
/// is no desynchronisation puts it back where it was.
/// </summary>
public class MissionDismissTask : BaseTask
{
    public const string Command = "dismiss";

    private readonly Mission? mission;
    private int missionId = -1;

    public MissionDismissTask(Mission? mission)
    {
        this.mission = mission;
    }

    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && mission != null && player.GetMissions().Contains(mission) && mission.Duration == 0;

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || mission == null)
        {
            return false;
        }

        // The index must be read before the removal, because IndexOf would return -1 afterwards.
        missionId = player.GetMissions().IndexOf(mission);
        player.GetMissions().Remove(mission);
        ModelSession.GetPlayerEvents()?.InvokeMissionEvent(new MissionEventArgs(MissionEventArgs.MissionEventType.Dismiss, mission));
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
        // A mission already back in the list is not inserted a second time.
        if (request.IsDesynced || Player.GetCurrentPlayer() is not { } player || mission == null || player.GetMissions().Contains(mission))
        {
            return;
        }

        List<Mission> missions = player.GetMissions();
        // The list may have changed while the request was out, so the index is clamped to a valid
        // insert position. A mission taken from index 4 goes to the end, at 2, if only two
        // missions remain.
        missions.Insert(Math.Clamp(missionId, 0, missions.Count), mission);
    }
}
