/*
 * Loads a sprite through the atlas that holds it, as coroutine steps. The atlas GUID is resolved
 * to locations, LoadKeyed loads the atlases there, and HandleSpriteAtlases tries each for the name
 * in SubObject. A hit goes into the tracker and to the request's listeners; if no atlas has it,
 * the request fails once.
 */
using System.Collections;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Loading;

public static partial class AddressableUtilsInternal
{
    /// <summary>Sprites load atlas first: the atlas GUID's locations, then the atlases of the variant, then the sprite by name.</summary>
    public static IEnumerator LoadSpriteAtlasLocation(AddressableAssetParams<Sprite, AssetReferenceAtlasedSprite> loadParams)
    {
        // A request destroyed before the first step ends here, before a locations handle is
        // opened.
        if (loadParams.request.IsDestroyed)
        {
            yield break;
        }

        var locationsHandle = Platform.LoadLocations(loadParams.reference.Guid, typeof(SpriteAtlas));
        yield return WaitFor(locationsHandle);
        var locations = Locations(loadParams, locationsHandle);
        if (locations is null)
        {
            yield break;
        }

        // The atlas routine always runs nested; the queue is not used for sprites.
        var inner = LoadSpriteAtlas(loadParams, locations);
        while (inner.MoveNext())
        {
            yield return inner.Current;
        }

        // Released only after the nested routine has run to its end, because that routine works
        // from these locations.
        SafeRelease(locationsHandle);
    }

    /// <summary>
    /// A result that is not a sequence becomes an empty list and so fails as no atlas; an element
    /// of another type stays in the list as null.
    /// </summary>
    public static IEnumerator LoadSpriteAtlas(AddressableAssetParams<Sprite, AssetReferenceAtlasedSprite> loadParams, IReadOnlyList<AssetLocation> locations) =>
        LoadKeyed(loadParams, locations, "Sprite", (handle, _) => HandleSpriteAtlases(loadParams, (handle.Result as IEnumerable<object>)?.Select(o => o as SpriteAtlas).ToList() ?? []));

    /// <summary>Asks every atlas in order for the sprite; the callbacks run once, for the first atlas that has it.</summary>
    public static void HandleSpriteAtlases(AddressableAssetParams<Sprite, AssetReferenceAtlasedSprite> loadParams, IReadOnlyList<SpriteAtlas?> atlases)
    {
        var reference = loadParams.reference;
        if (atlases.Count == 0)
        {
            HandleRequestFail(loadParams, $"Sprite Error, Failed to find SpriteAtlas [source={loadParams.source}, SubObject={reference.SubObject}, GUID={reference.Guid}]");
            return;
        }

        if (atlases.Count > 1)
        {
            LogWarning($"SpriteAtlas count higher than expected [source={loadParams.source}, count={atlases.Count}]");
        }

        var found = false;
        foreach (var atlas in atlases)
        {
            // The non-short-circuit |= asks later atlases even after a hit. With two atlases
            // holding the sprite, both cache it, but the second OnSuccess finds the listener lists
            // already emptied.
            found |= GetSprite(loadParams, atlas);
        }

        if (!found)
        {
            HandleRequestFail(loadParams, $"Failed to get Sprite [source={loadParams.source}, SubObject={reference.SubObject}, GUID={reference.Guid}]");
        }
    }

    public static bool GetSprite(AddressableAssetParams<Sprite, AssetReferenceAtlasedSprite> loadParams, SpriteAtlas? atlas)
    {
        var reference = loadParams.reference;
        if (atlas is null)
        {
            LogError($"SpriteAtlas is null [source={loadParams.source}, SubObject={reference.SubObject}, GUID={reference.Guid}]");
            return false;
        }

        // An empty name is a miss without asking the atlas; the caller reports the failure.
        if (string.IsNullOrEmpty(reference.SubObject) || atlas.GetSprite(reference.SubObject) is not { } sprite)
        {
            return false;
        }

        loadParams.assetTracker?.CacheAsset(reference, sprite);
        // Queries receive the index they registered with, not the one passed here.
        loadParams.request.OnSuccess(loadParams.source, reference, loadParams.index, sprite, AddressableLoadType.FullLoad);
        return true;
    }
}
