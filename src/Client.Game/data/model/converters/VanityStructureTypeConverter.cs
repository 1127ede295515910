/*
 * Translates vanity structure subtypes to enum values and back through one shared table, and reads
 * from the client documents whether a subtype lays a path. The path answer rests on the document's
 * flag alone, not on the enum value.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>Vanity structure subtypes, and whether a subtype's client document lays a path.</summary>
public static class VanityStructureTypeConverter
{
    private static readonly SubtypeTable<VanityStructureType> Table = new(
        "VanityStructureType",
        [
            (VanityStructureType.Path, "path"),
            (VanityStructureType.Road, "road"),
            (VanityStructureType.Sandbags, "sandbags"),
            (VanityStructureType.SmallFirePit, "small_fire_pit"),
            (VanityStructureType.StreetLight, "street_light"),
            (VanityStructureType.Tree, "tree"),
            (VanityStructureType.Sidewalk, "sidewalk"),
        ],
        []);

    /// <summary>
    /// Compare with IsPath, which looks the subtype up among the documents and never consults the
    /// table.
    /// </summary>
    public static VanityStructureType Get(string? subtype) => Table.GetOrThrow(subtype);

    public static string Get(VanityStructureType type) => Table.GetOrThrow(type);

    /// <summary>The path flag of the subtype's client document; false without one.</summary>
    public static bool IsPath(string? subtype) =>
        MoldManager.GetClient() is { } client && client.HasMold("vanity_structure", subtype) && client.GetMold<VanityStructureClient>("vanity_structure", subtype)?.path == true;

    /// <summary>
    /// Turns the value into its subtype first, so Tree is looked up as "tree".
    /// </summary>
    public static bool IsPath(VanityStructureType type) => IsPath(Get(type));
}
