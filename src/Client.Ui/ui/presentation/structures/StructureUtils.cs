using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Presentation.Structures;

/// <summary>
/// What the city view and the structure panels do with the current player's structures: the shared structure
/// rules taking structure types, collection, fill levels, free tiles, pictures, the city camera and the lock preference.
/// </summary>
public static partial class StructureUtils
{
    public static int GetNextAllowanceLevel(StructureType structureType) => GetNextAllowanceLevel(StructureTypeConverter.Get(structureType));

    public static int GetNextAllowanceLevel(string? subtype) => SharedStructureUtils.GetNextAllowanceLevel(subtype);

    public static Structure? GetByUid(long uid) => SharedStructureUtils.GetByUid(uid);

    public static Structure? GetHighestLevelStructure(City? city, StructureType structureType) => GetHighestLevelStructure(city, StructureTypeConverter.Get(structureType));

    public static Structure? GetHighestLevelStructure(City? city, string? subtype) => SharedStructureUtils.GetHighestLevelStructure(city, subtype);

    /// <summary>The hourly amount of that currency the city's structures produce.</summary>
    public static long GetTotalCityWideResourceGeneration(City? city, CurrencyType currencyType) => GetTotalCityWideResourceGeneration(city, CurrencyTypeConverter.Get(currencyType));

    public static long GetTotalCityWideResourceGeneration(City? city, string? currencySubtype) => SharedStructureUtils.GetTotalCityWideResourceGeneration(city, currencySubtype);

    public static StructureValidationResult ValidateBuild(StructureType structureType, int x, int y, bool instantFinish, bool playSounds) =>
        ValidateBuild(StructureTypeConverter.Get(structureType), x, y, instantFinish, playSounds);

    public static StructureValidationResult ValidateBuild(string? subtype, int x, int y, bool instantFinish, bool playSounds) =>
        SharedStructureUtils.ValidateBuild(subtype, x, y, instantFinish, playSounds);

    /// <summary>The shared placement check of a decorative piece; a true flag lets a piece whose limit is reached pass that test.</summary>
    public static StructureValidationResult ValidateVanityBuild(string? vanitySubtype, int x, int y, bool bypassLimit) =>
        SharedStructureUtils.ValidateVanityBuild(vanitySubtype, x, y, null, bypassLimit);

    public static StructureValidationResult ValidatePreviewBuild(string? subtype) => SharedStructureUtils.ValidatePreviewBuild(subtype);

    public static StructureValidationResult ValidateVanityPreviewBuild(string? vanitySubtype) => SharedStructureUtils.ValidateVanityPreviewBuild(vanitySubtype);

    public static StructureValidationResult ValidateUpgrade(City? city, Structure? structure, bool instantUpgrade, bool playSounds, bool isBoosting, bool timeSkip) =>
        SharedStructureUtils.ValidateUpgrade(city, structure, instantUpgrade, playSounds, isBoosting, timeSkip);

    /// <summary>The structures of the current home being upgraded, in the city's order.</summary>
    public static List<Structure> GetCurrentlyUpgradingBuildings()
    {
        var upgrading = new List<Structure>();
        if (Player.GetCurrentHome() is { } home)
        {
            foreach (Structure structure in home.GetStructures())
            {
                if (structure.IsUpgrading())
                {
                    upgrading.Add(structure);
                }
            }
        }

        return upgrading;
    }

    /// <summary>The room left in a shelter for the current player's units, never below 0.</summary>
    public static long GetRemainingShelterCapacity(Structure structure) =>
        Math.Max(0L, structure.GetUnitCapacity(Player.GetCurrentPlayer()) - structure.GetTotalUnitCount());

    /// <summary>
    /// The hourly total per second, as the structure panels show it: whole minutes first, so 1000 an hour is
    /// 16 ÷ 60 = 0.2667, not 0.2778.
    /// </summary>
    public static double GetTotalCityWideResourceGenerationPerSecond(City? city, CurrencyType currencyType) =>
        SharedStructureUtils.GetTotalCityWideResourceGenerationPerSecond(city, CurrencyTypeConverter.Get(currencyType));

    /// <summary>A new structure made from its server document; none, with an error, for an unknown subtype.</summary>
    public static Structure? GetStructureFromSubtype(string? subtype)
    {
        var mold = Data.Documents.MoldManager.Get()?.GetMold<Data.Documents.Cities.StructureMold>(subtype);
        if (mold == null)
        {
            LogUtils.LogError("Unable to retrieve clone of mold");
            return null;
        }

        return (Structure?)mold;
    }
}
