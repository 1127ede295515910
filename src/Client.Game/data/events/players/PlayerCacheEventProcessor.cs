using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Events.Players;

/// <summary>
/// "player_cache": a spoils chest arrived. A stackable one merges into the first held cache of its subtype,
/// any other is appended; the spoils badge goes up and the alliance hears of the new cache either way.
/// </summary>
public sealed class PlayerCacheEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        if (player == null || networkEvent is not NetworkPlayerCacheEvent cacheEvent || cacheEvent.Cache is not { } cache)
        {
            return;
        }

        var caches = player.GetCaches();
        var held = cache.Stackable ? caches.Find(c => string.Equals(c.Subtype, cache.Subtype, StringComparison.Ordinal)) : null;
        if (held != null)
        {
            held.MergeCache(cache);
        }
        else
        {
            caches.Add(cache);
        }

        SessionCounterUtils.Adjust(SharedAllianceUtils.SpoilsCounterKey, 1);
        var alliance = player.HasAlliance() ? player.NetworkAlliance : null;
        SharedPlayerUtils.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceCacheEventArgs(alliance, AllianceEventType.CacheReceived, cache));
    }
}
