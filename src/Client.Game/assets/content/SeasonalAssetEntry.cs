namespace Zorvikar.Client.Assets.Content;

/// <summary>A group of asset files with seasonal versions.</summary>
public sealed class SeasonalAssetEntry
{
    public string name { get; set; } = string.Empty;

    public PathStartRegexPair baseAssetsPattern { get; set; }

    public PathStartRegexPair childAssetPattern { get; set; }

    public List<SeasonalAssetFile> files { get; } = [];
}
