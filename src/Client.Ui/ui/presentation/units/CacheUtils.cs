using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Ui.Presentation.Units;

/// <summary>The player's gift caches as the screens show them.</summary>
public static class CacheUtils
{
    /// <summary>Whether one of the player's caches still has a second or more left.</summary>
    public static bool HasExpireTimeCache() => Player.GetCurrentPlayer()?.GetCaches().Exists(cache => cache.TimeRemaining() >= 1) == true;

    /// <summary>The decoration of a cache's rarity: two per rarity, the dot-matrix one second.</summary>
    public static int GetCacheRarityDecorIndex(int cacheRarity, bool isDotMatrix) => (cacheRarity * 2) + (isDotMatrix ? 1 : 0);
}
