/*
 * Gathers the fixed strings of the alliance screens: input patterns, asset and item names, and the
 * keys under which texts are looked up. Nothing here computes anything except the last two
 * properties, which read ClientSettings on each access. The constants are compiled into the
 * assemblies that use them, so a changed value reaches those only when they are rebuilt.
 */
using Zorvikar.Client.Core;

namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>Patterns, constants and text keys shared by the alliance screens.</summary>
public static class AllianceDefines
{
    /// <summary>3 to 16 characters, one to three words apart by single white-space characters.</summary>
    public const string NamePattern = @"^(?=.{3,16}$)\S+(\s\S+)?(\s\S+)?$";
    /// <summary>
    /// Capital letters A to Z and digits only: "AB1" and "WXYZ" match, while "ab1", "AB" and
    /// "ABCDE" do not. Input must be put in upper case before the match if small letters are to be
    /// accepted.
    /// </summary>
    public const string TagPattern = "^[A-Z0-9]{3,4}$";
    /// <summary>
    /// At least one character, so an empty description fails. The dot does not match a line feed by
    /// default, so a text with a line break inside it fails too, unless the match is made with the
    /// single-line option.
    /// </summary>
    public const string DescriptionPattern = "^.{1,256}$";
    public const string NapHUDIconName = "icon_pact";
    public const string RallySpriteName = "icon_rally";
    public const string RenameItemSubtype = "alliance_rename";

    /// <summary>Milliseconds between the alliance screens' checks for a change of state.</summary>
    public const int StateChangeTickDelay = 16;

    /// <summary>
    /// From here on the values are text keys, not displayed words. Renaming a constant is harmless
    /// to the lookup, but changing its value points to a different text entry.
    /// </summary>
    public const string pactsText = "alliance_pacts_text";
    public const string allianceButtonJoin = "alliance_button_join";
    public const string allianceButtonFull = "alliance_button_full";
    public const string allianceButtonAcceptInvite = "alliance_button_accept_invite";
    public const string allianceButtonMakePact = "alliance_button_make_pact";
    public const string allianceHeader = "alliance_panel_main_header";
    public const string viewAllianceHeader = "alliance_profile_view_alliance_header";
    public const string allianceActionFailed = "profile_alliance_action_failed";
    public const string allianceActionSucceeded = "profile_alliance_action_succeeded";
    /// <summary>
    /// Each of the three membership states has two keys, a short label and a longer text whose key
    /// is the label's key plus "_description". A further state needs both.
    /// </summary>
    public const string allianceStatusOpen = "alliance_membership_status_open";
    public const string allianceStatusInviteOnly = "alliance_membership_status_invite_only";
    public const string allianceStatusClosed = "alliance_membership_status_closed";
    public const string allianceStatusOpenDescription = "alliance_membership_status_open_description";
    public const string allianceStatusInviteOnlyDescription = "alliance_membership_status_invite_only_description";
    public const string allianceStatusClosedDescription = "alliance_membership_status_closed_description";
    public const string ChangeMembershipHeader = "alliance_change_setting_membership_header";
    public const string EditDescriptionHeader = "alliance_edit_description_setting_header";
    public const string InvalidAllianceDescription = "invalid_alliance_description";
    public const string AllianceEditMotdTitle = "alliance_edit_motd_title";
    public const string InvalidAllianceMotd = "invalid_alliance_motd";
    public const string NoAllianceMotd = "missing_or_no_alliance_motd";
    public const string AllianceEditNameTagTitle = "alliance_edit_name_and_tag_title";
    /// <summary>
    /// This key and the ones for the tag, invalid and not-permitted warnings below are repeated as
    /// literals in the two validation sets at the end of the constants, so a changed key must be
    /// changed in both places.
    /// </summary>
    public const string AllianceNameNotUnique = "alliance_rename_unique_name_warning";
    public const string AllianceTagNotUnique = "alliance_rename_unique_tag_warning";
    public const string InvalidAllianceName = "alliance_create_name_warning";
    public const string InvalidAllianceTag = "alliance_create_tag_warning";
    public const string NotPermittedAllianceName = "alliance_permitted_name_warning";
    public const string NotPermittedAllianceTag = "alliance_permitted_tag_warning";
    public const string NoChangeWarning = "alliance_rename_no_change_warning";
    public const string RenameCostWarning = "alliance_rename_cost_warning";
    public const string SaveButton = "button_save";

    /// <summary>
    /// The arguments are positional and all strings, so a swap would compile and show the wrong
    /// warning. The order is: name already taken, name not permitted, name too short, name
    /// otherwise invalid. The too-short key has no constant of its own here.
    /// </summary>
    public static readonly AllianceSettingValidationTranslations NameValidationTranslations = new(
        "alliance_rename_unique_name_warning", "alliance_permitted_name_warning", "alliance_create_error_name_not_long_enough", "alliance_create_name_warning");

    /// <summary>
    /// Same order as for the name, with the tag's keys.
    /// </summary>
    public static readonly AllianceSettingValidationTranslations TagValidationTranslations = new(
        "alliance_rename_unique_tag_warning", "alliance_permitted_tag_warning", "alliance_create_error_tag_not_long_enough", "alliance_create_tag_warning");

    /// <summary>The start of an alliance's chat-community invitation link.</summary>
    public static string DiscordPrefix => ClientSettings.AllianceInvitePrefix;

    /// <summary>The faction keys when the server names none; the neutral faction first.</summary>
    public static IReadOnlyList<string> DefaultFactions => ClientSettings.DefaultFactions;
}
