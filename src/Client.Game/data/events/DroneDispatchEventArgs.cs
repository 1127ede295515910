namespace Zorvikar.Client.Data.Events;

/// <summary>The drone was sent on a mission.</summary>
public class DroneDispatchEventArgs : DroneEventArgs
{
    public DroneDispatchEventArgs(string? missionSubtype)
        : base(DroneEventType.Dispatched)
    {
        MissionSubtype = missionSubtype;
    }

    public string? MissionSubtype { get; }
}
