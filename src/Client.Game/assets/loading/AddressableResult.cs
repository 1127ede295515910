using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>A loaded asset as a success callback receives it: who asked, the reference, the asset and how it came.</summary>
public readonly record struct AddressableResult<TAsset>(object? Source, AssetReference? Reference, TAsset? Asset, AddressableLoadType Result);
