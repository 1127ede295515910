namespace Zorvikar.Client.Assets.Loading;

/// <summary>A loaded asset as a query receives it, with the position of the reference in the query.</summary>
public readonly record struct AddressableResultI<TAsset, TRef>(object? Source, TRef? Reference, TAsset? Asset, AddressableLoadType Result, int Index);
