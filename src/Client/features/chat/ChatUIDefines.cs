/*
 * Holds language keys, not display text: a view has to look each one up through the language
 * context before showing it. Most event entries come in pairs, a Title key for the heading and a
 * Chat key for the line's body. As the values are compile-time constants, assemblies that use them
 * must be rebuilt when one changes.
 */
namespace Zorvikar.Client.Features.Chat;

/// <summary>The text keys the chat's views share.</summary>
public static class ChatUIDefines
{
    public const string AdminName = "chat_admin_name";
    /// <summary>
    /// The same key with its "~script_" prefix written out, the form ChatUIUtils hands to
    /// GetScriptLanguageEntry; the two spellings must change together.
    /// </summary>
    public const string AdminName_Full = "~script_chat_admin_name";
    public const string HomeTitle = "chat_room_title_home";
    public const string RvRTitle = "chat_room_title_enemy";
    public const string EndGameTitle = "chat_room_title_end_game";
    public const string EventTitle = "chat_room_title_event";
    public const string AllianceTitle = "chat_room_title_alliance";
    public const string PrivateTitle = "chat_room_title_private";
    /// <summary>
    /// These are "chat_header_" keys, separate from the "chat_room_title_" ones above, so
    /// AllianceTitle and ChatAllianceTitle can read differently.
    /// </summary>
    public const string ChatTitle = "chat_header_default";
    public const string ChatGlobalTitle = "chat_header_global";
    public const string ChatAllianceTitle = "chat_header_alliance";
    public const string Messages = "chat_header_personal_chat";
    public const string JoinedAllianceTitle = "chat_alliance_member_joined_title";
    public const string JoinedAllianceChat = "chat_alliance_member_joined";
    public const string LeftAllianceTitle = "chat_alliance_member_left_title";
    public const string LeftAllianceChat = "chat_alliance_member_left";
    public const string KickedAllianceTitle = "chat_alliance_member_kicked_title";
    public const string KickedAllianceChat = "chat_alliance_member_kicked";
    /// <summary>
    /// Only a heading key is declared for this event; there is no matching Chat key as there is for
    /// its neighbours.
    /// </summary>
    public const string MotdChangedTitle = "chat_alliance_motd_changed_title";
    public const string RallyCreatedTitle = "chat_rally_created_title";
    public const string RallyCreatedChat = "chat_rally_created";
    public const string AllyOffensiveTitle = "chat_ally_offensive_title";
    public const string AllyOffensiveChat = "chat_ally_offensive_chat";
    public const string AllyAttackedTitle = "chat_ally_attacked_title";
    public const string AllyAttackedChat = "chat_ally_attacked_chat";
    public const string TitleGrantedTitle = "chat_title_granted_title";
    public const string TitleGrantedChat = "chat_title_granted_chat";
    public const string TitleRevokedTitle = "chat_title_revoked_title";
    public const string TitleRevokedChat = "chat_title_revoked_chat";
    /// <summary>
    /// This pair lacks the "chat_" prefix, so a search for keys by that prefix misses it.
    /// </summary>
    public const string TerritoryNodeDestroyedTitle = "territory_node_destroyed_title";
    public const string TerritoryNodeDestroyed = "territory_node_destroyed";
    public const string ViewReportButton = "chat_view_report_button_title";
    public const string JoinRallyButton = "chat_view_rallies_button_title";
    public const string AllyScoutTitle = "chat_ally_scout_title";
    public const string AllyScoutChat = "chat_ally_scout_chat";
    public const string LanguageTranslatedFrom = "chat_translated_from_title";
    public const string LanguageTranslated = "chat_translated_from_unsupported_title";
    /// <summary>
    /// The key's wording differs from the constant's name; look the text up by the value.
    /// </summary>
    public const string LanguageViewTranslated = "chat_original_title";
    public const string BlockedPlayerMessage = "chat_blocked_message_description";
    public const string UnknownText = "unknown_text";
}
