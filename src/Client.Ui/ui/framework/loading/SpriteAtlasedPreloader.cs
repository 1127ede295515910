/*
 * Loads one atlas sprite for a window and raises Completed on success or failure, which lets
 * WindowAssetLoader count it off.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>Puts a sprite of an atlas into the owning panel's tracker set.</summary>
public class SpriteAtlasedPreloader : IPanelAssetPreloader
{
    private readonly AssetReferenceAtlasedSprite? spriteReference;
    private readonly AssetTrackerSet? assetTrackers;

    public SpriteAtlasedPreloader(AssetReferenceAtlasedSprite? spriteReference, AssetTrackerSet? assetTrackers)
    {
        this.spriteReference = spriteReference;
        this.assetTrackers = assetTrackers;
    }

    public event Action? Completed;

    /// <summary>
    /// The callbacks ignore the sprite itself; the tracker from the panel's set is what ties it to
    /// the window. Seasonal loading is switched off for this request.
    /// </summary>
    public AddressableLoadType Load() =>
        AddressableUtils.LoadSprite(this, spriteReference, _ => Complete(), _ => Complete(), AddressableUtils.GetSpriteTracker(assetTrackers, true), allowSeasonalLoading: false, useFrameActionQueue: true, priority: 1);

    public void Complete() => Completed?.Invoke();
}
