/*
 * Chooses the message that explains why the player cannot act on the world map. For rallies,
 * GetRallyToolTipText runs its checks in a fixed order and returns the key of the first that
 * fails, which the caller still has to translate. For territory nodes, GetBuildNodeErrorTooltip
 * maps a validation result to text that is already translated. The class stores nothing; the rally
 * checks read the current player and the rally helpers at the moment of the call.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Ui.Presentation.Descriptions;

/// <summary>Text keys of the world map's refusals, and which one explains an action the player cannot take.</summary>
public static class WorldMapLocalization
{
    public const string noAllianceText = "rally_error_text_alliance";
    public const string noWarCouncilText = "rally_error_text_missing_warcouncil";
    public const string notHighEnoughRank = "rally_error_text_alliance_rank";
    public const string rallyInprogress = "rally_error_text_rally_in_progress";
    public const string maxRallyCount = "rally_error_text_max_rally_count";
    public const string targetIsAdmin = "rally_error_text_target_is_admin";
    public const string siegeZoneError = "rally_error_text_siege_zone";
    public const string unableToMarch = "unable_to_march_text";
    public const string unableToRescue = "unable_to_rescue_text";
    public const string unableToReinforceCapacity = "unable_to_reinforce_capacity_text";
    public const string TerritoryNodeAlreadyReinforced = "territory_node_already_reinforced_error";

    public const string RallyUnitsAlreadySent = "rally_units_already_sent_error";
    public const string CityShielded = "city_shielded_message_text";

    /// <summary>The text key of the first reason the player cannot start a rally on the target; null when nothing stands in the way.</summary>
    public static string? GetRallyToolTipText(City? targetCity, Player? targetPlayer, bool validTarget)
    {
        // Comes before the player checks, so an invalid target gives the siege zone message even
        // to a player without an alliance.
        if (!validTarget)
        {
            return siegeZoneError;
        }

        Player? player = Player.GetCurrentPlayer();
        // A missing player gets the same answer as one without an alliance. Leaving here also
        // guarantees a non-null player for GetRallyLimit below.
        if (player == null || !player.HasAlliance())
        {
            return noAllianceText;
        }

        if (targetCity != null)
        {
            // A city without an owner gives 0, and the test for a positive id then skips the
            // joined-rally check; the check by the city's coordinates still applies.
            long ownerUid = targetCity.Owner?.GetUniqueId() ?? 0;
            if (RallyUtils.HasAlreadySentJoinMarch(targetCity.X, targetCity.Y) || (ownerUid > 0 && RallyUtils.HasJoinedRally(ownerUid)))
            {
                return RallyUnitsAlreadySent;
            }

            // Tested after the units already sent, so a shielded city the player has already
            // marched to reports the sent units, not the shield.
            if (targetCity.HasShield())
            {
                return CityShielded;
            }
        }

        // The checks from here to the rank concern the player's side and not the city, so they
        // also run when targetCity is null.
        if (SharedRallyUtils.IsRallyInProgress())
        {
            return rallyInprogress;
        }

        // The limit counts as reached on equality, since one more rally would exceed it: with a
        // limit of 1 and a count of 1, the rally is refused.
        if (RallyUtils.GetRallyCountCached() >= RallyUtils.GetRallyLimit(player))
        {
            return maxRallyCount;
        }

        if (!RallyUtils.HasRallyStructure())
        {
            return noWarCouncilText;
        }

        if (!RallyUtils.CanSendRally())
        {
            return notHighEnoughRank;
        }

        // Tested last, so an admin target is named only when nothing else stands in the way. A
        // null targetPlayer counts as not an admin.
        return targetPlayer?.Admin == true ? targetIsAdmin : null;
    }

    /// <summary>The text of a failed territory node build.</summary>
    public static string? GetBuildNodeErrorTooltip(TerritoryNodeBuildValidationResult result) => result switch
    {
        TerritoryNodeBuildValidationResult.NoAlliance => Text("no_alliance"),
        TerritoryNodeBuildValidationResult.InsufficientAllianceMembers =>
            StringUtils.SafeFormat(Text("alliance_insufficient_members"), SharedTextUtils.ToString(SharedAllianceUtils.GetTerritoryNodeMembers())),
        TerritoryNodeBuildValidationResult.BuildAreaOccupied => Text("territory_node_build_area_occupied"),
        TerritoryNodeBuildValidationResult.StructureLimitReached => Text("structure_limit_reached"),
        TerritoryNodeBuildValidationResult.CannotAfford => Text("alliance_bank_costs_not_met"),
        TerritoryNodeBuildValidationResult.IncorrectPermissions => Text("alliance_no_permission"),
        _ => Text("unable_to_build_text"),
    };

    private static string? Text(string key) => LanguageContext.GetScriptLanguageEntry(key, null);
}
