namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The resource missions, told apart by the resource their name carries.</summary>
public enum MissionType
{
    MeatForFeasting = 0,
    CraterExcavation = 1,
    MiningInTheDepths = 2,
    ForestExploration = 3,
    SupplyTheArmory = 4,
    RaidingInTheNight = 5,
}
