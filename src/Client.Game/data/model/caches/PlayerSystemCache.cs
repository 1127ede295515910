using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>Other players by uid; the six handed out last are kept, the current player's own always.</summary>
public class PlayerSystemCache : BaseSystemCache<PlayerContainer>
{
    public const int RefreshSeconds = 600;

    public PlayerSystemCache()
    {
        Limit = 6;
    }

    public override PlayerContainer GetContainer(long uid, int refreshTime)
    {
        PlayerContainer container = base.GetContainer(uid, refreshTime);
        container.UpdateLastAccess();
        return container;
    }

    /// <summary>Puts a player the client already has into its container.</summary>
    public void AddPlayer(IPlayer? player)
    {
        if (player is not Player runtimePlayer)
        {
            FrameworkLogger.Warning("Attempted to add null player to the alliance cache");
            return;
        }

        GetContainer(runtimePlayer.GetUniqueId(), RefreshSeconds).SetPlayer(runtimePlayer);
    }

    protected override PlayerContainer CreateContainer(long uid, int refreshTime)
    {
        EvictLeastRecentlyUsed(container => container.LastAccess, Player.GetCurrentPlayer()?.GetUniqueId());
        return new PlayerContainer(uid, refreshTime);
    }
}
