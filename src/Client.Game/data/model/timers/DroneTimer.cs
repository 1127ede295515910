/*
 * Adds a drone-specific kind to the shared timer, whose base class does the registering,
 * completion check and announcement.
 */
namespace Zorvikar.Client.Data.Model.Timers;

/// <summary>A drone's cooldown or mission; neither boosted nor helped.</summary>
public class DroneTimer : GameTimer
{
    private readonly DroneTimerType droneTimerType;

    public DroneTimer(long completionTime, long duration, DroneTimerType droneTimerType)
        : base(completionTime, duration, false, false)
    {
        // Set only after the base constructor has already registered the timer.
        this.droneTimerType = droneTimerType;
    }

    public DroneTimerType GetDroneTimerType() => droneTimerType;

    public override TimerType GetTimerType() => TimerType.Drone;

    /// <summary>
    /// No local work here; Complete still posts TimerCompleted and removes the timer.
    /// </summary>
    protected override void OnComplete()
    {
    }
}
