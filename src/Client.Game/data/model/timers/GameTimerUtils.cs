using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Timers;

/// <summary>What the timer views and speed-up panels ask about a timer.</summary>
public static class GameTimerUtils
{
    /// <summary>The object that speed-ups and help of the timer go to: the upgrading object, the training queue or the mission; none for other timers.</summary>
    public static IBoost? GetBoostable(GameTimer? timer) => timer switch
    {
        UpgradeTimer upgrade => upgrade.GetUpgradeable(),
        TroopTimer troop => troop.GetQueue(),
        MissionTimer mission => mission.Mission,
        _ => null,
    };

    /// <summary>Only research, upgrades and builds finish at once, and only within the current player's allowance.</summary>
    public static bool CanInstantFinish(GameTimer? timer)
    {
        if (timer == null)
        {
            FrameworkLogger.Error("GameTimer is null");
            return false;
        }

        if (timer.GetTimerType() is not (TimerType.Research or TimerType.Upgrade or TimerType.Build))
        {
            return false;
        }

        var player = ModelSession.GetCurrentPlayer();
        return player != null && player.CheckInstantFinish(timer.GetTimeRemaining());
    }

    /// <summary>Help is asked once per timer, and only by a player in an alliance.</summary>
    public static bool CanRequestAllianceHelp(GameTimer? timer)
    {
        if (timer == null)
        {
            FrameworkLogger.Error("GameTimer is null");
            return false;
        }

        if (!timer.IsAllianceHelpAllowed())
        {
            return false;
        }

        var player = ModelSession.GetCurrentPlayer();
        return player != null && player.GetAllianceUid() != 0;
    }
}
