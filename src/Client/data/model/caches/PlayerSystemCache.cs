/*
 * Stores players under their unique id, passing RefreshSeconds along with each. A null player is
 * logged and skipped, because its id could not be read.
 */
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>Other players by uid.</summary>
public class PlayerSystemCache : SystemCache
{
    public const int RefreshSeconds = 600;

    public void AddPlayer(IPlayer? player)
    {
        if (player == null)
        {
            FrameworkLogger.Warning("Attempted to add null player to the alliance cache");
            return;
        }

        Put(player.GetUniqueId(), player, RefreshSeconds);
    }
}
