/*
 * Offers typed entry points for pictures kept in sprite maps rather than in client documents, such
 * as alliance emblems, rarity decor, portraits and common icons. Each method ties one map key to
 * one kind of value: enumeration families call LoadSprite<T>, and families numbered by an int call
 * LoadIndexSprite. Both reach the map through GetSpriteMap and load only if the map's type fits,
 * so a wrong pairing of key and value type shows nothing. The outcome arrives on the image, on the
 * button or through the callbacks, never as a return value.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Sprites;

// The families served by the scene's maps, one operation per family and form.
public static partial class SpriteResourceUtils
{
    /// <summary>
    /// T is inferred as AllianceSpriteType, and the map under Alliance must be a SpriteResourceMap
    /// of that same enumeration. Changing the parameter's type without changing the map still
    /// compiles, but then nothing is loaded.
    /// </summary>
    public static void LoadAllianceSprite(object? source, AllianceSpriteType type, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, Alliance, type, image, assetTrackers);

    /// <summary>
    /// onFail has to be given, though it may be null. It goes to the map's own load, so it does not
    /// report a map of the wrong type: in that case neither callback runs.
    /// </summary>
    public static void LoadAllianceSprite(object? source, AllianceSpriteType type, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, Alliance, type, onSuccess, onFail, assetTrackers);

    /// <summary>
    /// Banner and symbol are separate lists under separate keys, so an emblem takes two calls, each
    /// with its own index. Index 3 here and index 3 in LoadAllianceEmblemSymbolSprite are unrelated
    /// entries.
    /// </summary>
    public static void LoadAllianceEmblemBannerSprite(object? source, int spriteIndex, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadIndexSprite(AllianceBanners, source, spriteIndex, image, assetTrackers);

    public static void LoadAllianceEmblemBannerSprite(object? source, int spriteIndex, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadIndexSprite(AllianceBanners, source, spriteIndex, onSuccess, onFail, assetTrackers);

    public static void LoadAllianceEmblemSymbolSprite(object? source, int spriteIndex, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadIndexSprite(AllianceSymbols, source, spriteIndex, image, assetTrackers);

    public static void LoadAllianceEmblemSymbolSprite(object? source, int spriteIndex, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadIndexSprite(AllianceSymbols, source, spriteIndex, onSuccess, onFail, assetTrackers);

    /// <summary>
    /// The index is a plain int, so the compiler cannot tell a cache rarity from an item rarity or
    /// a portrait number; the CacheRarityDecor key alone decides which list is read.
    /// </summary>
    public static void LoadCacheRaritySprite(object? source, int spriteIndex, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadIndexSprite(CacheRarityDecor, source, spriteIndex, image, assetTrackers);

    public static void LoadCacheRaritySprite(object? source, int spriteIndex, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadIndexSprite(CacheRarityDecor, source, spriteIndex, onSuccess, onFail, assetTrackers);

    /// <summary>
    /// Corner and background are two lists. Showing both for one rarity with the same index
    /// requires that the lists keep the same order.
    /// </summary>
    public static void LoadItemRarityCornerSprite(object? source, int spriteIndex, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadIndexSprite(ItemRarityCorners, source, spriteIndex, image, assetTrackers);

    public static void LoadItemRarityCornerSprite(object? source, int spriteIndex, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadIndexSprite(ItemRarityCorners, source, spriteIndex, onSuccess, onFail, assetTrackers);

    public static void LoadItemRarityBackgroundSprite(object? source, int spriteIndex, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadIndexSprite(ItemRarityBackgrounds, source, spriteIndex, image, assetTrackers);

    public static void LoadItemRarityBackgroundSprite(object? source, int spriteIndex, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadIndexSprite(ItemRarityBackgrounds, source, spriteIndex, onSuccess, onFail, assetTrackers);

    /// <summary>
    /// spriteIndex reaches the list unchanged, with no offset or clamping on the way, so 0 asks for
    /// the list's entry at 0.
    /// </summary>
    public static void LoadPlatformIconSprite(object? source, int spriteIndex, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadIndexSprite(PlatformIcons, source, spriteIndex, image, assetTrackers);

    public static void LoadPlatformIconSprite(object? source, int spriteIndex, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadIndexSprite(PlatformIcons, source, spriteIndex, onSuccess, onFail, assetTrackers);

    /// <summary>
    /// The number means a position in the AvatarPortraits list, so reordering that list changes the
    /// picture that an index kept elsewhere leads to.
    /// </summary>
    public static void LoadPlayerPortraitSprite(object? source, int spriteIndex, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadIndexSprite(AvatarPortraits, source, spriteIndex, image, assetTrackers);

    public static void LoadPlayerPortraitSprite(object? source, int spriteIndex, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadIndexSprite(AvatarPortraits, source, spriteIndex, onSuccess, onFail, assetTrackers);

    /// <summary>
    /// The frame has its own list and its own load. Give it a different image from the portrait's,
    /// or one picture replaces the other.
    /// </summary>
    public static void LoadPlayerPortraitFrameSprite(object? source, int spriteIndex, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadIndexSprite(PortraitFrames, source, spriteIndex, image, assetTrackers);

    public static void LoadPlayerPortraitFrameSprite(object? source, int spriteIndex, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadIndexSprite(PortraitFrames, source, spriteIndex, onSuccess, onFail, assetTrackers);

    /// <summary>
    /// Keyed by the kind of armour, not by the carrier; a carrier's own picture comes from
    /// LoadCarrierSprite and the CarrierClient documents.
    /// </summary>
    public static void LoadCarrierArmourSprite(object? source, CarrierBattleArmourType type, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, CarrierBattleArmour, type, image, assetTrackers);

    public static void LoadCarrierArmourSprite(object? source, CarrierBattleArmourType type, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, CarrierBattleArmour, type, onSuccess, onFail, assetTrackers);

    public static void LoadLeaderboardRankSprite(object? source, LeaderboardRankType type, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, LeaderboardRank, type, image, assetTrackers);

    public static void LoadChatSprite(object? source, ChatSpriteType type, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, Chat, type, image, assetTrackers);

    public static void LoadChatSprite(object? source, ChatSpriteType type, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, Chat, type, onSuccess, onFail, assetTrackers);

    public static void LoadCityTileActionSprite(object? source, CityTileActionType type, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, CityTileAction, type, image, assetTrackers);

    public static void LoadCityTileActionSprite(object? source, CityTileActionType type, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, CityTileAction, type, onSuccess, onFail, assetTrackers);

    /// <summary>
    /// The enumeration overloads take source first and the map key second, the reverse of the
    /// game-data overloads, and this order is what binds the call to LoadSprite&lt;T&gt;.
    /// </summary>
    public static void LoadCommonIconSprite(object? source, CommonIconType type, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, CommonIcons, type, image, assetTrackers);

    public static void LoadCommonIconSprite(object? source, CommonIconType type, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, CommonIcons, type, onSuccess, onFail, assetTrackers);

    /// <summary>
    /// The static type of the fourth argument chooses between this form and the image form. Both
    /// read the CommonIcons map, so a given icon type leads to the same entry either way.
    /// </summary>
    public static void LoadCommonIconSprite(object? source, CommonIconType type, ISpriteIconTarget button, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, CommonIcons, type, button, assetTrackers);

    public static void LoadDialogueIconSprite(object? source, DialogueIconType type, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, DialogueIcons, type, image, assetTrackers);

    public static void LoadDialogueIconSprite(object? source, DialogueIconType type, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, DialogueIcons, type, onSuccess, onFail, assetTrackers);

    public static void LoadNewsSprite(object? source, NewsType type, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, NewsIcons, type, image, assetTrackers);

    public static void LoadNewsSprite(object? source, NewsType type, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, NewsIcons, type, onSuccess, onFail, assetTrackers);

    public static void LoadPanelElementSprite(object? source, PanelElementType type, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, PanelElements, type, image, assetTrackers);

    public static void LoadPanelElementSprite(object? source, PanelElementType type, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, PanelElements, type, onSuccess, onFail, assetTrackers);

    /// <summary>
    /// A SpriteResourceMapUnitTypeGroup passes the type test in LoadSprite&lt;T&gt; because it
    /// derives from SpriteResourceMap&lt;UnitTypeGroupType&gt;, and the test accepts derived
    /// classes.
    /// </summary>
    public static void LoadUnitTypeGroupSprite(object? source, UnitTypeGroupType type, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, UnitTypeGroup, type, image, assetTrackers);

    /// <summary>
    /// City tile actions have an enumeration of their own, so mixing up the two families fails to
    /// compile instead of showing a wrong icon.
    /// </summary>
    public static void LoadWorldTileActionSprite(object? source, WorldTileActionType type, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, WorldTileAction, type, image, assetTrackers);

    public static void LoadWorldTileActionSprite(object? source, WorldTileActionType type, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, WorldTileAction, type, onSuccess, onFail, assetTrackers);

    /// <summary>
    /// An enum parameter also admits values without a named member. RequireEnum looks at the type
    /// and not at the value, so such a value still reaches the map as a key.
    /// </summary>
    public static void LoadBeaconSprite(object? source, PlayerBeaconType type, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, Beacon, type, image, assetTrackers);

    public static void LoadBeaconSprite(object? source, PlayerBeaconType type, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, Beacon, type, onSuccess, onFail, assetTrackers);

    /// <summary>
    /// assetTrackers may be left out; LoadSprite&lt;T&gt; passes the null to SpriteTrackerOf, and
    /// only once the map has proved to be of the right type.
    /// </summary>
    public static void LoadUIElementSprite(object? source, UIElementType type, Image image, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, UIElements, type, image, assetTrackers);

    /// <summary>
    /// The callbacks are the caller's only sign of the outcome, since the method is void and the
    /// sprite is not put on any image.
    /// </summary>
    public static void LoadUIElementSprite(object? source, UIElementType type, AssetLookupSuccess<Sprite> onSuccess, AssetLookupFail? onFail, AssetTrackerSet? assetTrackers = null) =>
        LoadSprite(source, UIElements, type, onSuccess, onFail, assetTrackers);
}
