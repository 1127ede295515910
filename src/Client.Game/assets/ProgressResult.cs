namespace Zorvikar.Client.Assets;

/// <summary>How far the content manager has got: the kind of bundle, the sub-manager and a progress of 0 to 1.</summary>
public readonly record struct ProgressResult(AssetBundleType bundleType, int subManagerIndex, float progress);
