using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a rally's fight against a creature: whether it gave up, and the three rewards the fight can bring.</summary>
public class InteractRallyNPCAllianceNotification : AllianceMarchNotification
{
    public readonly bool surrender;
    public readonly Reward? reward;
    public readonly int rewardQuantity;
    public readonly Reward? annihilateReward;
    public readonly int annihilateRewardQuantity;
    public readonly Reward? heroReward;
    public readonly int heroRewardQuantity;

    public InteractRallyNPCAllianceNotification(Notification notification)
        : base(notification)
    {
        surrender = ParseBoolean("surrender");
        (reward, rewardQuantity) = ReadReward("randomreward_subtype", "randomreward_quantity");
        (annihilateReward, annihilateRewardQuantity) = ReadReward("annihilate_subtype", "annihilate_quantity");
        (heroReward, heroRewardQuantity) = ReadReward("heroreward_subtype", "heroreward_quantity");
    }

    // The reward of the random-reward document the key names, read-only; its quantity only when there is one.
    private (Reward? Reward, int Quantity) ReadReward(string subtypeKey, string quantityKey)
    {
        if (GetData(subtypeKey) is not { Length: > 0 } rewardSubtype || RandomReward.Create(rewardSubtype)?.Reward is not { } found)
        {
            return (null, 0);
        }

        found.SetReadOnly(true);
        return (found, ParseInt(quantityKey));
    }
}
