namespace Zorvikar.Client.Assets.Content;

/// <summary>One season's version of an asset file.</summary>
public readonly record struct SeasonalAssetData(string guid, string path, string season);
