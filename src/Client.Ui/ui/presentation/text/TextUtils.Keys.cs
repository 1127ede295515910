/*
 * Gives windows one shared set of names for their wordings, so that two windows needing the same
 * text ask for the same entry. LevelText in this class shows the path: it hands levelShortenedText
 * to LanguageContext with a fallback, then formats the level into what comes back. The compiler
 * checks the member names but not the strings, so a mistyped value only shows up when the text is
 * looked up. Nothing here runs or changes, and no member is built from another, so their order is
 * free.
 */
namespace Zorvikar.Client.Ui.Presentation.Text;

// The text keys many windows share. Apart from the name-tag formats and the infinity sign, each is a client text key
// that the using code resolves; the three "~script_" ones are already full lookup keys.
public static partial class TextUtils
{
    /// <summary>
    /// A lookup receives the value, not the member name: renaming the member leaves the screen as
    /// it is, while changing the string asks for another entry.
    /// </summary>
    public const string yesButtonText = "yes_button_text";

    public const string noButtonText = "no_button_text";

    /// <summary>
    /// Separate from cancel, which asks for "cancel_text"; rewording one entry leaves the other as
    /// it was.
    /// </summary>
    public const string cancelButtonText = "cancel_button_text";

    public const string okButtonText = "ok_button_text";

    public const string declineButtonText = "decline_button_text";

    public const string continueButtonText = "continue_button_text";

    public const string useButtonText = "use_button_text";

    public const string infoButtonText = "info_button_text";

    public const string warningHeaderText = "warning_header_text";

    public const string successHeaderText = "success_header_text";

    /// <summary>
    /// Differs from successHeaderText only by "ful", but names an entry of its own. Swapping the
    /// two compiles without a warning.
    /// </summary>
    public const string successfulHeaderText = "successful_header_text";

    public const string errorHeaderText = "error_header_text";

    public const string confirmHeaderText = "confirm_header_text";

    /// <summary>
    /// Buying and using in one step has three keys: this one, buyAndUseUpper and buyAndUse. Each is
    /// looked up on its own, so a change of wording has to be made in each entry.
    /// </summary>
    public const string buyAndUseDashText = "buy_and_use_dash_text";

    public const string buyAndUseUpper = "buy_and_use_upper";

    public const string removesValueText = "removes_value_text";

    /// <summary>
    /// The value carries "item_request", which the member name does not show; search the language
    /// data for the value.
    /// </summary>
    public const string timeRemainingText = "time_remaining_item_request_text";

    public const string timeUntilFullText = "time_until_full_text";

    public const string comingSoonText = "coming_soon_text";

    public const string unknownText = "unknown_text";

    public const string noneText = "none_text";

    public const string retrievingText = "retrieving_text";

    public const string speedUpTextUpper = "speed_up_text_upper";

    /// <summary>
    /// Despite the name this is a text key like its neighbours, not a rich-text tag to wrap around
    /// a text.
    /// </summary>
    public const string characterLimitsTag = "input_character_limits";

    public const string next = "next_text";

    public const string levelColonText = "level_colon_text";

    public const string levelParamText = "level_param_text";

    public const string levelMinMaxText = "level_min_max_text";

    /// <summary>
    /// LevelText resolves this key and puts the level into {0}. With no entry it falls back to "LV.
    /// {0}", so level 3 reads "LV. 3"; an entry without {0} would lose the number.
    /// </summary>
    public const string levelShortenedText = "level_shortened_text";

    public const string nameLevelText = "name_level_text";

    public const string levelText = "level_text";

    /// <summary>
    /// LevelText does not read this key, so changing its entry leaves the labels that go through
    /// LevelText untouched.
    /// </summary>
    public const string levelAbbreviatedText = "level_abbreviated_text";

    public const string activeText = "active_text";

    public const string notActiveText = "not_active_text";

    public const string powerText = "power_text";

    /// <summary>
    /// The value starts with "structure_info", so any other window that uses it shares its wording
    /// with that entry.
    /// </summary>
    public const string unitCapacityHeader = "structure_info_unit_capacity_header";

    public const string storageCapacityText = "storage_capacity_text";

    public const string contestedText = "contested_text";

    public const string completedText = "completed_text";

    public const string healText = "heal_text";

    public const string closeText = "close_text";

    public const string AdminTitle = "game_admin_title";

    /// <summary>
    /// A readonly field is read at run time, whereas a constant is copied into the code that uses
    /// it. It therefore cannot serve as a case label, an attribute argument or a default parameter
    /// value, and turning a constant into one breaks such uses.
    /// </summary>
    public static readonly string yourText = "your_text";

    public static readonly string confirmContinueText = "confirm_continue_text";

    public static readonly string maxUpperCaseText = "max_upper_case_text";

    public const string levelLocationText = "level_location_text";

    public const string WarningText = "warning_text";

    public const string ok = "ok_text";

    public const string experienceShortenedText = "experience_shortened_text";

    /// <summary>
    /// Goes onto the label as it stands, so the label's font needs a glyph for it.
    /// </summary>
    public static readonly string infinity = "∞";

    /// <summary>
    /// Not a capital form of rankText, which asks for "challenge_rank_reward_title"; the two
    /// entries are independent.
    /// </summary>
    public const string rankUppercaseText = "rank_uppercase_text";

    public const string playerUppercaseText = "player_uppercase_text";

    public const string goButtonText = "go_button_text";

    public const string tierValueUpper = "tier_value_upper";

    public const string percentText = "percent_text";

    /// <summary>
    /// {0} is the colour, {1} the tag and {2} the name: "#FF0000", "ABC" and "Sam" give a bold red
    /// "[ABC]" followed by a plain "Sam". Unlike LocationLinks.Format, no "#" is written here, so a
    /// hex colour must bring its own. Typed tags and names need PlayerText.ForRichText first, or
    /// their markup would act on the label.
    /// </summary>
    public const string nameTagFormat = "<b><color={0}>[{1}]</color></b> {2}";

    /// <summary>
    /// Takes the same arguments in the same order as nameTagFormat, so a caller can switch between
    /// them without other changes.
    /// </summary>
    public const string nameTagFormatNotBold = "<color={0}>[{1}]</color> {2}";

    public const string costText = "cost_text";

    public const string playerLevel = "player_level";

    public const string notAvailableText = "not_available_text";

    public const string goToText = "go_to_text";

    public const string freeCompleteCaps = "free_complete_caps";

    /// <summary>
    /// This value and the upgrade one below have "structure" in the middle, so they cannot be
    /// derived from the member name as "yes_button_text" can.
    /// </summary>
    public const string buildButtonText = "build_structure_button_text";

    public const string upgradeButtonText = "upgrade_structure_button_text";

    public const string buySecondQueueText = "buy_second_queue_text";

    public const string secondQueueUpper = "second_queue_upper";

    /// <summary>
    /// The value has no "upper" although the member name does; "unlock_queue_text_upper" would ask
    /// for a different entry.
    /// </summary>
    public const string unlockQueueTextUpper = "unlock_queue_text";

    public const string cannotBeUpgraded = "cannot_be_upgraded_text";

    public const string allBuilderBusyUpper = "all_builders_busy_upper";

    public const string allResearchersBusyUpper = "all_researchers_busy_upper";

    public const string engineersBusyText = "engineers_busy";

    /// <summary>
    /// Only the ending "_text" separates this value from the one in notEnoughCurrencySimpleText.
    /// Two longer keys, notEnoughCurrencyNamedText and notEnoughCurrencyNamedItemText, start with
    /// "error_", so check the value before choosing among the four.
    /// </summary>
    public const string notEnoughCurrencyText = "not_enough_currency";

    public const string structureLimitReachedText = "structure_limit_reached";

    public const string alreadyUpgradingText = "already_upgrading";

    public const string structureNotUnlockedText = "structure_not_unlocked";

    public const string upgradeLevelReachedText = "upgrade_level_reached";

    public const string levelRequirementInformation = "level_requirement_information";

    public const string territoryNodeBuildAreaOccupiedText = "territory_node_build_area_occupied";

    public const string upgradeCurrencyProduction = "upgrade_currency_production";

    public const string upgradeCurrencyLimit = "upgrade_currency_limit";

    public const string upgradeStorageLimit = "upgrade_storage_limit";

    public const string playerXP = "player_xp";

    public const string rewardsUpper = "rewards_upper";

    public const string hqUpgradeLevelTitle = "hq_upgrade_level_title";

    public const string playerLevelUpTitle = "player_level_up_title";

    public const string playerLevelUpHeader = "player_level_up_header";

    public const string chapterRewardsUpper = "chapter_rewards_upper";

    public const string itemRewardsUpper = "item_rewards_upper";

    public const string supplyDropRewardsUpper = "supply_drop_rewards_upper";

    public const string purchaseRewardsUpper = "purchase_rewards_upper";

    public const string ago = "time_ago";

    public const string minutesAgo = "minutes_ago";

    /// <summary>
    /// The same key as minutesAgo with "~script_" in front. It is written out in full, not built
    /// from the other, so a renamed entry has to be changed in both; the hours and days pairs work
    /// alike.
    /// </summary>
    public const string FullKeyMinutesAgo = "~script_minutes_ago";

    /// <summary>
    /// Plural, while hour below is singular. A key does not adapt to a count, so the calling code
    /// has to choose the form for 1 or 5.
    /// </summary>
    public const string days = "days";

    public const string hoursAgo = "hours_ago";

    public const string FullKeyHoursAgo = "~script_hours_ago";

    public const string hour = "hour";

    public const string hourShortened = "hour_shortened";

    public const string daysAgo = "days_ago";

    public const string FullKeyDaysAgo = "~script_days_ago";

    /// <summary>
    /// The value is "event_now", with no trace of the "Text" ending, and the field is readonly, so
    /// it cannot be a case label.
    /// </summary>
    public static readonly string nowText = "event_now";

    public const string perMin = "currency_per_min_label";

    public const string MarchingText = "marching_text";

    public const string ReturningText = "returning_text";

    public const string GatheringText = "gathering_text";

    public const string SecuringText = "securing_text";

    public const string invalidLocationText = "invalid_location_text";

    public const string upgradingColonText = "city_upgrading_colon_text";

    /// <summary>
    /// Header and body are looked up one by one; a dialog needs demolishConfirmText as well.
    /// </summary>
    public const string demolishConfirmHeaderText = "demolish_confirm_header_text";

    public const string demolishConfirmText = "demolish_confirm_text";

    public const string recommendedOutpostText = "recommended_outpost_text";

    /// <summary>
    /// The short forms buy, use and cancel end in "_text" alone. The entries ending in
    /// "_button_text" are others, so a button can be worded apart from running text.
    /// </summary>
    public const string buy = "buy_text";

    public const string buyQuantity = "buy_quantity_text";

    public const string buyAndUse = "buy_and_use_text";

    public const string Open = "open_text";

    public const string use = "use_text";

    public const string cancel = "cancel_text";

    public const string unableToBuyText = "unable_to_buy_text";

    public const string notEnoughCurrencyNamedItemText = "error_not_enough_currency_named_item_text";

    public const string unusableItemText = "unusable_item";

    public const string unusableWorldMapItemText = "unusable_world_map_item";

    public const string unusableSpeedUpItemText = "unusable_speed_up_item";

    public const string unusableTargetRegionItemText = "unusable_target_region_item";

    public const string unusableStructureUpgradeItemText = "unusable_structure_upgrade_item";

    public const string craftText = "craft_text";

    public const string slotNumberText = "slot_number_text";

    /// <summary>
    /// Here the member name is the key itself, letter for letter, so a rename that follows the
    /// camel-case style must leave the string alone.
    /// </summary>
    public const string alliance_healing_help_warning_header = "alliance_healing_help_warning_header";

    public const string alliance_healing_help_warning_body = "alliance_healing_help_warning_body";

    public const string noAllianceText = "no_alliance";

    public const string allianceBankCostsNotMetText = "alliance_bank_costs_not_met";

    public const string allianceNoPermissionText = "alliance_no_permission";

    public const string allianceInsufficientMembersText = "alliance_insufficient_members";

    public const string requestHelpTextUpper = "request_help_text_upper";

    public const string buildTerritoryNodeWarningParam = "build_territory_node_warning_param";

    public const string challengeRewardsUpper = "challenge_rewards_upper";

    public const string allianceText = "alliance";

    public const string soloText = "solo";

    public const string tierRewardsUpper = "tier_rewards_upper";

    public const string positionRewardsUpper = "position_rewards_upper";

    /// <summary>
    /// Asks for a reward title of the challenges, not for a general word for rank.
    /// </summary>
    public const string rankText = "challenge_rank_reward_title";

    /// <summary>
    /// The five tier keys run from entry to platinum, but nothing here ties a tier number to a key;
    /// the calling code makes that choice.
    /// </summary>
    public const string entryTier = "entry_tier";

    public const string bronzeTier = "bronze_tier";

    public const string silverTier = "silver_tier";

    public const string goldTier = "gold_tier";

    public const string platinumTier = "platinum_tier";

    public const string endingNowText = "ending_now_text";

    /// <summary>
    /// Unlike endingNowText and startingNowText beside it, this one is readonly and its value has
    /// no "_text" ending.
    /// </summary>
    public static readonly string endedAgoText = "ended_ago";

    public const string startingNowText = "starting_now_text";

    public const string pointsShortenedText = "points_shortened_text";

    public const string globalText = "global_text";

    /// <summary>
    /// Belongs to the winning side, which only the value says. The losing side is
    /// defeatAnnihilatedText, whose value puts the words the other way round:
    /// "annihilated_defeat_text".
    /// </summary>
    public const string annihilationText = "victory_annihilation_text";

    public const string victoryText = "victory_text";

    public const string drawText = "draw_text";

    public const string defeatText = "defeat_text";

    public const string defeatAnnihilatedText = "annihilated_defeat_text";

    public const string troopsText = "troops_text";

    public const string shieldCooldownWarningText = "shield_cooldown_warning_text";

    public const string battleBreakdownUnavailableHeaderText = "battle_breakdown_unavailable_header_text";

    public const string battleBreakdownUnavailableBodyText = "battle_breakdown_unavailable_body_text";

    public const string marchInfoText = "march_info_text";

    public const string offlineText = "offline_text";

    /// <summary>
    /// Separate from errorHeaderText, which asks for "error_header_text".
    /// </summary>
    public const string errorText = "error_text";

    public const string notEnoughCurrencyNamedText = "error_not_enough_currency_named_text";

    public const string unableToBuildText = "unable_to_build_text";

    public const string notEnoughCurrencySimpleText = "not_enough_currency_text";

    public const string notEnoughResourcesSimpleText = "not_enough_resources_text";

    public const string maximumCapacityDefencesText = "maximum_capacity_defences_text";

    public const string notEnoughBuildersText = "not_enough_builders_available_text";

    public const string requirementsNotMetText = "requirements_not_met_text";

    public const string reachedStructureCapacity = "reached_structure_capacity_text";

    public const string invalidCoordinatesText = "invalid_coordinates_text";

    public const string pleaseValidCoordinatesText = "please_valid_coordinates_text";

    /// <summary>
    /// Title and body form a pair, as for the missing permission below. Their values start with
    /// "error_", which the member names leave out.
    /// </summary>
    public const string OutOfDiskSpaceTitle = "error_out_of_disk_space_title";

    public const string OutOfDiskSpaceBody = "error_out_of_disk_space_body";

    public const string MissingPermissionTitle = "error_missing_permission_title";

    public const string MissingPermissionBody = "error_missing_permission_body";

    public const string rescueLevelLowError = "rescue_level_low_error";

    public const string percentageBonusText = "percentage_bonus_text";

    public const string bonusWorthText = "bonus_worth_text";

    public const string ProductNotFound = "shop_product_not_found";

    /// <summary>
    /// The value names the alliance rename, as does UseAndSave. Another window that takes it
    /// changes its wording whenever that entry changes.
    /// </summary>
    public const string BuyAndSave = "alliance_rename_buy_and_save";

    public const string UseAndSave = "alliance_rename_use_and_save";

    /// <summary>
    /// The leaderboard values from here to allianceAssists end in "_leaderboard_description", while
    /// the member names mostly leave that out.
    /// </summary>
    public const string playerPowerLeaderboard = "player_power_leaderboard_description";

    public const string totalBattlesLeaderboard = "total_battles_leaderboard_description";

    public const string playerTroopsDestroyed = "total_troops_destroyed_leaderboard_description";

    public const string playerPowerDestroyed = "total_power_destroyed_leaderboard_description";

    /// <summary>
    /// The entry is about the ratio of wins; go by the value, since the member name ends in
    /// "Destroyed" like the two above.
    /// </summary>
    public const string playerWinRatioDestroyed = "wins_ratio_leaderboard_description";

    public const string armiesDefeated = "armies_defeated_leaderboard_description";

    public const string platinumTiersChallenge = "platinum_challenger_leaderboard_description";

    public const string resourcesGathered = "resources_gathered_leaderboard_description";

    public const string equipmentCrafted = "equipment_crafted_leaderboard_description";

    public const string allianceLifetimeTerritory = "alliance_lifetime_territory_leaderboard_description";

    public const string alliancePower = "alliance_power_leaderboard_description";

    public const string alliancePlayersDefeated = "alliance_players_defeated_leaderboard_description";

    public const string allianceArmiesDefeated = "alliance_armies_defeated_leaderboard_description";

    public const string allianceAssists = "alliance_assists_leaderboard_description";

    public const string shieldCooldownToolTipHeader = "shield_cooldown_tool_tip_header";

    public const string shieldCooldownToolTipBody = "shield_cooldown_tool_tip_body";

    public const string statsHeader = "unit_statistics_header";

    public const string ActiveTimerHeaderText = "active_timer_header_text";

    public const string IdleTimerHeaderText = "idle_timer_header_text";

    /// <summary>
    /// The resolved name depends on the player's language, so use it for showing and not for
    /// comparing.
    /// </summary>
    public const string halvernName = "halvern_name";

    public const string corvaneDroneName = "corvane_drone_name";

    public const string ulvaricRaiderName = "ulvaric_raider_name";

    public const string cyberProgramName = "cyber_program_name";

    public const string abandonedRadio = "abandoned_radio";

    public const string missions = "missions";

    public const string daily = "daily";

    public const string progress = "progress";

    public const string assignments = "assignments";

    /// <summary>
    /// The value words the action for the player. It does not say which keyboard key triggers it.
    /// </summary>
    public const string keybindOpenExpeditionsPanel = "keybind_open_expeditions_panel";

    public const string keybindVisitWorld = "keybind_visit_world";

    public const string keybindOpenAlliancePanel = "keybind_open_alliance_panel";

    /// <summary>
    /// The value says "item_shop"; the premium shop has a key of its own below.
    /// </summary>
    public const string keybindOpenItemPanel = "keybind_open_item_shop_panel";

    public const string keybindOpenChallengePanel = "keybind_open_challenge_panel";

    public const string keybindOpenPremiumShopPanel = "keybind_open_premium_shop_panel";

    public const string keybindOpenNotificationsPanel = "keybind_open_notifications_panel";

    public const string keybindOpenLeaderboardsPanel = "keybind_open_leaderboards_panel";

    public const string keybindOpenObjectivesPanel = "keybind_open_objectives_panel";

    public const string keybindOpenBuffsPanel = "keybind_open_buffs_panel";

    public const string keybindOpenBarracksPanel = "keybind_open_barracks_panel";

    /// <summary>
    /// From here several member names drop "Open" while their values keep "open", so a key cannot
    /// be rebuilt from the name.
    /// </summary>
    public const string keybindResearchPanel = "keybind_open_research_panel";

    public const string keybindDefensesPanel = "keybind_open_defenses_panel";

    public const string keybindRecoveryCenterPanel = "keybind_open_recovery_center_panel";

    public const string keybindBunkerPanel = "keybind_open_bunker_panel";

    public const string keybindPellansPanel = "keybind_open_pellans_panel";

    /// <summary>
    /// The movement and navigation values have no "keybind_" in front, so a search for that prefix
    /// misses them.
    /// </summary>
    public const string moveUp = "move_up";

    public const string moveDown = "move_down";

    public const string moveLeft = "move_left";

    public const string moveRight = "move_right";

    public const string forwardNavigation = "forward_navigation";

    public const string backwardNavigation = "backward_navigation";

    public const string keybindBookmarksPanel = "keybind_open_bookmarks_panel";

    public const string keybindDeploymentsPanel = "keybind_open_deployments_panel";

    public const string keybindCenterFacilityPanel = "keybind_center_facility";

    public const string keybindOpenRegionMap = "keybind_open_region_map";

    /// <summary>
    /// The member says outpost and the value says facility; look for "keybind_view_facility" in the
    /// language data.
    /// </summary>
    public const string keybindViewOutpost = "keybind_view_facility";
}
