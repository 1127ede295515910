using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Ui.Presentation.Extensions;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>Chooses and starts the guide that a "go to" button leads into, by the goal it names.</summary>
public static class SoftTutorialUtils
{
    public const string NoHomeCity = "Player has no home city";
    public const string NoResearchSubtype = "Null or empty string for research soft tutorial.";
    public const string UnknownStructurePrefix = "No structure type for soft tutorial: ";

    /// <summary>The research guide for the subtype; none for an empty subtype, the guide in progress left as it is.</summary>
    public static ResearchSoftTutorial? StartResearchSoftTutorial(string? researchSubtype, int level)
    {
        if (string.IsNullOrEmpty(researchSubtype))
        {
            LogUtils.LogWarning(NoResearchSubtype);
            return null;
        }

        var tutorial = new ResearchSoftTutorial(researchSubtype, level);
        tutorial.Start();
        return tutorial;
    }

    /// <summary>
    /// The guide towards <paramref name="quantity"/> structures of the subtype at <paramref name="level"/>: claim the
    /// abandoned one, upgrade the lowest below the level, or build one more; none when every one is high enough.
    /// </summary>
    public static LiteAction? StartStructureSoftTutorial(string? structureSubtype, int level, int quantity)
    {
        if (Player.GetCurrentHome() is not { } city)
        {
            LogUtils.LogWarning(NoHomeCity);
            return null;
        }

        // A subtype that names no structure would throw inside the button's handler: it starts nothing.
        if (!StructureTypeConverter.TryGet(structureSubtype, out StructureType type))
        {
            LogUtils.LogWarning(UnknownStructurePrefix + structureSubtype);
            return null;
        }

        LiteAction? tutorial = ChooseStructureSoftTutorial(city, type, level, quantity);
        tutorial?.Start();
        return tutorial;
    }

    public static ExpeditionSoftTutorial StartExpeditionSoftTutorial(string? expeditionSubtype)
    {
        var tutorial = new ExpeditionSoftTutorial(expeditionSubtype, null);
        tutorial.Start();
        return tutorial;
    }

    public static RescueTileSoftTutorial StartRescueTileSoftTutorial()
    {
        var tutorial = new RescueTileSoftTutorial();
        tutorial.Start();
        return tutorial;
    }

    /// <summary>There is no guide to a map location yet.</summary>
    public static void StartMapLocationSoftTutorial(string? counterSubtype)
    {
    }

    public static bool IsClaimableStructure(StructureType type) => StructureDefines.ClaimableStructures.Contains(type);

    private static LiteAction? ChooseStructureSoftTutorial(Data.Model.Cities.City city, StructureType type, int level, int quantity)
    {
        if (quantity < 2)
        {
            Structure? highest = city.GetHighestLevelStructureByBuildingType(type);
            if (level < 2)
            {
                return highest != null && IsClaimableStructure(type) && highest.IsAbandoned()
                    ? new ClaimStructureSoftTutorial(highest, null)
                    : new BuildStructureSoftTutorial(type);
            }

            return highest != null ? new UpgradeStructureSoftTutorial(highest, null) : new BuildStructureSoftTutorial(type);
        }

        List<Structure> structures = [.. city.GetStructureListByBuildingType(type)];
        if (structures.Count < quantity)
        {
            return new BuildStructureSoftTutorial(type);
        }

        // The lowest below the level; when that one is an abandoned claimable structure, it is claimed first.
        Structure? lowest = structures.Where(structure => structure.GetLevel() < level).OrderBy(structure => structure.GetLevel()).FirstOrDefault();
        if (lowest == null)
        {
            return null;
        }

        return IsClaimableStructure(type) && lowest.IsAbandoned() ? new ClaimStructureSoftTutorial(lowest, null) : new UpgradeStructureSoftTutorial(lowest, null);
    }
}
