using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Timers;

namespace Zorvikar.Client.Data.Model;

/// <summary>Something that climbs its level table by timed upgrades, which speed-ups and alliance help shorten.</summary>
public interface IUpgradeable : ILevelable, ILevelableItem, IBoost, INameable
{
    /// <summary>The length of the running upgrade in seconds, as help computes it.</summary>
    long UpgradeDuration { get; set; }

    bool IsUpgrading();

    long GetUpgradeTimeRemaining();

    UpgradeTimer? GetUpgradeTimer();

    void SetUpgradeTimer(UpgradeTimer? timer);

    /// <summary>The seconds one alliance help takes off an upgrade at that level.</summary>
    long GetHelpTime(int level);

    UpgradeType GetUpgradeType();

    /// <summary>Grants the reward of the level reached.</summary>
    void GrantReward(ILevel? upgradeLevel);
}
