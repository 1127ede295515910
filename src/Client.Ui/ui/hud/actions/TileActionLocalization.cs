using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Ui.Hud.Actions;

/// <summary>The text keys of the radial action buttons' labels, and the label of each action.</summary>
public static class TileActionLocalization
{
    public const string confirmButtonText = "confirm_tile_action";
    public const string buildButtonText = "build_tile_action";
    public const string upgradeButtonText = "upgrade_structure_tile_action";
    public const string researchButtonText = "research_tile_action";
    public const string trainUnitsButtonText = "train_units_tile_action";
    public const string trainDefencesButtonText = "train_defences_tile_action";
    public const string claimButtonText = "claim_tile_action";
    public const string moveButtonText = "move_tile_action";
    public const string cancelButtonText = "cancel_tile_action";
    public const string demolishButtonText = "demolish_tile_action";
    public const string revealButtonText = "reveal_tile_action";
    public const string clearButtonText = "clear_tile_action";
    public const string infoButtonText = "info_tile_action";
    public const string collectButtonText = "collect_tile_action";
    public const string healButtonText = "heal_tile_action";
    public const string viewPellansButtonText = "view_pellans_tile_action";
    public const string selectPathButtonText = "select_path_tile_action";
    public const string viewBunkerButtonText = "view_bunker_tile_action";
    public const string speedUpButtonText = "speed_up_tile_action";
    public const string selkaButtonText = "selka_tile_action";
    public const string allianceButtonText = "alliance_tile_action";
    public const string viewZuvoravsButtonText = "view_zuvoravs_tile_action";
    public const string titaniumStoreButtonText = "titanium_store_tile_action";
    public const string garrisonButtonText = "garrison_tile_action";
    public const string bookmarkButtonText = "bookmark_tile_action";
    public const string buildNodeButtonText = "build_node_tile_action";
    public const string battleMarchButtonText = "battle_march_tile_action";
    public const string teleportButtonText = "teleport_tile_action";
    public const string gatherButtonText = "gather_tile_action";
    public const string rescueButtonText = "rescue_tile_action";
    public const string sendResourcesButtonText = "send_resources_tile_action";
    public const string sendReinforcementsButtonText = "send_reinforcements_tile_action";
    public const string scoutButtonText = "scout_tile_action";
    public const string battleButtonText = "battle_tile_action";
    public const string reinforceButtonText = "reinforce_tile_action";
    public const string boostButtonText = "boost_march_tile_action";
    public const string recallButtonText = "recall_march_tile_action";
    public const string profileButtonText = "profile_tile_action";
    public const string rallyButtonText = "rally_tile_action";
    public const string joinRallyButtonText = "join_rally_tile_action";
    public const string viewCityButtonText = "view_city_action";
    public const string relocateButtonText = "relocate_realm_action";
    public const string invadeButtonText = "invade_text";
    public const string viewOriginButtonText = "view_origin_action";
    public const string viewDestinationButtonText = "view_destination_action";
    public const string contestButtonText = "contest_world_tile_action";
    public const string secureButtonText = "secure_world_tile_action";
    public const string viewAllianceHQText = "view_alliance_hq_world_tile_action";
    public const string attackButtonText = "attack_tile_action";

    /// <summary>The key of the text shown for an action without a label of its own.</summary>
    public const string UnknownText = "unknown_text";

    // Indexed by the enumerations' values; a value past the end is labelled with the unknown text.
    private static readonly string[] CityKeys =
    [
        buildButtonText, buildButtonText, cancelButtonText, upgradeButtonText, claimButtonText, demolishButtonText,
        infoButtonText, revealButtonText, clearButtonText, trainUnitsButtonText, trainDefencesButtonText, healButtonText,
        researchButtonText, collectButtonText, collectButtonText, viewPellansButtonText, collectButtonText,
        selectPathButtonText, UnknownText, viewBunkerButtonText, speedUpButtonText, selkaButtonText, allianceButtonText,
        viewZuvoravsButtonText, titaniumStoreButtonText, garrisonButtonText,
    ];

    private static readonly string[] WorldKeys =
    [
        battleButtonText, battleButtonText, battleButtonText, attackButtonText, boostButtonText, boostButtonText,
        buildNodeButtonText, contestButtonText, secureButtonText, gatherButtonText, UnknownText, UnknownText,
        invadeButtonText, profileButtonText, rallyButtonText, joinRallyButtonText, recallButtonText, relocateButtonText,
        rescueButtonText, scoutButtonText, sendResourcesButtonText, reinforceButtonText, teleportButtonText,
        reinforceButtonText, viewCityButtonText, viewDestinationButtonText, infoButtonText, viewOriginButtonText,
        viewAllianceHQText, reinforceButtonText,
    ];

    public static string GetTileActionButtonKey(CityTileActionType action) => Key(CityKeys, (int)action);

    public static string GetTileActionButtonKey(WorldTileActionType action) => Key(WorldKeys, (int)action);

    public static string? GetTileActionButtonText(CityTileActionType action) =>
        LanguageContext.GetScriptLanguageEntry(GetTileActionButtonKey(action), null);

    public static string? GetTileActionButtonText(WorldTileActionType action) =>
        LanguageContext.GetScriptLanguageEntry(GetTileActionButtonKey(action), null);

    private static string Key(string[] keys, int value) => value >= 0 && value < keys.Length ? keys[value] : UnknownText;
}
