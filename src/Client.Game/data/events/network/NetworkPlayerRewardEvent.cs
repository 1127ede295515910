/*
 * Parses the reward document and its source number, which arrive as two separate members, so one
 * can be set without the other.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"player_reward": a reward the server granted, with where it came from.</summary>
public class NetworkPlayerRewardEvent : AbstractNetworkEvent
{
    public Reward? reward;
    public RewardSource rewardSource;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "reward":
                reward = (Reward?)value.ParseBaseObject<RewardMold>(moldManager, false);
                break;
            case "source":
                rewardSource = ToRewardSource(value.GetInt(true));
                break;
        }
    }

    private static RewardSource ToRewardSource(int number)
    {
        // A number that RewardSource does not define is logged and becomes Unknown, so a source
        // added on the server still leaves a usable event and readers see defined values.
        if (Enum.IsDefined((RewardSource)number))
        {
            return (RewardSource)number;
        }

        LogUtils.LogWarning("Missing RewardSource Enum Value: " + number);
        return RewardSource.Unknown;
    }
}
