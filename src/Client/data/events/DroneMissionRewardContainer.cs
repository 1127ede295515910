
namespace Zorvikar.Client.Data.Events;

/// <summary>What a drone mission gave: premium currency and a list of items.</summary>
public class DroneMissionRewardContainer
{
    private readonly long premiumCurrencyQuantity;
    private readonly List<DroneMissionReward>? rewards;

    public DroneMissionRewardContainer(long premiumCurrencyQuantity, List<DroneMissionReward>? rewards)
    {
        this.premiumCurrencyQuantity = premiumCurrencyQuantity;
        this.rewards = rewards;
    }

    public long GetPremiumCurrencyValue() => premiumCurrencyQuantity;

    public List<DroneMissionReward>? GetRewards() => rewards;
}
