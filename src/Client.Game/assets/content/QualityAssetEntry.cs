namespace Zorvikar.Client.Assets.Content;

/// <summary>A group of asset files with quality versions, and which quality label they follow.</summary>
public sealed class QualityAssetEntry
{
    public string name { get; set; } = string.Empty;

    public string rootHdAssetsPath { get; set; } = string.Empty;

    public string hdAssetsPattern { get; set; } = string.Empty;

    public string rootChildAssetsPath { get; set; } = string.Empty;

    public string childAssetsPattern { get; set; } = string.Empty;

    public Loading.AssetBundleQualityType type { get; set; }

    public List<QualityAssetFile> assets { get; } = [];
}
