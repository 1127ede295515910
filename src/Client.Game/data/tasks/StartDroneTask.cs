using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Sends a structure's drone on a timed mission ("/structure/drone_start"); the mission's length is the
/// duration code between the first and second "_" of its subtype.
/// </summary>
public class StartDroneTask : BaseTask
{
    public const string taskCommand = "drone_start";
    private const string TierStat = "drone_mission_tier";

    private static readonly Dictionary<string, long> MissionSeconds = new(StringComparer.Ordinal)
    {
        ["8h"] = 28800,
        ["16h"] = 57600,
        ["24h"] = 86400,
        ["48h"] = 172800,
        ["72h"] = 259200,
    };

    private readonly Structure? structure;
    private readonly string? missionSubtype;

    public StartDroneTask(Structure? structure, string? missionSubtype)
    {
        this.structure = structure;
        this.missionSubtype = missionSubtype;
    }

    /// <summary>The seconds of a duration code; none for a code the table does not know.</summary>
    public static long? GetMissionTime(string? code) => code != null && MissionSeconds.TryGetValue(code, out long seconds) ? seconds : null;

    /// <summary>The duration code of a mission subtype: the text between its first and second "_".</summary>
    public static string? GetDurationCode(string? missionSubtype)
    {
        string[] parts = (missionSubtype ?? string.Empty).Split('_');
        return parts.Length > 1 ? parts[1] : null;
    }

    /// <summary>A drone to send, the tier stat to send it with, and a mission whose duration is known.</summary>
    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || structure?.Drone == null)
        {
            return false;
        }

        if (player.GetStatValue(TierStat, 0) <= 0)
        {
            FrameworkLogger.Warning("Stat 'drone_mission_tier' is too low to send Drone missions.");
            return false;
        }

        string? code = GetDurationCode(missionSubtype);
        if (GetMissionTime(code) == null)
        {
            FrameworkLogger.Error("Duration for " + code + " not found!");
            return false;
        }

        return true;
    }

    protected override bool OnExecute()
    {
        if (structure?.Drone is { } drone && GetMissionTime(GetDurationCode(missionSubtype)) is { } seconds)
        {
            drone.CompleteTime = TimerManager.GetServerTimeSeconds() + seconds;
            drone.TargetMissionSubtype = missionSubtype;
        }

        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        StructureUid.Add(parameters, structure!);
        parameters.AddParam("drone_mission_subtype", missionSubtype);
        return StructureUid.Hold(new NetCommand(CommandInterface.Structure + taskCommand, parameters.ToString()), structure!);
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        ModelSession.GetPlayerEvents()?.InvokeDroneEvent(new DroneDispatchEventArgs(missionSubtype));
        structure?.Drone?.Start(DroneTimerType.Mission);
    }
}
