/*
 * Adds the experience carried by the network event to the current alliance's cache total.
 */
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Processors;

/// <summary>"alliance_cache_xp": adds the gained experience to the alliance's gift box; the alliance raises the change.</summary>
public sealed class AllianceCacheExpEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        if (player == null || networkEvent is not NetworkAllianceCacheExpEvent cacheExp)
        {
            return;
        }

        if (!player.HasAlliance())
        {
            LogUtils.LogWarning("Player does not have an alliance for cache xp");
            return;
        }

        var alliance = player.NetworkAlliance;
        // The event carries a gain, not a total, so it is added to the present value: 120 with a
        // gain of 30 becomes 150. Membership without a loaded alliance record skips the update
        // silently.
        alliance?.SetCacheXp(alliance.CacheXp + cacheExp.xp);
    }
}
