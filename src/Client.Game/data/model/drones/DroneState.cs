namespace Zorvikar.Client.Data.Model.Drones;

/// <summary>What a drone is doing, as its mission and completion time say.</summary>
public enum DroneState
{
    OnCooldown = 0,
    OnMission = 1,
    Waiting = 2,
    Idle = 3,
}
