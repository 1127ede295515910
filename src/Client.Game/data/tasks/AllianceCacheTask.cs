/*
 * Claims part or all of one gift cache, or dismisses an expired one, with the task type choosing
 * the checks, the command and the event. OnExecute changes the player's cache list before the
 * server answers and announces it. The reply to a claim then grants the rewards and raises a
 * second event that carries them. A refused dismissal puts the cache back at the index remembered
 * in OnExecute.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Claims some of one gift cache, or dismisses an expired one ("/cache/claim", "/cache/dismiss"). The cache
/// changes at once: a claim never takes more than the cache holds, and a dismissed cache comes back when
/// the server refuses.
/// </summary>
public class AllianceCacheTask : BaseTask
{
    private readonly Cache? cache;
    private readonly int cacheId;
    private readonly CacheTaskType taskType;
    private readonly int quantity;
    /// <summary>
    /// Index the cache had in the player's list before its dismissal. It stays -1 for a claim, and
    /// is -1 as well when the cache was not in the list; OnRequestFailed then restores nothing.
    /// </summary>
    private int dismissedAt = -1;

    /// <summary>
    /// Takes the cache's whole quantity at construction time. A null cache gives 0, and Validate
    /// refuses it in any case.
    /// </summary>
    public AllianceCacheTask(Cache? cache, int cacheId, CacheTaskType taskType)
    {
        this.cache = cache;
        this.cacheId = cacheId;
        this.taskType = taskType;
        quantity = cache?.Quantity ?? 0;
    }

    /// <summary>
    /// Claims a chosen part of the cache; Validate holds the quantity between 1 and what the cache
    /// contains.
    /// </summary>
    public AllianceCacheTask(Cache? cache, int cacheId, int quantity)
    {
        this.cache = cache;
        this.cacheId = cacheId;
        taskType = CacheTaskType.Claim;
        this.quantity = quantity;
    }

    public enum CacheTaskType
    {
        Claim = 0,
        Dismiss = 1,
    }

    public string GetCommand() => taskType == CacheTaskType.Claim ? "claim" : "dismiss";

    public AllianceEventType GetEventType() => taskType == CacheTaskType.Claim ? AllianceEventType.CacheClaim : AllianceEventType.CacheDismissed;

    /// <summary>
    /// A dismissal needs the cache to be expired, while a claim needs it in the player's list with
    /// enough left. The enum check matters because GetCommand and GetEventType treat every value
    /// other than Claim as a dismissal.
    /// </summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && player.HasAlliance() && cache != null && Enum.IsDefined(taskType)
        && (taskType == CacheTaskType.Dismiss
            ? cache.IsExpired()
            : quantity >= 1 && player.GetCaches().Contains(cache) && cache.Quantity >= quantity);

    protected override bool OnExecute()
    {
        Player player = Player.GetCurrentPlayer()!;
        List<Cache> caches = player.GetCaches();
        if (taskType == CacheTaskType.Dismiss)
        {
            // The index has to be read before the removal, since afterwards it would be -1.
            dismissedAt = caches.IndexOf(cache!);
            caches.Remove(cache!);
        }
        else if (caches.Contains(cache!))
        {
            // With 5 in the cache, a claim of 3 leaves 2, while a claim of 5 removes it from the
            // list. A removed cache keeps its old Quantity, so listeners to the event below still
            // see 5.
            if (cache!.Quantity <= quantity)
            {
                caches.Remove(cache);
            }
            else
            {
                cache.Quantity -= quantity;
            }
        }

        ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceCacheEventArgs(player.NetworkAlliance, GetEventType(), cache!));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("cache_id", cacheId);
        if (taskType == CacheTaskType.Claim)
        {
            parameters.AddParam("quantity", quantity);
        }

        return new NetCommand(CommandInterface.Cache + GetCommand(), parameters.ToString(), taskType == CacheTaskType.Dismiss);
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // A dismissal brings no rewards, so its reply is ignored.
        if (taskType != CacheTaskType.Claim || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (request.JsonData.Get("data") is not { } data)
        {
            FrameworkLogger.Warning("No data attached to response");
            return;
        }

        List<Reward> rewards = AllianceCacheRewards.Grant(data.Get("rewards"), cache?.Subtype);
        // Rewards that could not be resolved are left out by Grant; when none remain, no collect
        // event is raised.
        if (rewards.Count > 0)
        {
            var result = new CacheCollectResult(rewards, [new CollectedCache(cacheId, cache?.Subtype, quantity, rewards)]);
            ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceCacheCollectResultEventArgs(player.NetworkAlliance, result));
        }
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // The dismissed cache goes back where it was.
        if (!request.IsDesynced && taskType == CacheTaskType.Dismiss && dismissedAt >= 0 && Player.GetCurrentPlayer() is { } player
            && !player.GetCaches().Contains(cache!))
        {
            // The list may have shrunk while the request was under way, so the index is capped at
            // its length: a cache dismissed at index 4 goes to the end of a list that now holds 2.
            player.GetCaches().Insert(Math.Min(dismissedAt, player.GetCaches().Count), cache!);
        }
    }
}
