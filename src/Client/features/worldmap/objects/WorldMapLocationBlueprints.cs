using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>Which of the world-map resource manager's blueprints shows a location; none for a location that is not drawn.</summary>
public static class WorldMapLocationBlueprints
{
    public const string Farm = "farm";
    public const string Mine = "mine";
    public const string LoggingMill = "logging_mill";
    public const string PowerStation = "power_station";
    public const string Factory = "factory";
    public const string Generic = "location";
    public const string Rescue = "rescue";
    public const string ResearchComplex = "research_complex";
    public const string MilitaryCompound = "military_compound";
    public const string ConstructionDepot = "construction_depot";
    public const string Zuvorav = "zuvorav";
    public const string Army = "army";
    public const string LairPrefix = "lair_";

    private const string LandmarksCategory = "landmarks";

    /// <summary>
    /// The creature groups by their lair: variants of one creature kind share its lair, the tutorial's among them.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Lairs = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["lair_skarn_0"] = "lair_skarn",
        ["lair_skarn_1"] = "lair_skarn",
        ["lair_skarn_2"] = "lair_skarn",
        ["lair_vulm_1"] = "lair_vulm",
        ["lair_vulm_2"] = "lair_vulm",
        ["lair_orrik_1"] = "lair_orrik",
        ["lair_orrik_2"] = "lair_orrik",
        ["lair_thessa_1"] = "lair_thessa",
        ["lair_thessa_2"] = "lair_thessa",
        ["lair_gorval_1"] = "lair_gorval",
        ["lair_mirek_1"] = "lair_mirek",
        ["lair_dask_1"] = "lair_dask",
        ["lair_brulo_1"] = "lair_brulo",
        ["lair_kethra_1"] = "lair_kethra",
        ["lair_zunn_1"] = "lair_zunn",
        ["lair_harrow_1"] = "lair_harrow",
        ["lair_ylva_1"] = "lair_ylva",
        ["lair_torm_1"] = "lair_torm",
    };

    /// <summary>The blueprint of the location, in the order its kinds are told apart; an unmapped lair is drawn as an army with a warning.</summary>
    public static string? Choose(Location location)
    {
        if (location.IsResourceTile())
        {
            return location.GetGeneratingCurrency()?.GetCurrencyType() switch
            {
                null => null,
                CurrencyType.Food => Farm,
                CurrencyType.Metal => Mine,
                CurrencyType.Wood => LoggingMill,
                CurrencyType.Energy => PowerStation,
                CurrencyType.Tech => Factory,
                _ => Generic,
            };
        }

        if (!location.IsArmyTile())
        {
            if (IsRescue(location))
            {
                return Rescue;
            }

            if (location.GetCategory()?.GetDocumentSubtype() != LandmarksCategory)
            {
                return Zuvorav;
            }

            return GroupOf(location) switch
            {
                ResearchComplex => ResearchComplex,
                MilitaryCompound => MilitaryCompound,
                ConstructionDepot => ConstructionDepot,
                _ => null,
            };
        }

        if (!location.HasUnits())
        {
            return Army;
        }

        string group = GroupOf(location);
        if (Lairs.TryGetValue(group, out var lair))
        {
            return lair;
        }

        LogUtils.LogWarning("Unmapped asset group " + group);
        return Army;
    }

    // A reward whose document the client lacks frees no one; asking it would only warn, for every location shown.
    private static bool IsRescue(Location location) => location.Reward?.GetMold() != null && location.IsRescuableTile();

    private static string GroupOf(Location location) => location.GetLocationGroup()?.GetDocumentSubtype() ?? string.Empty;
}
