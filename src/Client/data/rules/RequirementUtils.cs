using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Framework.Time;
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

    /// <summary>The same for a player and a city; every requirement of the list must hold, in order.</summary>
    public static bool CheckRequirementsMet(IPlayer? player, City? city, IEnumerable<Requirement>? requirements)
    {
        foreach (var requirement in requirements ?? [])
        {
            if (!CheckRequirementMet(player, city, requirement.Subtype, requirement.TargetSubtype, requirement.Quantity, requirement.Level))
            {
                return false;
            }
        }

        return true;
    }

    public static bool CheckRequirementsMet(IPlayer? player, City? city, RequirementMold?[]? requirements)
    {
        foreach (var requirement in requirements ?? [])
        {
            if (requirement != null
                && !CheckRequirementMet(player, city, requirement.subtype, requirement.target_subtype, requirement.quantity, requirement.level))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether one requirement holds for the player and city: the structures of the city and the server time
    /// are tested here; the kinds that look into the player's own records fail with the line that names them
    /// until the player holds those records.
    /// </summary>
    public static bool CheckRequirementMet(IPlayer? player, City? city, string? kind, string? targetSubtype, int quantity, int level)
    {
        if (player == null)
        {
            return false;
        }

        switch (kind)
        {
            case "structure" when city != null:
                return city.GetStructureCount(targetSubtype, level) >= Math.Max(quantity, 1);
            case "global" when targetSubtype == "server_time_gte":
                return TimerManager.GetServerTimeSeconds() >= level;
            case "global" when targetSubtype == "server_time_lte":
                return level >= TimerManager.GetServerTimeSeconds();
        }

        FrameworkLogger.Message("You do not meet the prerequisite of " + quantity + " x " + kind + " " + targetSubtype + " (Level " + level + ")");
        return false;
    }

    private static IPlayer? GetCurrentPlayer()
    {
        var session = GameClient.GetManager()?.GetGameSession();
        return session == null || session.IsDisposed ? null : session.GetPlayer();
    }
}
