namespace Zorvikar.Client.Data.Model.Drones;

/// <summary>The kinds of drone mission.</summary>
public enum DroneMissionCategoryType
{
    Collect = 0,
    Rescue = 1,
    Salvage = 2,
}
