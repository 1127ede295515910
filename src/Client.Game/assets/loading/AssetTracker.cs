using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>
/// One owner's cache of one asset type, keyed by the reference's runtime key: two references with the same GUID and
/// sub-object share an entry whatever objects carry them.
/// </summary>
public sealed class AssetTracker<TAsset, TRef> : KeyedAssetTracker<TAsset, TRef, string>
    where TAsset : class
    where TRef : AssetReference
{
    // Each asset and reference pair counts its own trackers.
    private static readonly ContextLocal<int> nextId = new(() => 1);

    public AssetTracker(object? owner)
        : base(owner, nextId.Value++)
    {
    }

    /// <summary>Caches an asset, or a live component of that type on a scene node, under a reference of this tracker's kind.</summary>
    public override void CacheAsset(AssetReference reference, object? asset)
    {
        if (reference is not TRef typed)
        {
            return;
        }

        if (asset is TAsset value)
        {
            CacheAsset(typed, value);
        }
        else if (asset is SceneObject node && node.GetComponent<TAsset>() is { } component && AssetLoadingData<TAsset, TRef>.IsLive(component))
        {
            CacheAsset(typed, component);
        }
    }

    protected override string KeyOf(TRef reference) => reference.RuntimeKey;

    private protected override IEqualityComparer<string> Comparer() => FastStringOrdinalComparer.Instance;
}
