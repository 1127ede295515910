namespace Zorvikar.Client.Assets.Content;

/// <summary>The quality of the 3D assets and of the interface assets.</summary>
public readonly record struct QualityLevels(AssetQuality assetQuality, AssetQuality guiAssetQuality)
{
    public QualityLevels(AssetQuality both)
        : this(both, both)
    {
    }
}
