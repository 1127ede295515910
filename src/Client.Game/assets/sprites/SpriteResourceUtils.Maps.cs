/*
 * Finds a family's sprite map by its key and has it load one picture onto an image, onto an icon
 * target or into callbacks. Each loader gives GetSpriteMap a callback that tests the map's type
 * before use: SpriteResourceMap<T> for enumerations, SpriteResourceList for indexes,
 * SpriteMapGameData for data objects and molds. When the type does not fit, the request ends there
 * without an exception or a call to onFail.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Sprites;

public static partial class SpriteResourceUtils
{
    /// <summary>The enumeration road: the family's map, when it is a map of <typeparamref name="T"/>, loads the key onto the image.</summary>
    public static void LoadSprite<T>(object? source, string mapKey, T type, Image image, AssetTrackerSet? assetTrackers)
        where T : struct
    {
        // Checked before the map lookup, so a wrong T throws at the call itself and not inside the
        // callback.
        RequireEnum<T>();
        GetSpriteMap(mapKey, map =>
        {
            // A map of another enumeration does not match, even if both enumerations share the
            // same underlying numbers.
            if (map is SpriteResourceMap<T> typed)
            {
                typed.LoadSprite(source, type, image, SpriteTrackerOf(assetTrackers));
            }
        });
    }

    public static void LoadSprite<T>(object? source, string mapKey, T type, ISpriteIconTarget button, AssetTrackerSet? assetTrackers)
        where T : struct
    {
        RequireEnum<T>();
        GetSpriteMap(mapKey, map =>
        {
            if (map is SpriteResourceMap<T> typed)
            {
                typed.LoadSprite(source, type, button, SpriteTrackerOf(assetTrackers));
            }
        });
    }

    public static void LoadSprite<T>(object? source, string mapKey, T type, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers)
        where T : struct
    {
        RequireEnum<T>();
        GetSpriteMap(mapKey, map =>
        {
            if (map is SpriteResourceMap<T> typed)
            {
                typed.LoadSprite(source, type, onSuccess, onFail, SpriteTrackerOf(assetTrackers));
            }
        });
    }

    /// <summary>The index road: the family's list loads its entry at the index.</summary>
    public static void LoadIndexSprite(string key, object? source, int spriteIndex, Image image, AssetTrackerSet? assetTrackers) =>
        GetSpriteMap(key, map => (map as SpriteResourceList)?.LoadSprite(source, spriteIndex, image, SpriteTrackerOf(assetTrackers)));

    /// <summary>
    /// The cast gives null for a null map and for a map of another kind, and the conditional call
    /// then skips the load.
    /// </summary>
    public static void LoadIndexSprite(string key, object? source, int spriteIndex, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers) =>
        GetSpriteMap(key, map => (map as SpriteResourceList)?.LoadSprite(source, spriteIndex, onSuccess, onFail, SpriteTrackerOf(assetTrackers)));

    /// <summary>The data-object road: the family's game-data map loads the object's subtype.</summary>
    public static void LoadSprite(string key, object? source, GameData? gameData, Image image, AssetTrackerSet? assetTrackers) =>
        GetSpriteMap(key, map => (map as SpriteMapGameData)?.LoadSprite(source, gameData, image, SpriteTrackerOf(assetTrackers)));

    public static void LoadSprite(string key, object? source, GameData? gameData, ISpriteIconTarget button, AssetTrackerSet? assetTrackers) =>
        GetSpriteMap(key, map => (map as SpriteMapGameData)?.LoadSprite(source, gameData, button, SpriteTrackerOf(assetTrackers)));

    public static void LoadSprite(string key, object? source, GameData? gameData, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers) =>
        GetSpriteMap(key, map => (map as SpriteMapGameData)?.LoadSprite(source, gameData, onSuccess, onFail, SpriteTrackerOf(assetTrackers)));

    /// <summary>
    /// Molds and data objects are served by the same map, so a city and its mold are looked up
    /// under one key.
    /// </summary>
    public static void LoadSprite(string key, object? source, JsonGameMold? mold, Image image, AssetTrackerSet? assetTrackers) =>
        GetSpriteMap(key, map => (map as SpriteMapGameData)?.LoadSprite(source, mold, image, SpriteTrackerOf(assetTrackers)));

    public static void LoadSprite(string key, object? source, JsonGameMold? mold, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers) =>
        GetSpriteMap(key, map => (map as SpriteMapGameData)?.LoadSprite(source, mold, onSuccess, onFail, SpriteTrackerOf(assetTrackers)));

    /// <summary>The reference the family's enumeration map holds for the key, without loading it.</summary>
    public static void GetSpriteResourceEntry<T>(string mapKey, T key, Action<AssetReferenceAtlasedSprite>? onResourceFound)
        where T : struct
    {
        RequireEnum<T>();
        GetSpriteMap(mapKey, map =>
        {
            // The second pattern drops a null reference, so a key without one is passed over
            // quietly and onResourceFound receives only non-null references.
            if (map is SpriteResourceMap<T> typed && typed.GetAssetReference(key) is { } reference)
            {
                onResourceFound?.Invoke(reference);
            }
        });
    }

    /// <summary>
    /// The struct constraint on the callers also admits plain numbers, so the enumeration rule is
    /// enforced at run time. T = AllianceSpriteType passes, while T = int throws.
    /// </summary>
    private static void RequireEnum<T>()
    {
        if (!typeof(T).IsEnum)
        {
            throw new ArgumentException("T must be an enumerated type");
        }
    }
}
