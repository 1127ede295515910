namespace Zorvikar.Client.Data.Events;

/// <summary>What the drone brought back was collected; the container is none when the reply named nothing.</summary>
public class DroneCollectEventArgs : DroneEventArgs
{
    public DroneCollectEventArgs(string? rewardSubtype, DroneMissionRewardContainer? rewards)
        : base(DroneEventType.Collected)
    {
        RewardSubtype = rewardSubtype;
        Rewards = rewards;
    }

    public string? RewardSubtype { get; }

    public DroneMissionRewardContainer? Rewards { get; }
}

/// <summary>One find of a drone mission.</summary>
public sealed record DroneMissionReward(int quantity, string? subtype);

/// <summary>The premium currency and the finds a drone mission brought back.</summary>
public sealed class DroneMissionRewardContainer
{
    public DroneMissionRewardContainer(long premiumCurrencyQuantity, List<DroneMissionReward> rewards)
    {
        this.premiumCurrencyQuantity = premiumCurrencyQuantity;
        this.rewards = rewards;
    }

    public readonly long premiumCurrencyQuantity;

    public readonly List<DroneMissionReward> rewards;

    public long GetPremiumCurrencyValue() => premiumCurrencyQuantity;

    public List<DroneMissionReward> GetRewards() => rewards;
}
