namespace Zorvikar.Client.Assets.Loading;

/// <summary>Told that an asset has loaded.</summary>
public delegate void AssetLookupSuccess<T>(AddressableResult<T> result);
