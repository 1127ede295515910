/*
 * Translates game events into named product-analytics events with snake_case property names. Most
 * methods build their properties with P and pass them to Log, which hands them to the service at
 * once; nothing is stored between calls, so their order is free. The event and property strings
 * are what the reports are keyed on, so changing one splits the data from what was sent before.
 * Parameter names and property names often differ, and the mapping is made only here. Null values
 * are put in the properties as null and don't stop an event.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Services;

// Enumeration values reach the service as their member names; the chat line's text and the object items
// were used on never do.
public sealed partial class AmplitudeHandler
{
    /// <summary>
    /// The description goes out as given, so callers have to keep its wording stable for the action
    /// values to group together.
    /// </summary>
    public void SendAllianceAction(long allianceId, string? actionDescription) =>
        Log("alliance_action", P("alliance_id", allianceId), P("action", actionDescription));

    /// <summary>
    /// Both numbers are sent whatever the action is, so a call that concerns only one of them still
    /// reports the other as passed.
    /// </summary>
    public void SendAllianceHqAction(long allianceId, string? actionDescription, int toLevel, long donationAmount) =>
        Log("alliance_hq", P("alliance_id", allianceId), P("action", actionDescription), P("to_level", toLevel), P("donation_amount", donationAmount));

    public void SendChallengeClaim(string? challengeSubtype, int challengeMilestone, int leaderboardPosition) =>
        Log("challenge_claim", P("challenge_name", challengeSubtype), P("milestone", challengeMilestone), P("leaderboard_position", leaderboardPosition));

    /// <summary>
    /// The receiver's id is sent for whichever room type is given. Renaming a ChatRoomType member
    /// changes the chat_room value.
    /// </summary>
    public void SendChatSend(ChatRoomType roomType, long targetUid, string? message) =>
        Log("chat_send", P("chat_room", roomType.ToString()), P("chat_receiver", targetUid));

    public void SendDefenceResult(long attackingPlayerId, string? winningSide) =>
        Log("defence_result", P("attacking_player_id", attackingPlayerId), P("winning_side", winningSide));

    /// <summary>
    /// Calls the service directly because there are no properties to build.
    /// </summary>
    public void SendFTUEComplete() => Service.LogEvent("tutorial_ftue_complete");

    /// <summary>
    /// A call with 500 purchased and a change of -20 sends amount_purchased 500 and currency_change
    /// -20; the sign is the caller's.
    /// </summary>
    public void SendHardCurrency(string? action, string? purchaseSubtype, long quanityPurchased, string? currencySubtype, long currencyChange) =>
        Log("economy_hard_currency", P("action", action), P("purchased_json_tag", purchaseSubtype), P("amount_purchased", quanityPurchased),
            P("currency_used", currencySubtype), P("currency_change", currencyChange));

    public void SendLoadingProgress(string? loadingState) => Log("loading_progress", P("loading_state", loadingState));

    /// <summary>
    /// The property names don't follow the parameters: item_type holds the action and item_subtype
    /// the location. The reward array is sent whole, as one property value.
    /// </summary>
    public void SendItemConsume(string? itemSubtype, long quantity, ActionType action, ActionLocation location, object? usingObject, string[]? rewardSubtypes) =>
        Log("items_consume", P("item_name", itemSubtype), P("amount_consume", quantity), P("item_type", action.ToString()),
            P("item_subtype", location.ToString()), P("loot_reward_received", rewardSubtypes));

    /// <summary>
    /// The march's name is sent as march_type, and the commanders' subtypes as commanders_id. The
    /// two coordinate pairs stay four separate numbers.
    /// </summary>
    public void SendMarchBegin(string? marchId, string? marchName, int fromX, int fromY, bool commanderUsed, int targetX, int targetY, string? targetType, string? targetId, long armyPower, string[]? commandersSubtype) =>
        Log("march_begin", P("march_id", marchId), P("march_type", marchName), P("from_x", fromX), P("from_y", fromY), P("commander_used", commanderUsed),
            P("target_x", targetX), P("target_y", targetY), P("target_type", targetType), P("target_id", targetId), P("army_power", armyPower),
            P("commanders_id", commandersSubtype));

    /// <summary>
    /// The three levels are worked out by the caller; nothing here checks that the lowest, average
    /// and highest agree with the squad.
    /// </summary>
    public void SendMinigameDefeat(string? chapterName, string? missionName, int waveReached, int turnCount, string[]? commanderSquad, bool isAuto, int minLevel, int maxLevel, int averageLevel) =>
        Log("minigame_defeat", P("chapter_name", chapterName), P("mission_name", missionName), P("wave_reached", waveReached), P("turn_count", turnCount),
            P("commander_squad", commanderSquad), P("is_auto_play", isAuto), P("lowest_level_pellan", minLevel), P("highest_level_pellan", maxLevel),
            P("average_squad_level", averageLevel));

    /// <summary>
    /// Carries the two completion flags in place of the wave and turn counts, since no play has
    /// happened yet.
    /// </summary>
    public void SendMinigameStart(string? chapterName, string? missionName, string[]? commanderSquad, bool chapterComplete, bool missionComplete, bool isAuto, int minLevel, int maxLevel, int averageLevel) =>
        Log("minigame_start", P("chapter_name", chapterName), P("mission_name", missionName), P("commander_squad", commanderSquad),
            P("chapter_complete", chapterComplete), P("mission_complete", missionComplete), P("is_auto_play", isAuto), P("lowest_level_pellan", minLevel),
            P("highest_level_pellan", maxLevel), P("average_squad_level", averageLevel));

    /// <summary>
    /// Sends the squad twice, as it began and as it ended, so the two arrays must not be swapped.
    /// </summary>
    public void SendMinigameVictory(string? chapterName, string? missionName, int starsAchieved, int turnCount, string[]? commanderSquad, string[]? commandSquadEnd, bool isAuto, int minLevel, int maxLevel, int averageLevel) =>
        Log("minigame_victory", P("chapter_name", chapterName), P("mission_name", missionName), P("stars_achieved", starsAchieved), P("turn_count", turnCount),
            P("commander_squad", commanderSquad), P("commander_squad_end", commandSquadEnd), P("is_auto_play", isAuto), P("lowest_level_pellan", minLevel),
            P("highest_level_pellan", maxLevel), P("average_squad_level", averageLevel));

    /// <summary>
    /// Identifies the mission by its index, where the other minigame events use its name.
    /// </summary>
    public void SendMinigameReset(string? chapterName, int missionIndex, long resetCost) =>
        Log("minigame_reset", P("chapter_name", chapterName), P("mission_index", missionIndex), P("reset_cost", resetCost));

    /// <summary>
    /// A null mission still logs the event, with both properties null; a mission without a category
    /// loses only assignment_category.
    /// </summary>
    public void SendMissionCollected(Mission? mission) =>
        Log("assignment_collected", P("assignment_type", mission?.Subtype), P("assignment_category", mission?.Category?.Subtype));

    /// <summary>
    /// Only the subtype is read, and a null objective is logged with a null value.
    /// </summary>
    public void SendObjectiveClaim(Objective? objective) => Log("objective_claim", P("objective", objective?.Subtype));

    public void SendObjectiveChapterClaim(string? objectiveCategoryName) => Log("objective_chapter_claim", P("chapter_name", objectiveCategoryName));

    public void SendSocialClick(SocialCommunityType socialCommunityType) => Log("social_button_click", P("community_type", socialCommunityType.ToString()));

    /// <summary>"milestone" is true for a trial that does not count towards the claimed-trials total.</summary>
    public void SendTrialCollected(Trial? trial) => Log("daily_trial_collected", P("trial_type", trial?.Subtype), P("milestone", trial is { ContributeToClaimed: false }));

    public void SendTroopAction(string? action, long quantity) => Log("troop_action", P("action_type", action), P("troop_quantity", quantity));

    /// <summary>
    /// The reward is accepted but not sent; the event is identified by the tutorial, step, substep
    /// and version.
    /// </summary>
    public void SendTutorial(string? tutorialSubtype, int stepLevel, int substepLevel, int version, bool isFTUE, Data.Model.Rewards.Reward? reward) =>
        Log("tutorial_substep_complete", P("tutorial_type", tutorialSubtype), P("tutorial_step", stepLevel), P("tutorial_substep", substepLevel),
            P("tutorial_version", version), P("tutorial_ftue", isFTUE));

    /// <summary>
    /// Reports a whole step, so it has no substep, and it uses its own event name to keep the
    /// counts apart from SendTutorial.
    /// </summary>
    public void SendTutorialComplete(string? tutorialSubtype, int stepLevel) =>
        Log("tutorial_step_complete", P("tutorial_type", tutorialSubtype), P("tutorial_step", stepLevel));

    /// <summary>
    /// One event serves all upgrades; object_type is what tells them apart.
    /// </summary>
    public void SendUpgrade(string? upgradeType, string? upgradeName, int toLevel) =>
        Log("upgrade", P("object_type", upgradeType), P("object_name", upgradeName), P("to_level", toLevel));
}
