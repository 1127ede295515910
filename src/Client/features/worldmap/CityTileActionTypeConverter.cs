/*
 * Turns the text name of a city action into its CityTileActionType through a fixed table that is
 * filled once and only read afterwards. Get is the way in, and a name it cannot match is logged
 * and answered with Unknown instead of an exception. An action added to the enum stays unreachable
 * by name until it has an entry here; a key entered twice would not fail, as the later entry
 * replaces the earlier.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The city action a tutorial step names.</summary>
public static class CityTileActionTypeConverter
{
    // Tutorial steps never name the defences' training, the unknown action or the alliance hall, so those three have
    // no name here and read as unknown.
    private static readonly Dictionary<string, CityTileActionType> Names = new(StringComparer.Ordinal)
    {
        ["BuildStructure"] = CityTileActionType.BuildStructure,
        ["ConfirmBuildStructure"] = CityTileActionType.ConfirmBuildStructure,
        ["CancelBuildStructure"] = CityTileActionType.CancelBuildStructure,
        ["UpgradeStructure"] = CityTileActionType.UpgradeStructure,
        ["UpgradeAbandonedStructure"] = CityTileActionType.UpgradeAbandonedStructure,
        ["DemolishStructure"] = CityTileActionType.DemolishStructure,
        ["StructureInfo"] = CityTileActionType.StructureInfo,
        ["DemolishBlockedStructure"] = CityTileActionType.DemolishBlockedStructure,
        ["DemolishDebris"] = CityTileActionType.DemolishDebris,
        ["TrainUnits"] = CityTileActionType.TrainUnits,
        ["HealUnits"] = CityTileActionType.HealUnits,
        ["ViewResearch"] = CityTileActionType.ViewResearch,
        ["CollectResources"] = CityTileActionType.CollectResources,
        ["CollectUnits"] = CityTileActionType.CollectUnits,
        ["ViewPellans"] = CityTileActionType.ViewPellans,
        ["CollectPeriodicReward"] = CityTileActionType.CollectPeriodicReward,
        ["SelectPath"] = CityTileActionType.SelectPath,
        ["ViewBunker"] = CityTileActionType.ViewBunker,
        ["SpeedUp"] = CityTileActionType.SpeedUp,
        ["SELKA"] = CityTileActionType.SELKA,
        ["ViewZuvoravs"] = CityTileActionType.ViewZuvoravs,
        ["ViewTitaniumStore"] = CityTileActionType.ViewTitaniumStore,
        ["ViewGarrison"] = CityTileActionType.ViewGarrison,
    };

    /// <summary>
    /// Matching is ordinal, so case and spaces count: "SpeedUp" gives SpeedUp, while "speedup"
    /// gives Unknown.
    /// </summary>
    public static CityTileActionType Get(string? actionType)
    {
        // The null test must come first, because a dictionary lookup throws on a null key.
        if (actionType != null && Names.TryGetValue(actionType, out CityTileActionType action))
        {
            return action;
        }

        // A null name joins as empty text, so null and "" both log as [].
        LogUtils.LogError("Unrecognised CityTileAction [" + actionType + "]");
        return CityTileActionType.Unknown;
    }
}
