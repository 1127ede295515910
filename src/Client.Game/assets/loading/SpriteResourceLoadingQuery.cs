using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Only makes the front load its references into a tracker; it does nothing with what it is told.</summary>
public sealed class SpriteResourceLoadingQuery<TAsset, TRef>(TRef[] refs) : IAssetReferenceQuery<TAsset, TRef>
    where TRef : AssetReference
{
    public int ReferenceCount => refs.Length;

    public TRef GetAssetReference(int index) => refs[index];

    public void OnAssetFound(AddressableResultI<TAsset, TRef> result)
    {
    }

    public void OnAssetNotFound(AddressableErrorI<TRef> error)
    {
    }
}
