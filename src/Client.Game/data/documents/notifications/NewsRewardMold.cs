/*
 * Holds one news reward, filled key by key in OnParseKey; keys without a case are ignored, and
 * absent keys leave fields at their defaults.
 */
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Notifications;

/// <summary>A reward attached to news.</summary>
public class NewsRewardMold : JsonGameMold
{
    public long uid;

    public RewardMold? reward;

    public NewsRewardMold()
        : base("news_reward")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "uid":
                uid = value.GetLong(true);
                break;
            case "reward":
                // The nested reward takes this object's isMold flag, so both are parsed in the
                // same mode.
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
        }
    }

    public override NewsRewardMold CloneNew() => new();
}
