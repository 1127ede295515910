namespace Zorvikar.Client.Assets.Content;

/// <summary>The seasons a file has versions for, in order of first appearance.</summary>
public readonly record struct SeasonalAssetEntryRuntime(IReadOnlyList<string> seasons);
