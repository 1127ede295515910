using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Starts a mission of the player's list with the chosen carriers ("/mission/start"), or completes it at
/// once ("/mission/instant"). The server names the mission by its index in the list, taken before an
/// instant completion takes it off the list. A <see cref="Error.Sync"/> refusal means the list was out of step: the
/// missions and challenges are reloaded and an instant completion's reward is taken back.
/// </summary>
public class MissionStartTask : BaseTask
{
    public const string StartCommand = "start";
    public const string InstantCommand = "instant";

    private readonly Mission? mission;
    private int missionId = -1;
    private readonly bool isInstantComplete;
    private readonly List<Carrier> carriers;
    private TransactionSet? transactionSet;

    public MissionStartTask(Mission? mission)
        : this(mission, false, null)
    {
    }

    public MissionStartTask(Mission? mission, bool isInstantComplete, IEnumerable<Carrier>? carriers)
    {
        this.mission = mission;
        this.isInstantComplete = isInstantComplete;
        this.carriers = carriers == null ? [] : [.. carriers];
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || mission == null)
        {
            return false;
        }

        if (mission.Category?.RequireAlliance == true && !player.HasAlliance())
        {
            return false;
        }

        List<Mission> missions = player.GetMissions();
        if (!missions.Contains(mission) || (mission.IsStarted() && !isInstantComplete))
        {
            return false;
        }

        if (!CarriersFit())
        {
            return false;
        }

        // A mission without a duration holds nobody up.
        return mission.Duration < 1 || missions.TrueForAll(other => ReferenceEquals(other, mission) || !HoldsUp(other));
    }

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || mission == null)
        {
            return false;
        }

        missionId = player.GetMissions().IndexOf(mission);
        if (isInstantComplete)
        {
            transactionSet = mission.Instant();
            player.GetMissions().Remove(mission);
            return true;
        }

        mission.Start();
        foreach (Carrier carrier in carriers)
        {
            mission.Carriers.Add(new AssignedCarrier(carrier));
        }

        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("mission_id", missionId);
        foreach (Carrier carrier in carriers)
        {
            parameters.AddParam("carrier_ids[]", carrier.Id);
        }

        return new NetCommand(CommandInterface.Mission + (isInstantComplete ? InstantCommand : StartCommand), parameters.ToString(), true);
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

    private bool CarriersFit()
    {
        int required = mission!.CarriersRequired;
        if (carriers.Count == 0)
        {
            return required <= 0;
        }

        if (required > 0 && required != carriers.Count)
        {
            return false;
        }

        return carriers.TrueForAll(carrier =>
            carrier.Level >= mission.CarrierLevel
            && (mission.CarrierRace == null || (carrier.Race != null && carrier.Race.Subtype == mission.CarrierRace.Subtype)));
    }

    // Another running mission of the same category, or one that holds one of the chosen carriers.
    private bool HoldsUp(Mission other)
    {
        if (other.IsInProgress() && other.Category?.Subtype == mission!.Category?.Subtype)
        {
            return true;
        }

        return carriers.Exists(carrier => other.HasCarrier(carrier.Id));
    }
}
