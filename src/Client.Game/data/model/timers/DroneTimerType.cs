namespace Zorvikar.Client.Data.Model.Timers;

/// <summary>What a drone's timer waits for.</summary>
public enum DroneTimerType
{
    Cooldown = 0,
    Mission = 1,
}
