namespace Zorvikar.Client.Assets.Loading;

/// <summary>Told that an asset has failed to load.</summary>
public delegate void AssetLookupFail(AddressableError error);
