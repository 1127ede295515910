using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Tells a callback of each reference of a list as it is found (and another of each failure).</summary>
public sealed class ResourceQueryDelegateList<T, TRef>(Action<object?, TRef?, int, T?> onAssetFound, AssetQueryLookupFail<TRef>? onAssetNotFound, List<TRef> references)
    : IAssetReferenceQuery<T, TRef>
    where TRef : AssetReference
{
    public int ReferenceCount => references.Count;

    public TRef GetAssetReference(int index) => references[index];

    public void OnAssetFound(AddressableResultI<T, TRef> result) => onAssetFound(result.Source, result.Reference, result.Index, result.Asset);

    public void OnAssetNotFound(AddressableErrorI<TRef> error) => onAssetNotFound?.Invoke(error.Source, error.Reference, error.Index, error.Error);
}
