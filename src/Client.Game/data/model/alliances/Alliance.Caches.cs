using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Model.Alliances;

// The gift-box level the cache experience reaches, and the stats that level grants every member.
public partial class Alliance
{
    /// <summary>The highest level whose requirement the experience meets; 0 when even the first needs more.</summary>
    public int GetAllianceCacheLevel()
    {
        var level = 0;
        for (var i = 0; i < cacheLevels.Count; i++)
        {
            if (cacheLevels[i].XpRequired > CacheXp)
            {
                break;
            }

            level = i;
        }

        return level;
    }

    public AllianceCacheLevel? GetCurrentAllianceCache() => cacheLevels.Count == 0 ? null : cacheLevels[GetAllianceCacheLevel()];

    /// <summary>The first level the experience has not reached; none at the top.</summary>
    public AllianceCacheLevel? GetNextAllianceCache()
    {
        foreach (var level in cacheLevels)
        {
            if (level.XpRequired > CacheXp)
            {
                return level;
            }
        }

        return null;
    }

    public int GetMaxAllianceCacheLevel() => cacheLevels.Count - 1;

    public void SetCacheXp(long cacheXp)
    {
        var previous = CacheXp;
        CacheXp = cacheXp;
        if (previous != cacheXp)
        {
            ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceEventArgs(this, AllianceEventType.CacheXpChanged));
        }
    }

    public Stat? GetStat(string? subtype) => GetCurrentAllianceCache()?.GetStat(subtype);

    public void QueryStats(IStatQuery query) => GetCurrentAllianceCache()?.QueryStats(query);
}
