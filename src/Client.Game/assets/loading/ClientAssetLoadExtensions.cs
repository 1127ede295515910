/*
 * Each load method switches on the runtime type of the reference, not on T, so a variable typed as
 * the base class still takes the right path. Atlased sprites go to AddressableUtils.LoadSprite
 * with a sprite tracker, plain ones through LoadPlain to AddressableUtils.LoadAsset. A null
 * tracker set passes a null tracker on. In the methods that return a load type, a null reference
 * matches neither case and gives Failed without a callback. A plain sprite can arrive after its
 * image or button is gone, so those paths check the target before touching it.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>
/// Puts a sprite given by a reference onto an image, a button or a callback through the owner's trackers: an
/// atlased sprite goes through the sprite tracker, a plain sprite through the owner's sprite-asset tracker, and any
/// other reference loads nothing.
/// </summary>
public static class ClientAssetLoadExtensions
{
    /// <summary>
    /// A plain sprite that fails to load leaves the image as it was, and OnSpriteLookupFail logs
    /// the error.
    /// </summary>
    public static AddressableLoadType LoadSprite<T>(this T? reference, AssetTrackerSet? assetTrackers, Image image, object? source)
        where T : AssetReference => reference switch
        {
            AssetReferenceAtlasedSprite atlased => AddressableUtils.LoadSprite(source, atlased, image, SpriteTracker(assetTrackers)),
            AssetReferenceSprite plain => LoadPlain(source, plain, assetTrackers, result => Show(image, result.Asset), null),
            _ => AddressableLoadType.Failed,
        };

    public static AddressableLoadType LoadSpriteFade<T>(this T? reference, AssetTrackerSet? assetTrackers, Image image, object? source)
        where T : AssetReference => reference switch
        {
            AssetReferenceAtlasedSprite atlased => AddressableUtils.LoadSprite(source, new SpriteImageFadeQuery(image, atlased), SpriteTracker(assetTrackers), useFrameActionQueue: true, priority: 1),
            AssetReferenceSprite plain => LoadPlain(source, plain, assetTrackers, result =>
            {
                // The fade starts only when Show has found the image alive, as FadeIn itself reads
                // and sets the colour without checking.
                if (Show(image, result.Asset))
                {
                    FadeIn(image);
                }
            }, null),
            _ => AddressableLoadType.Failed,
        };

    /// <summary>
    /// Gives no failure handler, so a failed load ends in the log of OnSpriteLookupFail.
    /// </summary>
    public static AddressableLoadType LoadSprite<T>(this T? reference, AssetTrackerSet? assetTrackers, AssetLookupSuccess<Sprite> onSuccess, object? source)
        where T : AssetReference => reference.LoadSprite(assetTrackers, onSuccess, null, source);

    /// <summary>
    /// A given onFail replaces the logging of OnSpriteLookupFail rather than adding to it, so a
    /// caller that wants the log line must write it itself.
    /// </summary>
    public static AddressableLoadType LoadSprite<T>(this T? reference, AssetTrackerSet? assetTrackers, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, object? source)
        where T : AssetReference => reference switch
        {
            AssetReferenceAtlasedSprite atlased => AddressableUtils.LoadSprite(source, atlased, onSuccess, onFail ?? OnSpriteLookupFail, SpriteTracker(assetTrackers), allowSeasonalLoading: false, useFrameActionQueue: true, priority: 1),
            AssetReferenceSprite plain => LoadPlain(source, plain, assetTrackers, onSuccess, onFail),
            _ => AddressableLoadType.Failed,
        };

    public static AddressableLoadType LoadSprite<T>(this T? reference, AssetTrackerSet? assetTrackers, Image image, AssetLookupSuccess<Sprite> onSuccess, object? source)
        where T : AssetReference => reference switch
        {
            AssetReferenceAtlasedSprite atlased => AddressableUtils.LoadSprite(source, new SpriteImageQuery(image, atlased, onSuccess), SpriteTracker(assetTrackers), useFrameActionQueue: true, priority: 1),
            AssetReferenceSprite plain => LoadPlain(source, plain, assetTrackers, result =>
            {
                // The result of Show is not looked at: onSuccess runs even when the image was
                // destroyed in the meantime, so the callback must not count on a live image.
                Show(image, result.Asset);
                onSuccess(result);
            }, null),
            _ => AddressableLoadType.Failed,
        };

    /// <summary>Loads the sprite onto the button unless it already shows that very sprite.</summary>
    public static void LoadButtonSprite<T>(this T? reference, AssetTrackerSet? assetTrackers, ISpriteIconTarget? button, object? source)
        where T : AssetReference
    {
        // Both GUID and sub-object are compared, because two sprites with the same GUID can still
        // differ by name.
        if (button == null || reference == null || button.HasIcon(reference.Guid, reference.SubObject))
        {
            return;
        }

        _ = reference switch
        {
            AssetReferenceAtlasedSprite atlased => AddressableUtils.LoadSprite(source, atlased, button, SpriteTracker(assetTrackers)),
            AssetReferenceSprite plain => LoadPlain(source, plain, assetTrackers, result =>
            {
                if (!button.IsDestroyed)
                {
                    // The reference goes along with the sprite so that a later HasIcon call can
                    // recognise the icon and skip the load.
                    button.SetIcon(result.Asset, plain);
                }
            }, null),
            _ => AddressableLoadType.Failed,
        };
    }

    /// <summary>The failure of a sprite load nobody else handles.</summary>
    public static void OnSpriteLookupFail(AddressableError error) =>
        LogUtils.LogError($"Failed to load sprite [source={error.Source}, SubObjectName={error.Reference?.SubObject}, assetGUID={error.Reference?.Guid}]");

    /// <summary>
    /// The sprite tracker is created in the set on first use; without a set there is none.
    /// </summary>
    private static ISpriteTracker? SpriteTracker(AssetTrackerSet? assetTrackers) =>
        assetTrackers == null ? null : AddressableUtils.GetSpriteTracker(assetTrackers, allowCreation: true);

    /// <summary>
    /// Shared by the plain-sprite cases; a null onFail becomes OnSpriteLookupFail, so a failure is
    /// reported either way.
    /// </summary>
    private static AddressableLoadType LoadPlain(object? source, AssetReferenceSprite reference, AssetTrackerSet? assetTrackers, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail)
    {
        IAssetTracker<Sprite, AssetReferenceSprite>? tracker = assetTrackers == null ? null : AddressableUtils.GetAssetTracker<Sprite, AssetReferenceSprite>(assetTrackers, allowCreation: true);
        return AddressableUtils.LoadAsset(source, reference, onSuccess, onFail ?? OnSpriteLookupFail, tracker);
    }

    // A target destroyed before its sprite came is left alone.
    private static bool Show(Image image, Sprite? sprite)
    {
        if (!EngineObject.IsAlive(image))
        {
            return false;
        }

        image.Sprite = sprite;
        if (!image.Enabled)
        {
            image.Enabled = true;
        }

        // True tells LoadSpriteFade that the sprite is on the image and the fade may start.
        return true;
    }

    private static void FadeIn(Image image)
    {
        float alpha = image.Color.A;
        // Only an image at full alpha is first made transparent. With alpha 1 the difference is 0,
        // below the tolerance of 0.000001, so the fade runs from 0 to 1; with alpha 0.4 the
        // difference is 0.6, so it runs on from 0.4 without a jump.
        if (MathF.Abs(alpha - 1f) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(alpha), 1f), 8 * float.Epsilon))
        {
            image.Color = image.Color with { A = 0f };
        }

        image.Fade(1f, SpriteImageFadeQuery.DefaultSpriteFadeDuration).SetLink(image.SceneObject);
    }
}
