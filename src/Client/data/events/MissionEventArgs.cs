/*
 * Tells listeners which step a mission reached. It does not identify the mission, so a listener
 * that needs it must consult the mission data itself.
 */
namespace Zorvikar.Client.Data.Events;

/// <summary>A step of one of the player's missions.</summary>
public class MissionEventArgs : EventArgs
{
    public MissionEventArgs(MissionEventType eventType)
    {
        this.eventType = eventType;
    }

    public enum MissionEventType
    {
        Added = 0,
        Removed = 1,
        Start = 2,
        InstantComplete = 3,
        Progress = 4,
        Complete = 5,
        Collect = 6,
    }

    public readonly MissionEventType eventType;
}
