namespace Zorvikar.Client.Assets.Loading;

/// <summary>A query and which of its references an entry stands for.</summary>
public readonly record struct QueryIndex<TAsset, TRef>(IAssetReferenceQuery<TAsset, TRef>? Query, int Index);
