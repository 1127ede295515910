/*
 * Classifies structures and structure documents by converting between string subtypes and enum
 * values. Kind checks turn the stored subtype into a StructureType, whereas category checks go the
 * other way, turning the requested category into its key for StructureClientExtensions. The
 * blocked and debris checks are fixed cases of the category check.
 */
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>Structures and structure documents by kind and category, and whether a structure lies abandoned.</summary>
public static class StructureExtensions
{
    /// <summary>
    /// Converts on each call, so the result follows the structure's current subtype. The city
    /// searches by kind rely on this conversion.
    /// </summary>
    public static StructureType GetStructureType(this Structure structure) => StructureTypeConverter.Get(structure.Subtype);

    public static StructureType GetStructureType(this StructureMold structureMold) => StructureTypeConverter.Get(structureMold.subtype);

    /// <summary>
    /// True when the structure's kind is anywhere in the array; an empty array matches nothing.
    /// </summary>
    public static bool IsStructureType(this Structure structure, StructureType[] structureTypes) =>
        Array.IndexOf(structureTypes, structure.GetStructureType()) >= 0;

    /// <summary>
    /// Named through its class because the target shares this method's name; the key passed selects
    /// the string version.
    /// </summary>
    public static bool IsStructureCategory(this Structure structure, StructureCategoryType structureCategory) =>
        StructureClientExtensions.IsStructureCategory(structure, StructureCategoryTypeConverter.Get(structureCategory));

    public static bool IsStructureCategory(this StructureMold structureMold, StructureCategoryType structureCategory) =>
        StructureClientExtensions.IsStructureCategory(structureMold, StructureCategoryTypeConverter.Get(structureCategory));

    public static bool IsBlockedStructure(this Structure structure) => structure.IsStructureCategory(StructureCategoryType.Blocked);

    public static bool IsBlockedStructure(this StructureMold structureMold) => structureMold.IsStructureCategory(StructureCategoryType.Blocked);

    public static bool IsDebrisStructure(this Structure structure) => structure.IsStructureCategory(StructureCategoryType.Debris);

    public static bool IsDebrisStructure(this StructureMold structureMold) => structureMold.IsStructureCategory(StructureCategoryType.Debris);

    /// <summary>A structure at level 0 that is not being built.</summary>
    public static bool IsAbandoned(this Structure structure) => structure.GetLevel() == 0 && !structure.IsUpgrading();
}
