namespace Zorvikar.Client.Assets;

/// <summary>A callback waiting for the downloadable-content manager to be registered with the game manager.</summary>
public delegate void AssetBundleManagerInit(IAssetBundleManager manager);
