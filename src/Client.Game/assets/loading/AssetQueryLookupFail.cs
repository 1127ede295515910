namespace Zorvikar.Client.Assets.Loading;

/// <summary>Told that one reference of a list failed.</summary>
public delegate void AssetQueryLookupFail<TRef>(object? source, TRef? reference, int index, string error);
