using Zorvikar.Client.Assets.Loading;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>
/// The one front through which views ask for an icon or picture by what it means: a family and a key, a number, a
/// data object or a document subtype. It holds no state: a request on a map road waits in the scene's registry until
/// its map arrives, and its tracker set is resolved then.
/// </summary>
public static partial class SpriteResourceUtils
{
    public const string Alliance = "alliance";
    public const string AllianceBanners = "alliance_banners";
    public const string AllianceSymbols = "alliance_symbols";
    public const string BattleChapter = "battle_chapter";
    public const string CarrierBattleArmour = "carrier_battle_armour";
    public const string Challenges = "challenges";
    public const string Chat = "chat";
    public const string Cities = "cities";
    public const string CityTileAction = "city_tile_action";
    public const string CommonIcons = "common_icons";
    public const string ItemRarityCorners = "item_rarity_corners";
    public const string ItemRarityBackgrounds = "item_rarity_backgrounds";
    public const string AvatarPortraits = "avatar_portraits";
    public const string PortraitFrames = "portrait_frames";
    public const string PlatformIcons = "platform_icons";
    public const string UnitTypeGroup = "unit_type_group";
    public const string WorldTileAction = "world_tile_action";
    public const string Beacon = "beacon";
    public const string UIElements = "ui_elements";
    public const string PanelElements = "panel_elements";
    public const string NewsIcons = "news_icons";
    public const string CacheRarityDecor = "cache_rarity_decor";
    public const string Purchase = "purchase";
    public const string LeaderboardRank = "leaderboard_rank";
    public const string DialogueIcons = "dialogue_icons";

    /// <summary>The families served by a map of the scene's registry; the other three take their sprites from documents.</summary>
    public static readonly IReadOnlyList<string> MapFamilies =
    [
        Alliance, AllianceBanners, AllianceSymbols, CarrierBattleArmour, Chat, Cities, CityTileAction, CommonIcons, ItemRarityCorners,
        ItemRarityBackgrounds, AvatarPortraits, PortraitFrames, PlatformIcons, UnitTypeGroup, WorldTileAction, Beacon, UIElements,
        PanelElements, NewsIcons, CacheRarityDecor, LeaderboardRank, DialogueIcons,
    ];

    /// <summary>Hands the registry's map of the key to the action, now or when it arrives.</summary>
    public static void GetSpriteMap(string key, Action<SpriteMapSO> action)
    {
        if (SpriteResourceManager.Instance is not { } registry)
        {
            AddressableUtils.LogError("SpriteResourceManager is not available [key=" + key + "]");
            return;
        }

        registry.GetMap(key, action);
    }

    /// <summary>The given set's sprite tracker, else the current scene's, else the global set's; made when missing.</summary>
    private static ISpriteTracker? SpriteTrackerOf(AssetTrackerSet? assetTrackers) =>
        AddressableUtils.GetSpriteTracker(AddressableUtils.EnsureAssetTrackerSet(assetTrackers), allowCreation: true);
}
