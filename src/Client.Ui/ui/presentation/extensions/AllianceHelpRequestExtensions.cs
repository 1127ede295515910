using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>Whether a player can help with an alliance help request.</summary>
public static class AllianceHelpRequestExtensions
{
    /// <summary>
    /// Not for a missing player or the player's own request; otherwise only while no helper matches the predicate
    /// (the caller's predicate matches the player's own help).
    /// </summary>
    public static bool CanHelp(this AllianceHelpRequest helpRequest, IPlayer? player, Predicate<AllianceHelp> helperPredicate)
    {
        if (player == null || helpRequest.Player == player.GetUniqueId())
        {
            return false;
        }

        return !helpRequest.GetHelpers().Exists(helperPredicate);
    }
}
