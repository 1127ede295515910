/*
 * Keeps the attached player's scout limits on the client. Attach takes a player and restores the
 * counter from the device preferences, lowered by the time since that player's last session;
 * StoreCounter is what puts a value into those preferences. TriggerScoutDelay then works on the
 * same player, so it needs Attach first and stops working after Detach. The periods and allowances
 * come from the server config on each call, with the constants here as fallbacks.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Ui.Presentation;

/// <summary>The client's scout cooldown, and the stored scout counter that wears off while the player is away.</summary>
public class ScoutDelayController
{
    public const string CounterKey = "ScoutCounter";

    public const int DefaultScoutDelaySeconds = 10;
    public const int DefaultScoutBufferSeconds = 60;
    public const int DefaultScoutBufferAllowance = 3;
    public const int DefaultScoutBufferMaxAllowance = 5;

    private Player? player;

    public Player? AttachedPlayer => player;

    /// <summary>Restores the stored counter, one less for every full scout-buffer period the player was away.</summary>
    public void Attach(Player attached)
    {
        player = attached;
        // A missing manager also fails this pattern. The player is already attached by then, so
        // TriggerScoutDelay still works; only the counter restore is skipped.
        if (GameClient.GetManager() is not { IsEngine: true })
        {
            return;
        }

        int counter = GetCounter();
        // With nothing stored, the player's ScoutDelayCounter is left as it is, not set to zero.
        if (counter < 1)
        {
            return;
        }

        long sessionEnd = attached.LastSessionEndTime;
        long away = TimerManager.GetServerTimeSeconds() - sessionEnd;
        int buffer = GetScoutBufferSeconds();
        // Without a recorded session end, or with one that is not in the past, nothing wears off.
        // The buffer check also prevents a division by zero.
        if (sessionEnd > 0 && away > 0 && buffer > 0)
        {
            // Whole periods only: with a counter of 3, 150 seconds away and a buffer of 60, 150 /
            // 60 gives 2 and the counter becomes 1; 59 seconds away takes nothing off.
            long periods = away / buffer;
            if (periods > 0)
            {
                // The subtraction runs in long and is held at zero, so the result lies between 0
                // and the old counter and the cast cannot overflow.
                counter = (int)Math.Max(0, counter - periods);
            }
        }

        attached.ScoutDelayCounter = counter;
    }

    public void Detach() => player = null;

    public static int GetCounter() => Preferences.GetInt(PlayerPrefsSetting.KeyPrefix + CounterKey, 0);

    public static void StoreCounter(int counter)
    {
        Preferences.SetInt(PlayerPrefsSetting.KeyPrefix + CounterKey, counter);
        Preferences.Save();
    }

    /// <summary>After a scouting march: the next scout is allowed once the delay has passed.</summary>
    public void TriggerScoutDelay()
    {
        if (player == null)
        {
            LogUtils.LogError("Scout delay triggered without a player");
            return;
        }

        player.NextAllowedScoutTime = TimerManager.GetServerTimeSeconds() + GetScoutDelaySeconds();
    }

    public static int GetScoutDelaySeconds() => ClientSetting("scout_delay", DefaultScoutDelaySeconds);

    public static int GetScoutBufferSeconds() => ClientSetting("scout_buffer", DefaultScoutBufferSeconds);

    public static int GetScoutBufferAllowance() => ClientSetting("scout_buffer_allowance", DefaultScoutBufferAllowance);

    public static int GetScoutBufferMaxAllowance() => ClientSetting("scout_buffer_max_allowance", DefaultScoutBufferMaxAllowance);

    /// <summary>
    /// The default covers both a config without the key and no config at all.
    /// </summary>
    private static int ClientSetting(string key, int defaultValue) =>
        ModelSession.GetServerConfig()?.GetInteger(ServerConfig.ClientSection, key, defaultValue) ?? defaultValue;
}
