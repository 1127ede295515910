namespace Zorvikar.Client.Assets.Content;

/// <summary>What the look-up keeps for every version's GUID of a file: all its versions, its entry and its place.</summary>
public readonly record struct QualityAssetEntryRuntime(QualityAssetDataRuntime[] assets, QualityAssetEntry entry, int sourceIndex);
