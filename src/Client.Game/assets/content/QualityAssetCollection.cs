using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Content;

/// <summary>Which assets exist in several qualities, answered by GUID from a map built on first use.</summary>
public sealed class QualityAssetCollection
{
    private Dictionary<string, QualityAssetEntryRuntime>? runtimeEntries;

    public List<QualityAssetEntry> entries { get; } = [];

    public bool IsRuntimeInitialised => runtimeEntries is { Count: > 0 };

    /// <summary>
    /// Builds the map: every version's GUID of a file with two or more versions. A GUID met twice is logged and
    /// skipped, the first registration kept.
    /// </summary>
    public void Init()
    {
        runtimeEntries = new Dictionary<string, QualityAssetEntryRuntime>(entries.Count, FastStringOrdinalComparer.Instance);
        foreach (var entry in entries)
        {
            for (var i = 0; i < entry.assets.Count; i++)
            {
                var file = entry.assets[i];
                if (file.qualities.Count < 2)
                {
                    continue;
                }

                var runtime = new QualityAssetEntryRuntime(file.qualities.Select(q => new QualityAssetDataRuntime(q.guid, q.quality)).ToArray(), entry, i);
                foreach (var version in file.qualities)
                {
                    if (runtimeEntries.TryGetValue(version.guid, out var existing))
                    {
                        LogUtils.LogException(new ArgumentException($"An item with the same key has already been added. Key: {version.guid}"));
                        LogUtils.LogError($"Duplicate guid [entry={entry.name}, index={i}, file={file.fileName}, existingEntry={existing.entry.name}, existingSourceIndex={existing.sourceIndex}]");
                        continue;
                    }

                    runtimeEntries.Add(version.guid, runtime);
                }
            }
        }
    }

    /// <summary>The quality type of the GUID's entry; None for an asset without quality versions.</summary>
    public AssetBundleQualityType IsAssetWithQualities(string assetGuid)
    {
        EnsureInit();
        return runtimeEntries!.TryGetValue(assetGuid, out var runtime) ? runtime.entry.type : AssetBundleQualityType.None;
    }

    /// <summary>True when the GUID's file has a version of exactly <paramref name="targetQuality"/>.</summary>
    public bool HasQualityVersion(string assetGuid, string targetQuality, out AssetBundleQualityType qualityType)
    {
        EnsureInit();
        if (!runtimeEntries!.TryGetValue(assetGuid, out var runtime))
        {
            qualityType = AssetBundleQualityType.None;
            return false;
        }

        qualityType = runtime.entry.type;
        return runtime.assets.Any(a => string.Equals(a.quality, targetQuality, StringComparison.Ordinal));
    }

    // A map that stayed empty is built again on every query, as nothing marks it built.
    private void EnsureInit()
    {
        if (!IsRuntimeInitialised)
        {
            Init();
        }
    }
}
