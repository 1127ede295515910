using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The rules every upgradable object follows: its upgrade time, its resumption, its end and alliance help.</summary>
public static partial class SharedUpgradeUtils
{
    public const string StructureSpeedKey = "structure_speed_modifier";
    public const string ResearchSpeedKey = "research_speed_modifier";

    /// <summary>
    /// Seconds of an upgrade of that cost at that speed. A speed that is not a positive number (a player without
    /// the stat, or a stat of 0) counts as normal speed, so that a missing stat never gives an endless upgrade.
    /// </summary>
    public static long GetUpgradeTimeSeconds(double speed, int upgradeCost)
    {
        if (!(speed > 0) || double.IsInfinity(speed))
        {
            speed = 1;
        }

        return (long)Math.Ceiling(upgradeCost / speed);
    }

    /// <summary>The current player's upgrade speed for that kind of upgrade; 0 without a player or stat.</summary>
    public static double GetStatValue(UpgradeType upgradeType) =>
        GetStatValue(upgradeType == UpgradeType.Research ? ResearchSpeedKey : StructureSpeedKey);

    public static double GetStatValue(string statSubtype) =>
        ModelSession.GetCurrentPlayer()?.CalculateStat(statSubtype, 0)?.CalculateValue() ?? 0;

    public static long GetUpgradeTimeSeconds(IUpgradeLevel? level, bool useStats)
    {
        if (level == null)
        {
            return 0;
        }

        int cost = level.GetUpgradeTimeCost();
        return useStats ? GetUpgradeTimeSeconds(GetStatValue(level.GetUpgradeType()), cost) : cost;
    }

    /// <summary>The time of the upgrade to the object's next level.</summary>
    public static long GetUpgradeTimeSeconds(IUpgradeable upgradeable, bool useStats) =>
        GetUpgradeTimeSeconds(upgradeable.GetNextLevel() as IUpgradeLevel, useStats);

    /// <summary>
    /// Picks up an upgrade that was running when the player was loaded: a timer while it still runs (true),
    /// or its end at once when its time has already passed (false).
    /// </summary>
    public static bool ResumeUpgrade(IUpgradeable upgradeable, long upgradeTime, bool allowAllianceHelp)
    {
        if (TimerManager.GetServerTimeSeconds() < upgradeTime)
        {
            long duration = GetUpgradeTimeSeconds(upgradeable, true);
            upgradeable.SetUpgradeTimer(new UpgradeTimer(upgradeable, upgradeTime, duration, allowAllianceHelp));
            return true;
        }

        EndUpgrade(upgradeable, false);
        return false;
    }

    /// <summary>Raises the object's level, clears its timer, adds the level's power and grants its reward.</summary>
    public static void EndUpgrade(IUpgradeable upgradeable, bool wasInstant)
    {
        ArgumentNullException.ThrowIfNull(upgradeable);
        upgradeable.LevelUp(wasInstant);
        upgradeable.SetUpgradeTimer(null);

        var player = ModelSession.GetCurrentPlayer();
        player?.AddPower(GetPowerGainForLevel(upgradeable, upgradeable.GetLevel()), true, GetSourceForUpgradeType(upgradeable));
        var controller = SharedPlayerUtils.GetPlayerController();
        if (controller != null)
        {
            controller.GrantLevelReward(upgradeable);
        }
        else
        {
            // Without a controller no reward reaches the player, but what the object grants itself still applies.
            upgradeable.GrantReward(upgradeable.GetCurrentLevel());
        }

        switch (upgradeable)
        {
            case Structure structure when structure.GetCurrentLevel()?.AutoDemolish != true:
                player?.AddTrialProgress(TrialSource.UpgradeStructure, 1, null, null, null);
                break;
            case Research:
                player?.AddTrialProgress(TrialSource.UpgradeReserach, 1, null, null, null);
                break;
        }
    }

    /// <summary>One alliance help: the level's help band or a hundredth of the upgrade's length, whichever is longer.</summary>
    public static void ApplyHelp(IUpgradeable upgradeable)
    {
        long band = upgradeable.GetHelpTime(upgradeable.GetLevel());
        long duration;
        if (SharedUpgradeDefines.UseInitialTimeForHelps && upgradeable.UpgradeDuration >= 0)
        {
            duration = upgradeable.UpgradeDuration;
        }
        else
        {
            duration = GetUpgradeTimeSeconds(upgradeable, true);
            upgradeable.UpgradeDuration = duration;
        }

        upgradeable.Boost(Math.Max(band, (long)Math.Ceiling(duration * 0.01)));
    }

    /// <summary>Boosts the object's upgrade timer, with the warnings of an object that cannot be boosted.</summary>
    public static void Boost(IUpgradeable upgradeable, long seconds)
    {
        var timer = upgradeable.GetUpgradeTimer();
        if (timer == null)
        {
            FrameworkLogger.Warning(upgradeable.GetName() + " is not currently upgrading so cannot be boosted.");
            return;
        }

        if (!timer.IsBoostingAllowed())
        {
            FrameworkLogger.Warning(upgradeable.GetName() + " cannot be boosted.");
            return;
        }

        timer.Boost(seconds);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionPositive();
    }

    /// <summary>What reaching that level adds to the power: the level's power less the level before it, never below 0.</summary>
    public static long GetPowerGainForLevel(ILevelable levelable, int level)
    {
        if (levelable.GetLevelAt(level) is not { } reached)
        {
            return 0;
        }

        long gain = reached.GetPowerGain() - (levelable.GetLevelAt(level - 1)?.GetPowerGain() ?? 0);
        return Math.Max(gain, 0);
    }

    public static PowerChangeSource GetSourceForUpgradeType(IUpgradeable upgradeable) => upgradeable.GetUpgradeType() switch
    {
        UpgradeType.Research => PowerChangeSource.ResearchUpgrade,
        UpgradeType.Carrier => PowerChangeSource.CarrierUpgrade,
        _ => PowerChangeSource.StructureUpgrade,
    };
}
