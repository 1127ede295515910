/*
 * Resolves the picture of game things that have a client document, such as abilities, carriers,
 * items, units and purchases, and puts it on an image or hands it to a callback. The document
 * loaders reduce their input to a subtype string and pass it to LoadSprite<T>, which takes the
 * document's own sprite or, when that is null, the base document's. A null input becomes a null
 * subtype, answered with Failed without calling either callback. Small location sprites go through
 * the location's group first, and cities use the map under the Cities key instead of client
 * documents.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Sprites;

// The families served by documents: a data object or document gives its subtype, a currency or structure type its
// subtype through its converter (whose error for an unmapped value reaches the caller).
public static partial class SpriteResourceUtils
{
    /// <summary>
    /// A null chapter gives a null subtype, and the load ends there without onSuccess being called.
    /// The AddressableLoadType is discarded, so the caller sees an outcome only through onSuccess.
    /// </summary>
    public static void LoadBattleChapterSprite(object? source, BattleChapter? data, AssetLookupSuccess<Sprite> onSuccess, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<BattleChapterClient>(data?.GetDocumentSubtype(), onSuccess, assetTrackers, source);

    /// <summary>
    /// An image that EngineObject.IsAlive rejects ends the load before any document is looked up;
    /// the subtype has already been read from the chapter by then, since it is an argument.
    /// </summary>
    public static void LoadBattleChapterSprite(object? source, BattleChapter? data, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<BattleChapterClient>(data?.GetDocumentSubtype(), image, assetTrackers, source);

    /// <summary>
    /// A null or empty subtype, or one without a CarrierAbilityClient document, loads nothing: the
    /// base document does not step in for a missing document, only for an existing one that has no
    /// sprite of its own.
    /// </summary>
    public static void LoadAbilitySprite(object? source, string? subtype, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CarrierAbilityClient>(subtype, image, assetTrackers, source);

    /// <summary>
    /// The static type of the second argument picks among the string, data and mold forms, so a
    /// bare null there is ambiguous to the compiler and needs a typed variable or a cast.
    /// </summary>
    public static void LoadAbilitySprite(object? source, CarrierAbility? data, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CarrierAbilityClient>(data?.GetDocumentSubtype(), image, assetTrackers, source);

    /// <summary>
    /// Only the mold's subtype is used, as the key of the CarrierAbilityClient document, so a mold
    /// and an ability of the same subtype show the same picture.
    /// </summary>
    public static void LoadAbilitySprite(object? source, CarrierAbilityMold? mold, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CarrierAbilityClient>(mold?.GetDocumentSubtype(), image, assetTrackers, source);

    /// <summary>
    /// No image is known on this road, so LoadSprite&lt;T&gt; makes no liveness check; an onSuccess
    /// that writes to a widget has to check that widget itself.
    /// </summary>
    public static void LoadAbilitySprite(object? source, string? subtype, AssetLookupSuccess<Sprite> onSuccess, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CarrierAbilityClient>(subtype, onSuccess, assetTrackers, source);

    public static void LoadAbilitySprite(object? source, CarrierAbility? data, AssetLookupSuccess<Sprite> onSuccess, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CarrierAbilityClient>(data?.GetDocumentSubtype(), onSuccess, assetTrackers, source);

    /// <summary>
    /// Effects have documents of their own, so an ability's subtype passed here is sought among the
    /// CarrierAbilityEffectClient documents, not among the abilities.
    /// </summary>
    public static void LoadAbilityEffectSprite(object? source, string? subtype, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CarrierAbilityEffectClient>(subtype, image, assetTrackers, source);

    public static void LoadAbilityEffectSprite(object? source, string? subtype, AssetLookupSuccess<Sprite> onSuccess, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CarrierAbilityEffectClient>(subtype, onSuccess, assetTrackers, source);

    public static void LoadAbilityEffectSprite(object? source, CarrierAbilityEffect? data, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CarrierAbilityEffectClient>(data?.GetDocumentSubtype(), image, assetTrackers, source);

    public static void LoadAbilityEffectSprite(object? source, CarrierAbilityEffect? data, AssetLookupSuccess<Sprite> onSuccess, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CarrierAbilityEffectClient>(data?.GetDocumentSubtype(), onSuccess, assetTrackers, source);

    /// <summary>
    /// The type argument selects both the document looked up and the base document that fills in
    /// for a missing sprite, so it must match the family the subtype belongs to.
    /// </summary>
    public static void LoadCarrierSprite(object? source, string? subtype, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CarrierClient>(subtype, image, assetTrackers, source);

    public static void LoadCarrierSprite(object? source, string? subtype, AssetLookupSuccess<Sprite> onSuccess, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CarrierClient>(subtype, onSuccess, assetTrackers, source);

    public static void LoadCarrierSprite(object? source, Carrier? data, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CarrierClient>(data?.GetDocumentSubtype(), image, assetTrackers, source);

    public static void LoadCarrierSprite(object? source, Carrier? data, AssetLookupSuccess<Sprite> onSuccess, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CarrierClient>(data?.GetDocumentSubtype(), onSuccess, assetTrackers, source);

    /// <summary>
    /// The result is returned here, unlike in the ability and carrier loaders. Failed covers a dead
    /// image and a subtype without a sprite; otherwise the value is what the sprite reference's own
    /// LoadSprite returns.
    /// </summary>
    public static AddressableLoadType LoadCurrencySprite(object? source, string? subtype, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CurrencyClient>(subtype, image, assetTrackers, source);

    public static AddressableLoadType LoadCurrencySprite(object? source, string? subtype, AssetLookupSuccess<Sprite> onSuccess, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CurrencyClient>(subtype, onSuccess, assetTrackers, source);

    /// <summary>
    /// The converter runs before LoadSprite&lt;T&gt;, so its error for an unmapped value surfaces
    /// even when the image is no longer alive.
    /// </summary>
    public static AddressableLoadType LoadCurrencySprite(object? source, CurrencyType type, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CurrencyClient>(CurrencyTypeConverter.Get(type), image, assetTrackers, source);

    public static AddressableLoadType LoadCurrencySprite(object? source, CurrencyType type, AssetLookupSuccess<Sprite> onSuccess, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<CurrencyClient>(CurrencyTypeConverter.Get(type), onSuccess, assetTrackers, source);

    public static AddressableLoadType LoadItemSprite(object? source, string? subtype, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<ItemClient>(subtype, image, assetTrackers, source);

    public static AddressableLoadType LoadItemSprite(object? source, Item? data, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<ItemClient>(data?.GetDocumentSubtype(), image, assetTrackers, source);

    public static AddressableLoadType LoadItemSprite(object? source, ItemMold? mold, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<ItemClient>(mold?.GetDocumentSubtype(), image, assetTrackers, source);

    /// <summary>
    /// onFail has no default and is only forwarded to the sprite reference's load. The early exits,
    /// a null item or a subtype without a sprite, return Failed without calling it, so a caller
    /// that waits for one of the two callbacks must check the returned value too.
    /// </summary>
    public static AddressableLoadType LoadItemSprite(object? source, Item? data, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<ItemClient>(data?.GetDocumentSubtype(), onSuccess, onFail, assetTrackers, source);

    public static AddressableLoadType LoadLocationSprite(object? source, string? subtype, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<LocationClient>(subtype, image, assetTrackers, source);

    public static AddressableLoadType LoadLocationSprite(object? source, Location? data, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<LocationClient>(data?.GetDocumentSubtype(), image, assetTrackers, source);

    /// <summary>
    /// Also serves as the fallback of LoadLocationSmallSprite, so a change here alters what is
    /// shown for locations whose small load fails.
    /// </summary>
    public static AddressableLoadType LoadLocationSprite(object? source, LocationMold? mold, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<LocationClient>(mold?.GetDocumentSubtype(), image, assetTrackers, source);

    public static AddressableLoadType LoadLocationSprite(object? source, Location? data, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<LocationClient>(data?.GetDocumentSubtype(), onSuccess, onFail, assetTrackers, source);

    public static AddressableLoadType LoadLocationSprite(object? source, LocationMold? mold, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<LocationClient>(mold?.GetDocumentSubtype(), onSuccess, onFail, assetTrackers, source);

    /// <summary>
    /// A research document without a sprite takes the one of the base ResearchClient document,
    /// which is also where LoadResearchCategorySprite gets its atlas.
    /// </summary>
    public static AddressableLoadType LoadResearchSprite(object? source, Research? data, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<ResearchClient>(data?.GetDocumentSubtype(), image, assetTrackers, source);

    public static AddressableLoadType LoadResearchSprite(object? source, ResearchMold? mold, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<ResearchClient>(mold?.GetDocumentSubtype(), image, assetTrackers, source);

    public static AddressableLoadType LoadResearchSprite(object? source, Research? data, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<ResearchClient>(data?.GetDocumentSubtype(), onSuccess, onFail, assetTrackers, source);

    public static AddressableLoadType LoadResearchSprite(object? source, string? subtype, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<ResearchClient>(subtype, onSuccess, onFail, assetTrackers, source);

    public static AddressableLoadType LoadStructureSprite(object? source, Structure? data, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<StructureClient>(data?.GetDocumentSubtype(), image, assetTrackers, source);

    /// <summary>
    /// An enum argument cannot be null, so the quiet null exit of the data and mold forms does not
    /// apply; the default value of StructureType is converted like any other.
    /// </summary>
    public static AddressableLoadType LoadStructureSprite(object? source, StructureType type, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<StructureClient>(StructureTypeConverter.Get(type), image, assetTrackers, source);

    public static AddressableLoadType LoadStructureSprite(object? source, StructureMold? mold, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<StructureClient>(mold?.GetDocumentSubtype(), image, assetTrackers, source);

    public static AddressableLoadType LoadStructureSprite(object? source, Structure? data, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<StructureClient>(data?.GetDocumentSubtype(), onSuccess, onFail, assetTrackers, source);

    /// <summary>
    /// source moves from first parameter here to last in LoadSprite&lt;T&gt;. That order also
    /// separates the document overloads, which begin with the subtype, from the map overloads,
    /// which begin with source or a map key.
    /// </summary>
    public static AddressableLoadType LoadUnitSprite(object? source, string? subtype, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<UnitClient>(subtype, image, assetTrackers, source);

    public static AddressableLoadType LoadUnitSprite(object? source, UnitMold? mold, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<UnitClient>(mold?.GetDocumentSubtype(), image, assetTrackers, source);

    public static AddressableLoadType LoadUnitSprite(object? source, Unit? data, Image? image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<UnitClient>(data?.GetDocumentSubtype(), image, assetTrackers, source);

    /// <summary>
    /// With onFail the call has five arguments and reaches the LoadSprite&lt;T&gt; overload that
    /// forwards it; four arguments would bind to the one without a failure callback.
    /// </summary>
    public static AddressableLoadType LoadUnitSprite(object? source, string? subtype, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite<UnitClient>(subtype, onSuccess, onFail, assetTrackers, source);

    /// <summary>
    /// assetTrackers and fade have no defaults, so callers state both. Both branches find the
    /// sprite in the same way and return Failed for a null challenge; the flag changes only which
    /// load method of the sprite reference puts it on the image.
    /// </summary>
    public static AddressableLoadType LoadChallengeSprite(object? source, Challenge? data, Image? image, AssetTrackerSet? assetTrackers, bool fade) =>
        fade ? LoadSpriteFade<ChallengeClient>(data?.GetDocumentSubtype(), image, assetTrackers, source) : LoadSprite<ChallengeClient>(data?.GetDocumentSubtype(), image, assetTrackers, source);

    public static AddressableLoadType LoadPurchaseSprite(object? source, string? subtype, Image? image, AssetTrackerSet? assetTrackers, bool fade) =>
        fade ? LoadSpriteFade<PurchaseClient>(subtype, image, assetTrackers, source) : LoadSprite<PurchaseClient>(subtype, image, assetTrackers, source);

    public static AddressableLoadType LoadTimezoneRewardSprite(object? source, string? subtype, Image? image, AssetTrackerSet? assetTrackers, bool fade) =>
        fade ? LoadSpriteFade<TimezoneRewardClient>(subtype, image, assetTrackers, source) : LoadSprite<TimezoneRewardClient>(subtype, image, assetTrackers, source);

    /// <summary>
    /// PurchasableRewardClient and PurchaseClient are separate document types, so the same subtype
    /// string can be present in one and absent from the other.
    /// </summary>
    public static AddressableLoadType LoadPurchasableRewardSprite(object? source, string? subtype, Image? image, AssetTrackerSet? assetTrackers, bool fade) =>
        fade ? LoadSpriteFade<PurchasableRewardClient>(subtype, image, assetTrackers, source) : LoadSprite<PurchasableRewardClient>(subtype, image, assetTrackers, source);

    /// <summary>The location group's small sprite, else the regular location sprite.</summary>
    public static AddressableLoadType LoadLocationSmallSprite(object? source, LocationMold? mold, Image? image, AssetTrackerSet? assetTrackers = null)
    {
        // Without a mold there is neither a group to ask for nor a subtype to fall back on, so
        // both attempts are skipped.
        if (mold == null)
        {
            return AddressableLoadType.Failed;
        }

        // Failed comes back when the location has no group, when neither the group nor the base
        // location document has a sprite, when the image is dead, or when the reference's own load
        // reports it.
        AddressableLoadType small = LoadSmallSprite<LocationClient>(mold, image, assetTrackers, source);
        // Any result but Failed ends the search, so a second load does not compete for the same
        // image. For example, a group without a small sprite shows the base location sprite, not
        // the location's own; a location without a group gets Failed first and then its own
        // document's sprite.
        return small != AddressableLoadType.Failed ? small : LoadLocationSprite(source, mold, image, assetTrackers);
    }

    /// <summary>The location group's small sprite, else the regular location sprite, handed to a callback.</summary>
    public static AddressableLoadType LoadLocationSmallSprite(object? source, LocationMold? mold, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail,
        AssetTrackerSet? assetTrackers = null)
    {
        // Returns before either callback is used, so a null mold is reported by the return value
        // alone.
        if (mold == null)
        {
            return AddressableLoadType.Failed;
        }

        // Both attempts receive the same callbacks. When no small sprite is found, LoadSmallSprite
        // returns Failed without calling onFail, which leaves the callback to the regular attempt.
        AddressableLoadType small = LoadSmallSprite<LocationClient>(mold, onSuccess, onFail, assetTrackers, source);
        // The choice rests on the value known at return: a small load that returned something
        // other than Failed and fails later does not come back to the regular sprite.
        return small != AddressableLoadType.Failed ? small : LoadLocationSprite(source, mold, onSuccess, onFail, assetTrackers);
    }

    /// <summary>The city's sprite from the "cities" map, found by the city subtype's server document.</summary>
    public static void LoadCitySprite(object? source, string? subtype, Image image, AssetTrackerSet? assetTrackers = null)
    {
        // GetMold logs an error for an unknown subtype and the image keeps what it had. The
        // client-document lookup, by contrast, fails without a log.
        if (GetMold<CityMold>(subtype) is { } mold)
        {
            // The map key stands first and source second, which binds the call to the overload for
            // game-data maps; the enumeration overloads take source first.
            LoadSprite(Cities, source, mold, image, assetTrackers);
        }
    }

    /// <summary>
    /// A null city still travels to the map, whose LoadSprite decides what to do with it, whereas
    /// the subtype form stops when it has no mold.
    /// </summary>
    public static void LoadCitySprite(object? source, City? city, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(Cities, source, city, image, assetTrackers);

    /// <summary>
    /// Skips the server document lookup, so a caller that already holds the mold avoids the logged
    /// error path of the subtype form.
    /// </summary>
    public static void LoadCitySprite(object? source, CityMold? mold, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(Cities, source, mold, image, assetTrackers);

    /// <summary>
    /// Nothing is returned because the load happens inside the callback given to GetSpriteMap. If
    /// the map under Cities is not a SpriteMapGameData, neither onSuccess nor onFail is called.
    /// </summary>
    public static void LoadCitySprite(object? source, City? city, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(Cities, source, city, onSuccess, onFail, assetTrackers);
}
