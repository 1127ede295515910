/*
 * Classifies a structure by converting its subtype, then tests the resulting type against a list
 * given by the caller.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Ui.Presentation.Converters;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>Structures by kind.</summary>
public static class StructureExtensions
{
    public static StructureType GetStructureType(this Structure structure) => StructureTypeConverter.Get(structure.Subtype);

    /// <summary>
    /// An empty array gives false; a null one throws.
    /// </summary>
    public static bool IsStructureType(this Structure structure, StructureType[] structureTypes) =>
        Array.IndexOf(structureTypes, structure.GetStructureType()) >= 0;
}
