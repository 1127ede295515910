/*
 * Fills the SubManagerData collections that the download later reads, and totals the bytes behind
 * them. StartStep launches PreDownloadSize, which clears earlier results, updates the catalogues,
 * runs CheckAndGather over the required and then the optional label sets, and finally sizes the
 * gathered files. The total comes from the dependencies, or from the locations themselves when no
 * dependency was found. Failures along the way only lower allSucceeded, so the remaining sets are
 * still visited and logged before the routine completes or aborts at its end.
 */
using System.Collections;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Content;

/// <summary>
/// Measures the download: brings the catalogues up to date, resolves each label set to its content, and adds up the
/// bytes still to fetch. Required sets must resolve; optional ones may fail and are then left out.
/// </summary>
public sealed class LoadDownloadSizeStep(AssetBundleSubManager owner, SubManagerData data) : SubManagerStepZorvik(owner, data)
{
    private long totalDownloadSize;
    private int labelIndex;
    private int numLabelSets;
    private bool allSucceeded;
    /// <summary>
    /// Progress reads 0 unless this is set, which hides counters left from an earlier run.
    /// </summary>
    private bool measuring;

    public override SubManagerState State => SubManagerState.SizeManifestDownloading;

    public long TotalDownloadSize => totalDownloadSize;

    /// <summary>A share of 1 for each label set resolved so far.</summary>
    public override float Progress => !measuring || numLabelSets <= 0 ? 0f : Math.Clamp((float)labelIndex / numLabelSets, 0f, 1f);

    private IContentPlatform Platform => SubManager.Platform;

    public override void StartStep()
    {
        SubManager.SetState(SubManagerState.SizeManifestDownloading);
        Cadencer.Start(PreDownloadSize());
    }

    private IEnumerator PreDownloadSize()
    {
        allSucceeded = true;
        totalDownloadSize = 0;
        labelIndex = 0;
        numLabelSets = subManagerData.sourceRequiredLabelSets.Count + subManagerData.sourceOptionalLabelSets.Count;
        // Fresh collections, so a repeated measurement adds nothing to old results. They must be
        // assigned before the CheckAndGather calls below, which are handed these very instances to
        // fill.
        subManagerData.validOptionalLabelSets = [];
        subManagerData.requiredUniqueLocations = [];
        subManagerData.requiredUniqueDependencies = [];
        subManagerData.optionalUniqueLocations = [];
        subManagerData.optionalUniqueDependencies = [];
        measuring = true;
        yield return null;

        yield return UpdateCatalogs();

        SubManager.RequestAssetCollections();
        // The null in last place is what marks these sets as required; the optional call passes a
        // list to collect the sets that resolved.
        yield return CheckAndGather(subManagerData.sourceRequiredLabelSets, subManagerData.requiredUniqueLocations, subManagerData.requiredUniqueDependencies, null);
        yield return CheckAndGather(subManagerData.sourceOptionalLabelSets, subManagerData.optionalUniqueLocations, subManagerData.optionalUniqueDependencies, subManagerData.validOptionalLabelSets);

        // Sizing by locations is a fallback for when no dependency was gathered, not a second
        // amount added on top.
        if (!GetDownloadSizeDependencies())
        {
            GetDownloadSize();
        }

        yield return null;
        measuring = false;
        if (allSucceeded)
        {
            LogUtils.Log("Full download size complete [totalDownloadSize=" + totalDownloadSize + "]");
            Complete();
        }
        else
        {
            Abort();
        }
    }

    private IEnumerator UpdateCatalogs()
    {
        ContentCatalogCheck check = Platform.CheckForCatalogUpdates();
        // Waits at least one frame, even for a check that is done at once.
        do
        {
            yield return null;
        }
        while (!check.IsDone);

        IReadOnlyList<string> catalogs = check.Catalogs;
        if (catalogs.Count == 0)
        {
            yield break;
        }

        LogUtils.Log("Found catalogs to update [numCatalogs=" + catalogs.Count + "]\n" + string.Join("\n", catalogs.Select(c => "catalog: " + c)));
        Platform.UpdateCatalogs(catalogs);
    }

    private IEnumerator CheckAndGather(IReadOnlyList<IReadOnlyList<string>> sourceLabelSets, HashSet<AssetLocation> uniqueLocations, HashSet<AssetLocation> uniqueDependencies, List<IReadOnlyList<string>>? validOptionalLabelSets)
    {
        bool required = validOptionalLabelSets == null;
        HashSet<string> optionalOnly = required ? OptionalOnlyLabels() : [];
        foreach (IReadOnlyList<string> labelSet in sourceLabelSets)
        {
            string labels = string.Join(", ", labelSet);
            bool found = Platform.TryLocate(labelSet, out IReadOnlyList<AssetLocation> locations);
            if (found && optionalOnly.Count > 0)
            {
                // Filtering creates a new list and applies to required sets only, since
                // optionalOnly is empty for the optional ones.
                locations = locations.Where(l => !l.Labels.Overlaps(optionalOnly)).ToArray();
            }

            yield return null;
            if (!found)
            {
                // For a required set this clears the flag for good; for an optional set it ands
                // with true and changes nothing.
                allSucceeded &= !required;
            }
            else if (locations.Count == 0)
            {
                // Also reached when the filter above removed every location, so a required set
                // matching only seasonal content fails the measurement.
                allSucceeded &= !required;
                LogUtils.LogError("No locations [labels=" + labels + "]");
            }
            else
            {
                List<AssetLocation> deduplicated = DeduplicateLocations(locations);
                // The set's own size is discarded, because adding up sizes per set would count
                // files shared between sets more than once. Only the dependencies and the success
                // of the query matter here.
                bool measured = Platform.TryGetDownloadSize(deduplicated, out _, out IReadOnlyList<AssetLocation> dependencies, out string status);
                yield return null;
                if (measured)
                {
                    LogUtils.Log("Success fetching locations");
                    HandleValidLocations(uniqueLocations, uniqueDependencies, deduplicated, dependencies, validOptionalLabelSets, labelSet);
                }
                else
                {
                    allSucceeded &= !required;
                    LogUtils.LogError("Failed to Download size [status=" + status + ", labels=" + labels + "]");
                }
            }

            // Counts failed sets too, so Progress still reaches 1: three of four sets visited give
            // 0.75, whatever their outcome.
            labelIndex++;
        }
    }

    // Seasonal content also carries the quality labels of the required sets; it stays optional, so a required set
    // leaves out what carries a label only the optional sets ask for (the season).
    private HashSet<string> OptionalOnlyLabels()
    {
        // With required sets {hd} and optional sets {hd, winter} this yields {winter}: hd is
        // struck out because a required set asks for it too.
        var labels = new HashSet<string>(subManagerData.sourceOptionalLabelSets.SelectMany(s => s), StringComparer.Ordinal);
        labels.ExceptWith(subManagerData.sourceRequiredLabelSets.SelectMany(s => s));
        return labels;
    }

    private static void HandleValidLocations(HashSet<AssetLocation> uniqueLocations, HashSet<AssetLocation> uniqueDependencies, List<AssetLocation> locations, IReadOnlyList<AssetLocation>? locationDependencies, List<IReadOnlyList<string>>? validOptionalLabelSets, IReadOnlyList<string> labelSet)
    {
        // These sets compare by AssetLocation's own equality, not by GUID and internal id, which
        // is why the size pass deduplicates once more.
        uniqueLocations.UnionWith(locations);
        if (locationDependencies != null)
        {
            uniqueDependencies.UnionWith(locationDependencies);
        }

        validOptionalLabelSets?.Add(labelSet);
    }

    /// <summary>
    /// Keeps the first of each group of matching locations and preserves the input order.
    /// </summary>
    private static List<AssetLocation> DeduplicateLocations(IEnumerable<AssetLocation> locations)
    {
        var set = new List<AssetLocation>();
        var seen = new HashSet<AssetLocation>(ResourceLocationDeduplicationComparer.Instance);
        foreach (AssetLocation location in locations)
        {
            if (seen.Add(location))
            {
                set.Add(location);
            }
        }

        return set;
    }

    // A file shared by a required and an optional set is counted once.
    private bool GetDownloadSizeDependencies()
    {
        List<AssetLocation> dependencies = DeduplicateLocations(subManagerData.requiredUniqueDependencies.Concat(subManagerData.optionalUniqueDependencies));
        if (dependencies.Count == 0)
        {
            return false;
        }

        LogUtils.Log("Getting size for dependencies [count=" + dependencies.Count + "]");
        // Starts from the 0 set by PreDownloadSize. If required files A and B need 10 and 20 bytes
        // and optional files B and C need 20 and 5, the total is 35.
        totalDownloadSize += dependencies.Sum(Platform.GetDownloadSize);
        LogUtils.Log("Succeeded fetching full download size [totalDownloadSize=" + totalDownloadSize + "]");
        return true;
    }

    private void GetDownloadSize()
    {
        List<AssetLocation> locations = [.. subManagerData.requiredUniqueLocations, .. subManagerData.optionalUniqueLocations];
        if (locations.Count == 0)
        {
            // Nothing resolved at all counts as failure, even when only optional sets were asked
            // for.
            allSucceeded = false;
            LogUtils.LogError("No locations");
            return;
        }

        LogUtils.Log("Getting size for locations [count=" + locations.Count + "]");
        if (Platform.TryGetDownloadSize(locations, out long size, out _, out string status))
        {
            totalDownloadSize = size;
            LogUtils.Log("Succeeded fetching full download size [totalDownloadSize=" + totalDownloadSize + "]");
        }
        else
        {
            // Unlike a failed query for one optional set, a failure here fails the whole
            // measurement, as no total is left to report.
            allSucceeded = false;
            LogUtils.LogError("Failed to Download size [status=" + status + "]");
        }
    }
}
