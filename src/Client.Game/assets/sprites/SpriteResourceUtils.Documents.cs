using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Sprites;

// The client-document road: the sprite named by the client document of the type and subtype, or, when that document
// names none, by the type's base document.
public static partial class SpriteResourceUtils
{
    /// <summary>The server document of the type and subtype; null, logged, when there is none.</summary>
    public static T? GetMold<T>(string? subtype)
        where T : JsonGameMold
    {
        MoldManager? molds = MoldManager.Get();
        if (molds == null || !molds.HasMold<T>(subtype) || molds.GetMold<T>(subtype) is not { } mold)
        {
            AddressableUtils.LogError("Unable to find mold for subtype [subtype=[" + subtype + "]]");
            return null;
        }

        return mold;
    }

    public static AddressableLoadType LoadSprite<T>(string? subtype, Image? image, AssetTrackerSet? assetTrackers, object? source)
        where T : JsonGameMold, ISingleSpriteAsset =>
        EngineObject.IsAlive(image) && SpriteOf<T>(subtype) is { } sprite ? sprite.GetSpriteRef().LoadSprite(assetTrackers, image, source) : AddressableLoadType.Failed;

    public static AddressableLoadType LoadSpriteFade<T>(string? subtype, Image? image, AssetTrackerSet? assetTrackers, object? source)
        where T : JsonGameMold, ISingleSpriteAsset =>
        EngineObject.IsAlive(image) && SpriteOf<T>(subtype) is { } sprite ? sprite.GetSpriteRef().LoadSpriteFade(assetTrackers, image, source) : AddressableLoadType.Failed;

    public static AddressableLoadType LoadSprite<T>(string? subtype, AssetLookupSuccess<Sprite> onSuccess, AssetTrackerSet? assetTrackers, object? source)
        where T : JsonGameMold, ISingleSpriteAsset =>
        SpriteOf<T>(subtype) is { } sprite ? sprite.GetSpriteRef().LoadSprite(assetTrackers, onSuccess, source) : AddressableLoadType.Failed;

    public static AddressableLoadType LoadSprite<T>(string? subtype, Image image, AssetLookupSuccess<Sprite> onSuccess, AssetTrackerSet? assetTrackers, object? source)
        where T : JsonGameMold, ISingleSpriteAsset =>
        SpriteOf<T>(subtype) is { } sprite ? sprite.GetSpriteRef().LoadSprite(assetTrackers, image, onSuccess, source) : AddressableLoadType.Failed;

    public static AddressableLoadType LoadSprite<T>(string? subtype, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers, object? source)
        where T : JsonGameMold, ISingleSpriteAsset =>
        SpriteOf<T>(subtype) is { } sprite ? sprite.GetSpriteRef().LoadSprite(assetTrackers, onSuccess, onFail, source) : AddressableLoadType.Failed;

    /// <summary>
    /// A research category's picture: the sprite of the category's name in the atlas of the research documents' own
    /// sprite, since no document of a category names a sprite.
    /// </summary>
    public static AddressableLoadType LoadResearchCategorySprite(object? source, string? categoryName, Image? image, AssetTrackerSet? assetTrackers = null)
    {
        if (!EngineObject.IsAlive(image) || string.IsNullOrEmpty(categoryName) || MoldManager.GetClient()?.GetBaseMold<ResearchClient>()?.GetSprite() is not { guid: { } atlas })
        {
            return AddressableLoadType.Failed;
        }

        // The sprite is named by the category's own name, which its placeholder reads whole rather than by initials.
        PlaceholderWords.Current.NameSprite(categoryName, () => categoryName);
        return new AssetReferenceAtlasedSprite(atlas, categoryName).LoadSprite(assetTrackers, image, source);
    }

    /// <summary>The location group's small sprite, or the base location document's sprite when the group has none.</summary>
    public static AddressableLoadType LoadSmallSprite<T>(Data.Documents.Realms.LocationMold? locationMold, Image? image, AssetTrackerSet? assetTrackers, object? source)
        where T : LocationClient =>
        EngineObject.IsAlive(image) && SmallSpriteOf(locationMold) is { } sprite ? sprite.GetSpriteRef().LoadSprite(assetTrackers, image, source) : AddressableLoadType.Failed;

    /// <summary>The same sprite handed to a callback.</summary>
    public static AddressableLoadType LoadSmallSprite<T>(Data.Documents.Realms.LocationMold? locationMold, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail,
        AssetTrackerSet? assetTrackers, object? source)
        where T : LocationClient =>
        SmallSpriteOf(locationMold) is { } sprite ? sprite.GetSpriteRef().LoadSprite(assetTrackers, onSuccess, onFail, source) : AddressableLoadType.Failed;

    private static SpriteRefClient? SmallSpriteOf(Data.Documents.Realms.LocationMold? locationMold)
    {
        if (locationMold == null || MoldManager.GetClient() is not { } client
            || LocationClientExtensions.GetLocationGroup(locationMold.GetDocumentSubtype()) is not { } group)
        {
            return null;
        }

        return group.GetSmallSprite() ?? client.GetBaseMold<LocationClient>()?.GetSprite();
    }

    /// <summary>
    /// The sprite of the client document of the type and subtype, else of the type's base document; none without
    /// client documents, without the subtype's document or without either sprite. Nothing is logged.
    /// </summary>
    private static SpriteRefClient? SpriteOf<T>(string? subtype)
        where T : JsonGameMold, ISingleSpriteAsset
    {
        if (string.IsNullOrEmpty(subtype) || MoldManager.GetClient() is not { } client || !client.HasMold<T>(subtype) || client.GetMold<T>(subtype) is not { } document)
        {
            return null;
        }

        return document.GetSprite() ?? client.GetBaseMold<T>()?.GetSprite();
    }
}
