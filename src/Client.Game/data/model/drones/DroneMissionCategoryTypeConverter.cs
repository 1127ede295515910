/*
 * Maps category subtypes to enum values and back through two switches that must stay in step, so a
 * new kind needs an arm in both.
 */
namespace Zorvikar.Client.Data.Model.Drones;

/// <summary>Between the server's drone mission category subtypes and <see cref="DroneMissionCategoryType"/>.</summary>
public static class DroneMissionCategoryTypeConverter
{
    /// <summary>
    /// The match is exact and case-sensitive: "rescue" gives Rescue, while "Rescue" or null throws.
    /// </summary>
    public static DroneMissionCategoryType Get(string? subtype) => subtype switch
    {
        "collect" => DroneMissionCategoryType.Collect,
        "rescue" => DroneMissionCategoryType.Rescue,
        "salvage" => DroneMissionCategoryType.Salvage,
        _ => throw new ArgumentException("DroneMissionCategoryType subtype not mapped: " + subtype, nameof(subtype)),
    };

    public static string Get(DroneMissionCategoryType type) => type switch
    {
        DroneMissionCategoryType.Collect => "collect",
        DroneMissionCategoryType.Rescue => "rescue",
        DroneMissionCategoryType.Salvage => "salvage",
        _ => throw new ArgumentException("DroneMissionCategoryType type not mapped: " + type, nameof(type)),
    };
}
