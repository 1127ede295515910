namespace Zorvikar.Client.Assets.Content;

/// <summary>One quality version of an asset file.</summary>
public readonly record struct QualityAssetData(string guid, string path, string quality);
