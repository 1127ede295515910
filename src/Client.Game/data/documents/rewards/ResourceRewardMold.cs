/*
 * Holds one resource reward entry, with its active flag and chance. OnParseKey stores one
 * recognised key per call, so a field whose key is absent keeps its default: null, false or 0.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Rewards;

/// <summary>One entry of a city's resource rewards: a reward, whether it is active, and its chance.</summary>
public class ResourceRewardMold : JsonGameMold
{
    public LazyMold<RewardMold>? reward;

    public bool active;

    public double chance;

    public ResourceRewardMold()
        : base("resource_reward")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "reward":
                // Kept as a LazyMold, whereas RandomRewardMold stores the RewardMold itself under
                // the same key.
                reward = LazyMold<RewardMold>.Parse(moldManager, value, isMold, false, false);
                break;
            case "active":
                active = value.ReadBoolean();
                break;
            case "chance":
                chance = value.GetDouble();
                break;
        }
    }

    public override ResourceRewardMold CloneNew() => new();
}
