/*
 * Adds the creature's subtype, its surrender and up to two rewards to a combat report. Each reward
 * subtype goes through ReadOnlyReward to InteractGatherMarchNotification.FindReward. A quantity is
 * read only when its reward was found, and otherwise stays 0.
 */
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A march fought a world-map creature: the combat report with the rewards it won.</summary>
public class InteractAttackNpcMarchNotification : CombatMarchNotification
{
    public readonly string? subtype;
    public readonly Reward? reward;
    public readonly int rewardQuantity;
    public readonly Reward? heroReward;
    public readonly int heroRewardQuantity;
    public readonly bool surrender;

    public InteractAttackNpcMarchNotification(Notification notification)
        : base(notification)
    {
        subtype = ParseString("subtype");
        reward = ReadOnlyReward(ParseString("randomreward_subtype"));
        if (reward != null)
        {
            rewardQuantity = ParseInt("randomreward_quantity");
        }

        heroReward = ReadOnlyReward(ParseString("heroreward_subtype"));
        if (heroReward != null)
        {
            heroRewardQuantity = ParseInt("heroreward_quantity");
        }

        surrender = ParseBoolean("surrender");
    }

    /// <summary>
    /// FindReward returns a document's RewardMold, and the explicit cast gives the Reward that the
    /// fields hold.
    /// </summary>
    private static Reward? ReadOnlyReward(string? randomRewardSubtype) => (Reward?)InteractGatherMarchNotification.FindReward(randomRewardSubtype);
}
