/*
 * Holds the language keys that the rally windows share. The rows and the header look a key up
 * through RallyParts.Text and pass English wording beside it, so a changed key has to keep
 * matching the language data while that wording stays with the caller.
 */
namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>Text keys the rally windows share.</summary>
public static class AllianceRallyDefines
{
    /// <summary>
    /// Filled with the count as {0} and the limit as {1}: 3 rallies of 5 read "Active rallies: 3/5"
    /// in the header's English wording.
    /// </summary>
    public const string ActiveRallies = "alliance_active_rallies_format";
    public const string JoinButton = "alliance_rally_join_button";
    public const string CancelRally = "rally_cancel_header";
    public const string ConfirmRally = "rally_confirm_header";
    public const string DeployNowMessage = "rally_message_deploy_now";
    public const string DeployNowButton = "rally_button_deploy_now";
    public const string NoRallies = "alliance_no_rallies_text";
    public const string NoStructure = "alliance_rally_no_structure_text";
    public const string DetailsButton = "alliance_rally_details_button";
    public const string CancelButton = "alliance_rally_cancel_button";
    public const string GoToButton = "alliance_rally_goto_button";
    public const string InfoHeader = "alliance_rally_info_header";
    public const string InfoText = "alliance_rally_info_text";
    public const string CancelMessage = "rally_cancel_message";
    public const string OverviewTab = "rally_contents_overview_tab";
    public const string PerAllyTab = "rally_contents_per_ally_tab";
    public const string ContentsHeader = "rally_contents_header";
    public const string LandmarkText = "landmark_text";
}
