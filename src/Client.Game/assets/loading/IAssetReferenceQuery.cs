namespace Zorvikar.Client.Assets.Loading;

/// <summary>Asks for one or more references and is told about each of them by its index.</summary>
public interface IAssetReferenceQuery<TAsset, TRef>
{
    int ReferenceCount { get; }

    TRef GetAssetReference(int index);

    void OnAssetFound(AddressableResultI<TAsset, TRef> result);

    void OnAssetNotFound(AddressableErrorI<TRef> error);
}
