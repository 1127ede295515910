/*
 * Starts sprite loads, singly or for a whole query, and returns how the request was taken; the
 * sprites themselves come through callbacks. The single load passes its guards in a fixed order,
 * then asks TryHeldOrPrepare whether a new load is needed at all. If so, it starts a
 * LoadSpriteAtlasLocation routine on Cadencer with the parameters prepared there. The query load
 * hands LoadEach a check and a starter, and the starter gives each sprite passed to it a routine
 * of its own.
 */
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Loading;

public static partial class AddressableUtils
{
    /// <summary>Loads a sprite out of its atlas for the caller's sprite tracker; sprite loads never use the frame action queue.</summary>
    public static AddressableLoadType LoadSprite(object? source, AssetReferenceAtlasedSprite? reference, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, ISpriteTracker? spriteTracker, bool allowSeasonalLoading = true, bool useFrameActionQueue = true, int priority = 1)
    {
        RequireSuccess(onSuccess);
        // The reference may still be null here, since its validity is tested only after the
        // manager has been found.
        if (reference is not null)
        {
            Log($"Attempting load sprite [source={source}, SubObjectName={reference.SubObject}, assetGUID={reference.Guid}]");
        }

        if (Manager(source) is not { } manager)
        {
            return AddressableLoadType.Failed;
        }

        if (!IsValidSpriteReference(reference))
        {
            return Refuse($"AssetReferenceAtlasedSprite provided is not valid [source={source}]");
        }

        var found = TryHeldOrPrepare<Sprite, AssetReferenceAtlasedSprite>(manager, source, reference!, onSuccess, onFail, spriteTracker, tryWiderScope: true, useFrameActionQueue, priority, out var loadParams);
        // Failed is no error at this point: it means that nothing settled the request and that
        // loadParams is filled for a new load. Any other value ends the call.
        if (found != AddressableLoadType.Failed)
        {
            return found;
        }

        Cadencer.Start(AddressableUtilsInternal.LoadSpriteAtlasLocation(loadParams!));
        // FullLoad says that a routine was started, not that the sprite has arrived.
        return AddressableLoadType.FullLoad;
    }

    /// <summary>Loads every sprite of a query; an invalid sprite reference is logged and loaded all the same.</summary>
    public static AddressableLoadType LoadSprite(object? source, IAssetReferenceQuery<Sprite, AssetReferenceAtlasedSprite>? query, ISpriteTracker? spriteTracker, bool useFrameActionQueue = true, int priority = 1)
    {
        if (!TryQueryManager(source, query, "Query is missing", out var manager))
        {
            return AddressableLoadType.Failed;
        }

        // One tracker goes both to LoadEach and into the parameters of each routine, so the two
        // work on the same records.
        var tracker = OwnSpriteTracker(spriteTracker);
        return LoadEach(
            manager,
            source,
            query,
            tracker,
            tryWiderScope: true,
            (reference, i) =>
            {
                if (!IsValidSpriteReference(reference))
                {
                    LogError($"AssetReferenceAtlasedSprite is invalid [source={source}, i={i}]");
                }

                return true;
            },
            (reference, i, keys, request) => Cadencer.Start(AddressableUtilsInternal.LoadSpriteAtlasLocation(new AddressableAssetParams<Sprite, AssetReferenceAtlasedSprite>(source, reference, useFrameActionQueue, priority, request, i, keys, tracker))));
    }

    private static IAssetTracker<Sprite, AssetReferenceAtlasedSprite>? OwnSpriteTracker(ISpriteTracker? spriteTracker) =>
        AddressableUtilsInternal.TryEnsureAssetTracker<Sprite, AssetReferenceAtlasedSprite>(spriteTracker);
}
