namespace Zorvikar.Client.Data.Model.Players;

/// <summary>Where a change of the player's power came from; sources of one frame combine.</summary>
[Flags]
public enum PowerChangeSource
{
    None = 0,
    Default = 1,
    Init = 2,
    CarrierAdd = 4,
    CarrierDestroy = 8,
    CarrierUpgrade = 16,
    CityDemolish = 32,
    Hospital = 64,
    MarchCombat = 128,
    Objective = 256,
    RallyCombat = 512,
    ResearchUpgrade = 1024,
    Reward = 2048,
    StationedUnits = 4096,
    StructureUpgrade = 8192,
    UnitDiscard = 16384,
    UnitProduction = 32768,
}
