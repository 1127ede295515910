using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Events;

/// <summary>A step of one of the player's missions, or of the mission list as a whole (no mission).</summary>
public class MissionEventArgs : EventArgs
{
    public MissionEventArgs(MissionEventType eventType)
        : this(eventType, null)
    {
    }

    public MissionEventArgs(MissionEventType eventType, Mission? mission)
    {
        this.eventType = eventType;
        this.mission = mission;
    }

    public enum MissionEventType
    {
        Refresh = 0,
        Expired = 1,
        Start = 2,
        InstantComplete = 3,
        Resume = 4,
        Complete = 5,
        Collect = 6,
        Boost = 7,
        Dismiss = 8,
    }

    public readonly MissionEventType eventType;

    public readonly Mission? mission;
}
