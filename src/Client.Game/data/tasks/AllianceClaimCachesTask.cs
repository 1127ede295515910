/*
 * Claims a number of gift caches in one request and grants what the reply lists. OnExecute only
 * announces the claim, because the rewards are not known yet. OnRequestReceived walks the results,
 * grants each usable entry through AllianceCacheRewards, and gathers everything into a single
 * collect event. A subclass can override OnExecute to take the caches from the local list first.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Claims many gift caches at once ("/player/claim_caches"), no more than "cache_limit". A reply without
/// "data" or without its "results" is logged and the task still completes.
/// </summary>
public class AllianceClaimCachesTask : BaseTask
{
    public const string Verb = "claim_caches";

    /// <summary>
    /// Shared with subclasses so that the count taken locally is the same one sent to the server.
    /// </summary>
    protected readonly int cachesClaimed;

    public AllianceClaimCachesTask(int cachesClaimed)
    {
        this.cachesClaimed = cachesClaimed;
    }

    /// <summary>
    /// The count is compared with the limit alone; whether the player holds that many caches is not
    /// checked here.
    /// </summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && player.HasAlliance() && cachesClaimed <= SharedPlayerUtils.GetCacheLimit(0);

    protected override bool OnExecute()
    {
        // Raised before the server has answered, so it carries no rewards; those follow in the
        // collect event.
        ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceEventArgs(Player.GetCurrentPlayer()?.NetworkAlliance, AllianceEventType.ClaimCaches));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("quantity", cachesClaimed);
        return new NetCommand(CommandInterface.Player + Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (request.JsonData.Get("data") is not { } data)
        {
            FrameworkLogger.Error("No data attached to response");
            return;
        }

        if (data.Get("results") is not JsonArray results)
        {
            FrameworkLogger.Error("No results attached to response [data=" + data.ToJsonString() + "]");
            return;
        }

        var rewards = new List<Reward>();
        var collected = new List<CollectedCache>();
        foreach (JsonNode? entry in results)
        {
            string? subtype = entry.GetPropertyString("cache_subtype");
            int quantity = entry.Get("cache_quantity").GetInt(false);
            // An entry without a reward list is skipped and the rest are still granted, so one bad
            // entry does not cost the player the others.
            if (entry.Get("reward") is not JsonArray)
            {
                FrameworkLogger.Error("Could not find subtype for cache [cache=" + (entry?.ToJsonString() ?? "null") + "]");
                continue;
            }

            List<Reward> granted = AllianceCacheRewards.Grant(entry.Get("reward"), subtype);
            rewards.AddRange(granted);
            if (granted.Count > 0)
            {
                // No cache id is read from a result entry, so -1 fills its place. An entry that
                // granted nothing is left out of the collected list.
                collected.Add(new CollectedCache(-1, subtype, quantity, granted));
            }
        }

        // Raised once after the loop, even with empty lists, so listeners hear of a readable reply
        // that granted nothing. The early returns above raise no event.
        ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(
            new AllianceCacheCollectResultEventArgs(Player.GetCurrentPlayer()?.NetworkAlliance, new CacheCollectResult(rewards, [.. collected])));
    }
}
