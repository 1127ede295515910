using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>
/// One owner's cache of atlased sprites, keyed by atlas GUID and sprite name; each entry holds the sprite the atlas
/// made for this owner and the handle of the atlas load.
/// </summary>
public sealed class SpriteTracker : KeyedAssetTracker<Sprite, AssetReferenceAtlasedSprite, SpriteTrackerKey>, ISpriteTracker
{
    private static readonly ContextLocal<int> nextId = new(() => 1);

    public SpriteTracker(object? owner)
        : base(owner, nextId.Value++)
    {
    }

    /// <summary>Caches only a sprite under an atlased sprite reference; anything else is ignored.</summary>
    public override void CacheAsset(AssetReference reference, object? asset)
    {
        if (reference is AssetReferenceAtlasedSprite atlased && asset is Sprite sprite)
        {
            CacheAsset(atlased, sprite);
        }
    }

    protected override SpriteTrackerKey KeyOf(AssetReferenceAtlasedSprite reference) => new(reference);

    // The engine's sprites are plain values cut from their atlas's texture: nothing is left to destroy once the
    // entry drops its copy, and the atlas's texture goes when its last handle is released.
    protected override void ReleaseEntry(AssetLoadingData<Sprite, AssetReferenceAtlasedSprite> data)
    {
    }

    private protected override IEqualityComparer<SpriteTrackerKey> Comparer() => SpriteTrackerKeyComparer.Instance;
}
