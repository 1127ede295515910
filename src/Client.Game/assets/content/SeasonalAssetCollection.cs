using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Content;

/// <summary>Which assets exist in seasonal versions, answered by GUID from a map built once.</summary>
public sealed class SeasonalAssetCollection
{
    private Dictionary<string, SeasonalAssetEntryRuntime>? runtimeEntries;

    public List<SeasonalAssetEntry> entries { get; } = [];

    /// <summary>True once the map exists, even when it is empty.</summary>
    public bool IsRuntimeInitialised => runtimeEntries is not null;

    /// <summary>
    /// Builds the map: every version's GUID with its file's distinct seasons. A GUID met twice is logged and skipped
    /// (the first registration kept) instead of failing the load that asked.
    /// </summary>
    public void Init()
    {
        runtimeEntries = new Dictionary<string, SeasonalAssetEntryRuntime>(entries.Count, FastStringOrdinalComparer.Instance);
        foreach (var entry in entries)
        {
            foreach (var file in entry.files)
            {
                var runtime = new SeasonalAssetEntryRuntime(file.seasonVersions.Select(v => v.season).Distinct(StringComparer.Ordinal).ToArray());
                foreach (var version in file.seasonVersions)
                {
                    if (!runtimeEntries.TryAdd(version.guid, runtime))
                    {
                        LogUtils.LogError($"Duplicate guid [entry={entry.name}, file={file.fileName}, guid={version.guid}]");
                    }
                }
            }
        }
    }

    public bool IsSeasonAsset(string assetGuid)
    {
        EnsureInit();
        return runtimeEntries!.ContainsKey(assetGuid);
    }

    /// <summary>True when the GUID's file has a version of exactly <paramref name="targetSeason"/> (letter case counts).</summary>
    public bool HasSeasonVersion(string assetGuid, string targetSeason)
    {
        EnsureInit();
        return runtimeEntries!.TryGetValue(assetGuid, out var runtime) && runtime.seasons.Contains(targetSeason, StringComparer.Ordinal);
    }

    private void EnsureInit()
    {
        if (!IsRuntimeInitialised)
        {
            Init();
        }
    }
}
