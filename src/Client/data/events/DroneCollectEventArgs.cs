
/*
 * Carries a drone's collected reward to listeners, with the event type fixed to Collected. Both
 * the subtype and the reward container may be null, so check them before use.
 */
namespace Zorvikar.Client.Data.Events;

/// <summary>What the drone brought back was collected.</summary>
public class DroneCollectEventArgs : DroneEventArgs
{
    public DroneCollectEventArgs(string? rewardSubtype, DroneMissionRewardContainer? reward)
        : base(DroneEventType.Collected)
    {
        this.rewardSubtype = rewardSubtype;
        this.reward = reward;
    }

    public readonly string? rewardSubtype;
    public readonly DroneMissionRewardContainer? reward;
}
