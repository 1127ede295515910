namespace Zorvikar.Client.Assets.Content;

/// <summary>A version as the look-up keeps it: its GUID and quality.</summary>
public readonly record struct QualityAssetDataRuntime(string guid, string quality);
