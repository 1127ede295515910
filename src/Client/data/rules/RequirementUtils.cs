using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Whether the current player and home city meet requirements.</summary>
public static class RequirementUtils
{
    /// <summary>True when every requirement is met, checked in order up to the first that is not; a missing or empty list is met.</summary>
    public static bool CheckRequirementsMet(RequirementMold?[]? requirements)
    {
        if (requirements == null || requirements.Length == 0)
        {
            return true;
        }

        foreach (var requirement in requirements)
        {
            if (requirement != null && !CheckRequirementMet(requirement))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether the current player meets one requirement; never without a player. The player model does not
    /// yet hold what the kinds of requirement test (structures, research, counters, items ...), so every
    /// requirement fails with the line that names it.
    /// </summary>
    public static bool CheckRequirementMet(RequirementMold requirement)
    {
        ArgumentNullException.ThrowIfNull(requirement);
        if (GetCurrentPlayer() == null)
        {
            return false;
        }

        FrameworkLogger.Message("You do not meet the prerequisite of " + requirement.quantity + " x " + requirement.subtype + " "
            + requirement.target_subtype + " (Level " + requirement.level + ")");
        return false;
    }

    private static IPlayer? GetCurrentPlayer()
    {
        var session = GameClient.GetManager()?.GetGameSession();
        return session == null || session.IsDisposed ? null : session.GetPlayer();
    }
}
