/*
 * Answers questions about a city's structures by kind. Matching is done in two ways: the searches
 * that return structures compare StructureType values, while GetStructureLevelByType and the
 * forwarding methods first turn the kind into its string key. GetStructureListByBuildingType
 * creates a list and lets GetStructuresByType fill it, so both share one matching rule.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>A city's structures by kind.</summary>
public static class CityExtensions
{
    /// <summary>
    /// Stops at the first match in the city's list order, whatever its level; null when the city
    /// has none.
    /// </summary>
    public static Structure? GetStructureByBuildingType(this City city, StructureType structureType)
    {
        foreach (Structure structure in city.GetStructureList())
        {
            if (structure.GetStructureType() == structureType)
            {
                return structure;
            }
        }

        return null;
    }

    /// <summary>
    /// The city's list order decides, not the order of structureTypes: for kinds A and B, a city
    /// listing B before A returns B.
    /// </summary>
    public static Structure? GetStructureByBuildingType(this City city, StructureType[] structureTypes)
    {
        foreach (Structure structure in city.GetStructureList())
        {
            if (structure.IsStructureType(structureTypes))
            {
                return structure;
            }
        }

        return null;
    }

    public static Structure? GetHighestLevelStructureByBuildingType(this City city, StructureType type) =>
        city.GetHighestLevelStructureByBuildingType(StructureTypeConverter.Get(type));

    public static bool HasOneLevelOneStructure(this City city, StructureType structureType) => city.HasOneLevelOneStructure(StructureTypeConverter.Get(structureType));

    public static bool HasStructure(this City city, StructureType structureType) => city.HasStructure(StructureTypeConverter.Get(structureType));

    public static bool HasStructureCount(this City city, StructureType structureType, int level, int quantity) =>
        city.HasStructureCount(StructureTypeConverter.Get(structureType), level, quantity);

    /// <summary>The highest level among the city's structures of that kind, never below 0; 0 without one.</summary>
    public static int GetStructureLevelByType(this City city, StructureType subtype)
    {
        // Converted once before the loop, because the comparison is on the raw subtype string.
        string converted = StructureTypeConverter.Get(subtype);
        int level = 0;
        foreach (Structure structure in city.GetStructureList())
        {
            // Only a strictly higher level replaces the running one, so levels 3, 7 and 5 give 7.
            if (string.Equals(structure.Subtype, converted, StringComparison.Ordinal) && structure.GetLevel() > level)
            {
                level = structure.GetLevel();
            }
        }

        return level;
    }

    public static List<Structure> GetStructureListByBuildingType(this City city, StructureType structureType)
    {
        // Six is only the starting capacity; the list grows past it when needed.
        var structures = new List<Structure>(6);
        city.GetStructuresByType(structureType, structures);
        return structures;
    }

    /// <summary>
    /// Appends without clearing, so a caller reusing a list must empty it first. A null list is
    /// logged and nothing is collected.
    /// </summary>
    public static void GetStructuresByType(this City city, StructureType structureType, List<Structure>? structureList)
    {
        if (structureList == null)
        {
            LogUtils.LogError("structureList is null [structureType=" + structureType + "]");
            return;
        }

        foreach (Structure structure in city.GetStructureList())
        {
            if (structure.GetStructureType() == structureType)
            {
                structureList.Add(structure);
            }
        }
    }
}
