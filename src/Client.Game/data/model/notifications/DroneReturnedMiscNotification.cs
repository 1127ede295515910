using Zorvikar.Client.Data.Model.Drones;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A misc report of a drone back from its mission, and the mission's category.</summary>
public class DroneReturnedMiscNotification : MiscNotification
{
    public readonly long structureUid;
    public readonly DroneMissionCategoryType droneMissionCategoryType;

    public DroneReturnedMiscNotification(Notification notification)
        : base(notification)
    {
        structureUid = ParseLong("structure_uid");

        // A mission's subtype begins with its category: "rescue_..." is a rescue mission.
        string? mission = GetData("mission_subtype");
        if (!string.IsNullOrEmpty(mission))
        {
            int underscore = mission.IndexOf('_', StringComparison.Ordinal);
            droneMissionCategoryType = DroneMissionCategoryTypeConverter.Get(underscore < 0 ? mission : mission[..underscore]);
        }
    }
}
