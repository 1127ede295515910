/*
 * Holds text keys, not display text, for the reasons a rally, march, rescue or reinforcement is
 * refused, so the words have to be looked up before they are shown.
 */
namespace Zorvikar.Client.Ui.Presentation.Descriptions;

/// <summary>Text keys of the world map's refusals.</summary>
public static class WorldMapLocalization
{
    public const string noAllianceText = "rally_error_text_alliance";
    public const string noWarCouncilText = "rally_error_text_missing_warcouncil";
    public const string notHighEnoughRank = "rally_error_text_alliance_rank";
    public const string rallyInprogress = "rally_error_text_rally_in_progress";
    public const string maxRallyCount = "rally_error_text_max_rally_count";
    public const string targetIsAdmin = "rally_error_text_target_is_admin";
    public const string siegeZoneError = "rally_error_text_siege_zone";
    /// <summary>
    /// From here on the keys lack the "rally_error_text_" prefix, so a refusal key can't be
    /// recognised by that prefix alone.
    /// </summary>
    public const string unableToMarch = "unable_to_march_text";
    public const string unableToRescue = "unable_to_rescue_text";
    public const string unableToReinforceCapacity = "unable_to_reinforce_capacity_text";
    public const string TerritoryNodeAlreadyReinforced = "territory_node_already_reinforced_error";
}
