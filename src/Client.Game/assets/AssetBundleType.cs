namespace Zorvikar.Client.Assets;

/// <summary>The kind of content bundle being handled.</summary>
public enum AssetBundleType
{
    Static = 0,
    Dynamic = 1,
    Addressable = 2,
}
