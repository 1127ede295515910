/*
 * Ends a drone's mission on the client and announces its finds when the server replies. OnExecute
 * moves the mission subtype from the drone into this task and sets the drone's completion time to
 * the end of its recharge. OnRequestReceived later reads the finds, raises the drone event with
 * the remembered subtype and starts the cooldown timer. The finds are passed on in the event and
 * are not added to the player here.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Drones;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Collects what a structure's drone brought back ("/structure/drone_collect"); the drone starts its
/// recharge at once and the finds arrive with the server's updates.
/// </summary>
public class CollectDroneTask : BaseTask
{
    public const string taskCommand = "drone_collect";
    private const string CollectedCounter = "drone_missions_collected";

    private readonly Structure? structure;
    /// <summary>
    /// Filled just before OnExecute clears the drone's own copy, because the reply handler still
    /// needs it afterwards.
    /// </summary>
    private string? missionSubtype;

    public CollectDroneTask(Structure? structure)
    {
        this.structure = structure;
    }

    public override bool Validate() => Player.GetCurrentPlayer() != null && structure != null;

    protected override bool OnExecute()
    {
        if (structure?.Drone is { } drone && Player.GetCurrentPlayer() is { } player)
        {
            missionSubtype = drone.TargetMissionSubtype;
            drone.TargetMissionSubtype = null;
            // A missing stat counts as zero, which makes the completion time equal to the current
            // server time; a value of 90 at time 1000 gives 1090.
            long recharge = (long)(player.CalculateStat(Drone.RechargeStat, 0)?.CalculateValue() ?? 0);
            drone.CompleteTime = TimerManager.GetServerTimeSeconds() + recharge;
        }

        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        StructureUid.Add(parameters, structure!);
        return StructureUid.Hold(new NetCommand(CommandInterface.Structure + taskCommand, parameters.ToString(), true), structure!);
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        Player.GetCurrentPlayer()?.AdjustCounter(CollectedCounter, 1);
        JsonNode? data = request.JsonData.Get("data");
        var rewards = new List<DroneMissionReward>();
        if (data.Get("results") is JsonArray results)
        {
            foreach (JsonNode? result in results)
            {
                // Entries that are not JSON objects are skipped, so they do not count towards the
                // finds.
                if (result is JsonObject found)
                {
                    rewards.Add(new DroneMissionReward(found.Get("quantity").GetInt(false), found.Get("subtype")?.GetValue<string>()));
                }
            }
        }

        long premium = data.Get("premium_quantity") is { } given ? given.GetLong(false) : 0;
        // A null container means there is nothing to show. Only the number of finds is tested, so
        // a single find of quantity 0 still produces a container.
        DroneMissionRewardContainer? container = premium > 0 || rewards.Count > 0 ? new DroneMissionRewardContainer(premium, rewards) : null;
        // The reply names no reward; the mission the drone came back from stands for it.
        ModelSession.GetPlayerEvents()?.InvokeDroneEvent(new DroneCollectEventArgs(missionSubtype, container));
        structure?.Drone?.Start(DroneTimerType.Cooldown);
    }
}
