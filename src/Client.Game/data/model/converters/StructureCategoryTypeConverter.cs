/*
 * Converts structure categories to and from server subtypes with one SubtypeTable, but is lenient
 * in one direction only. Reading a subtype falls back to Unknown after logging an error, whereas
 * asking for the subtype of an unmapped value throws.
 */
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>Structure category subtypes; an unknown subtype is logged and read as <see cref="StructureCategoryType.Unknown"/>.</summary>
public static class StructureCategoryTypeConverter
{
    /// <summary>
    /// Unknown has no row on purpose of neither direction finding it: even the subtype "unknown" is
    /// logged as unmapped.
    /// </summary>
    private static readonly SubtypeTable<StructureCategoryType> Table = new(
        "StructureCategoryType",
        [
            (StructureCategoryType.Blocked, "blocked"),
            (StructureCategoryType.Carrier, "carrier"),
            (StructureCategoryType.Core, "core"),
            (StructureCategoryType.Debris, "debris"),
            (StructureCategoryType.Economic, "economic"),
            (StructureCategoryType.Headquarters, "headquarters"),
            (StructureCategoryType.Hero, "hero"),
            (StructureCategoryType.Hospital, "hospital"),
            (StructureCategoryType.Rally, "rally"),
            (StructureCategoryType.Shelter, "shelter"),
            (StructureCategoryType.Social, "social"),
            (StructureCategoryType.Station, "station"),
            (StructureCategoryType.Tactical, "tactical"),
            (StructureCategoryType.Tower, "tower"),
            (StructureCategoryType.Turrets, "turrets"),
            (StructureCategoryType.Walls, "walls"),
        ],
        []);

    /// <summary>
    /// Null, an empty text or different casing such as "Hero" takes the fallback path, and the
    /// error is logged on every such call.
    /// </summary>
    public static StructureCategoryType Get(string? subtype)
    {
        if (Table.TryGet(subtype, out StructureCategoryType type))
        {
            return type;
        }

        LogUtils.LogError("StructureCategoryType subtype not mapped: " + subtype);
        return StructureCategoryType.Unknown;
    }

    /// <summary>
    /// Throws ArgumentException for Unknown, so a result of the lenient overload cannot be passed
    /// back here unchecked.
    /// </summary>
    public static string Get(StructureCategoryType type) => Table.GetOrThrow(type);
}
