namespace Zorvikar.Client.Assets.Loading;

/// <summary>Which quality label a load selects: the 3D one, the interface one, or none.</summary>
public enum AssetBundleQualityType
{
    Default = 0,
    UI = 1,
    None = 2,
}
