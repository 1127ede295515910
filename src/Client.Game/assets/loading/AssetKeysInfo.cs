namespace Zorvikar.Client.Assets.Loading;

/// <summary>Which quality and season variant of an asset to load; an empty season means the asset has no seasonal variant.</summary>
public readonly record struct AssetKeysInfo(string? SeasonalState, AssetBundleQualityType QualityType);
