namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The resource mission a mission name stands for.</summary>
public static class MissionTypeConverter
{
    /// <summary>
    /// Reads the third '_'-separated piece of the name ("resource3" to "resource7"); any other resource is a raid.
    /// A name of fewer than three pieces is the caller's fault and throws <see cref="IndexOutOfRangeException"/>.
    /// </summary>
    public static MissionType GetMissionType(string missionName) => missionName.Split('_')[2] switch
    {
        "resource3" => MissionType.MeatForFeasting,
        "resource4" => MissionType.CraterExcavation,
        "resource5" => MissionType.MiningInTheDepths,
        "resource6" => MissionType.ForestExploration,
        "resource7" => MissionType.SupplyTheArmory,
        _ => MissionType.RaidingInTheNight,
    };
}
