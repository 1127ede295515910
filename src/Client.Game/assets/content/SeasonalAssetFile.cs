namespace Zorvikar.Client.Assets.Content;

/// <summary>An asset file and its versions by season.</summary>
public sealed class SeasonalAssetFile(string fileName)
{
    public string fileName { get; set; } = fileName;

    public List<SeasonalAssetData> seasonVersions { get; } = [];
}
