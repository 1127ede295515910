/*
 * Numbers the tile panel's actions; each one but Unknown has a snake-case entry in
 * PlaceholderPictograms, as upgrade_structure for UpgradeStructure, so a renamed action needs its
 * entry there checked too.
 */
namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The actions of the city's tile panel, keys of the sprite family "city_tile_action".</summary>
public enum CityTileActionType
{
    BuildStructure = 0,
    ConfirmBuildStructure = 1,
    CancelBuildStructure = 2,
    UpgradeStructure = 3,
    UpgradeAbandonedStructure = 4,
    DemolishStructure = 5,
    StructureInfo = 6,
    DemolishBlockedStructure = 7,
    DemolishDebris = 8,
    TrainUnits = 9,
    TrainDefences = 10,
    HealUnits = 11,
    ViewResearch = 12,
    CollectResources = 13,
    CollectUnits = 14,
    ViewPellans = 15,
    CollectPeriodicReward = 16,
    SelectPath = 17,
    Unknown = 18,
    ViewBunker = 19,
    SpeedUp = 20,
    /// <summary>
    /// Its pictogram entry is spelled s_e_l_k_a, one underscore between each pair of capitals.
    /// </summary>
    SELKA = 21,
    ViewAlliance = 22,
    ViewZuvoravs = 23,
    ViewTitaniumStore = 24,
    ViewGarrison = 25,
}
