using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The rewards a claimed cache names: random-reward references with quantities, each granted at once.</summary>
internal static class AllianceCacheRewards
{
    /// <summary>Grants every reward of the list with the source <see cref="RewardSource.Cache"/>; none when the list cannot be read.</summary>
    public static List<Reward> Grant(JsonNode? list, string? cacheSubtype)
    {
        var granted = new List<Reward>();
        if (list is not JsonArray references || MoldManager.Get() is not { } molds)
        {
            FrameworkLogger.Error("Missing random reward mold for cache: " + cacheSubtype);
            return granted;
        }

        foreach (JsonNode? reference in references)
        {
            if (molds.MergeWithMold<RandomRewardMold>(reference)?.reward is not { } document || (Reward?)document is not { } reward)
            {
                FrameworkLogger.Error("Missing random reward mold for cache: " + cacheSubtype);
                continue;
            }

            int quantity = reference.Get("quantity").GetInt(false);
            if (quantity > 1)
            {
                reward = reward.Multiply(quantity);
            }

            SharedPlayerUtils.GetPlayerController()?.GrantReward(reward, RewardSource.Cache, 1, 1);
            granted.Add(reward);
        }

        return granted;
    }
}
