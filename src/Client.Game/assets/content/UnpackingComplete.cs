namespace Zorvikar.Client.Assets.Content;

/// <summary>An unpacker finished its work.</summary>
public delegate void UnpackingComplete(IAssetBundleUnpacker unpacker);
