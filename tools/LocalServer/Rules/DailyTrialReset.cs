using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The daily trials' turn at the server's midnight, as the client makes it on its side: a trial that was claimed, or
/// that restarts its progress each day ("reset_progress"), starts again at 0; every trial can be claimed again. An
/// unclaimed trial keeps its progress into the new day. The midnight last made is kept on the player, so a server
/// started again makes each midnight it missed.
/// </summary>
internal static class DailyTrialReset
{
    /// <summary>The server's midnight as of which the player's trials were last reset.</summary>
    public const string ResetKey = "_trials_reset_ts";

    private const long Day = 86_400;

    /// <summary>The next midnight the trials turn at, or <see cref="DueChanges.Never"/> for a player without trials.</summary>
    public static long Next(JsonObject state)
    {
        if (state["daily_trials"] is not JsonArray { Count: > 0 })
        {
            return DueChanges.Never;
        }

        // A player not yet reset by this server turns at the first midnight after it was last active.
        long since = Long(state, ResetKey) is > 0 and var reset ? reset : RewardRules.Midnight(Long(state, "last_active_ts"));
        return since + Day;
    }

    /// <summary>Resets the trials when a midnight has come by <paramref name="at"/>; call it under the player's lock.</summary>
    public static void Run(Definitions definitions, PlayerState player, long at)
    {
        if (Next(player.Json) is var due && (due == DueChanges.Never || due > at))
        {
            return;
        }

        foreach (JsonObject trial in ((JsonArray)player.Json["daily_trials"]!).OfType<JsonObject>())
        {
            bool claimed = trial["claimed"] is JsonValue flag && flag.TryGetValue(out bool done) && done;
            bool restarts = trial["reset_progress"] is JsonValue own ? own.TryGetValue(out bool value) && value : definitions.GetBool("trial", Text(trial, "subtype"), "reset_progress");
            if (claimed || restarts)
            {
                trial["progress"] = 0L;
            }

            trial["claimed"] = false;
        }

        player.Json[ResetKey] = RewardRules.Midnight(at);
    }
}
