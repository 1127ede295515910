using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Lookups on structure levels.</summary>
public static class StructureLevelMoldExtensions
{
    /// <summary>The first stat of the level whose subtype is exactly <paramref name="subtype"/> (case-sensitive); none, with an error, without stats or subtype.</summary>
    public static StatMold? GetStatBySubtype(this StructureLevelMold? structureLevelMold, string? subtype)
    {
        if (structureLevelMold == null)
        {
            return null;
        }

        if (structureLevelMold.stats == null)
        {
            LogUtils.LogError("Stats array for this structure level is null");
            return null;
        }

        if (subtype == null)
        {
            LogUtils.LogError("Subtype is null");
            return null;
        }

        foreach (var stat in structureLevelMold.stats)
        {
            if (stat != null && string.Equals(stat.subtype, subtype, StringComparison.Ordinal))
            {
                return stat;
            }
        }

        return null;
    }
}
