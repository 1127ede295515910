namespace Zorvikar.Client.Features.City;

/// <summary>The one button a structure's status canvas may offer.</summary>
public enum StructureStatusButtonType
{
    None = 0,
    FreeCompleteStructure = 1,
    FreeCompleteResearch = 2,
    RequestAllianceHelp = 3,
    CollectResources = 4,
    CollectSupplyDrop = 5,
    CollectUnits = 6,
    HealingIdle = 7,
}
