/*
 * Carries the label sets into LoadDownloadSizeStep, which replaces the result collections at each
 * run, and hands those results to LoadAssetBundlesStep as its download lists.
 */
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Content;

/// <summary>One measurement of the download: the label sets asked for and what they resolved to.</summary>
public sealed class SubManagerData(IReadOnlyList<IReadOnlyList<string>> sourceRequiredLabelSets, IReadOnlyList<IReadOnlyList<string>> sourceOptionalLabelSets)
{
    public IReadOnlyList<IReadOnlyList<string>> sourceRequiredLabelSets = sourceRequiredLabelSets;
    public IReadOnlyList<IReadOnlyList<string>> sourceOptionalLabelSets = sourceOptionalLabelSets;
    /// <summary>
    /// Divisor of the required phase's progress; at 0 that phase reports only 0 or 1.
    /// LoadDownloadSizeStep keeps its own total and does not write this.
    /// </summary>
    public long totalBytesToDownload;
    public List<IReadOnlyList<string>> validOptionalLabelSets = [];
    public HashSet<AssetLocation> requiredUniqueLocations = [];
    public HashSet<AssetLocation> requiredUniqueDependencies = [];
    public HashSet<AssetLocation> optionalUniqueLocations = [];
    public HashSet<AssetLocation> optionalUniqueDependencies = [];
}
