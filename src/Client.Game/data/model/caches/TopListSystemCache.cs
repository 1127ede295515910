using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The session's top lists, one container for each top-list type.</summary>
public class TopListSystemCache : BaseSystemCache<LeaderboardContainer>
{
    public const int RefreshSeconds = 600;

    public TopListSystemCache()
    {
        Limit = 19;
    }

    public LeaderboardContainer GetContainer(RealmTopListType topList, int refreshTime) => GetContainer((long)topList, refreshTime);

    /// <summary>Puts a player ranking the client already has into the container of its type.</summary>
    public void AddToplist(long realmUID, int position, RealmTopListType topList, List<Player>? players)
    {
        if (players == null)
        {
            FrameworkLogger.Warning("Attempted to add null player list to the toplist cache");
            return;
        }

        GetContainer(topList, RefreshSeconds).SetToplist(realmUID, position, topList, players);
    }

    /// <summary>Puts an alliance ranking the client already has into the container of its type.</summary>
    public void AddToplist(long realmUID, int position, RealmTopListType topList, List<Alliance>? alliances)
    {
        if (alliances == null)
        {
            FrameworkLogger.Warning("Attempted to add null alliance list to the toplist cache");
            return;
        }

        GetContainer(topList, RefreshSeconds).SetToplist(realmUID, position, topList, alliances);
    }

    protected override LeaderboardContainer CreateContainer(long uid, int refreshTime)
    {
        cache.Remove(uid);
        return new LeaderboardContainer((RealmTopListType)uid, refreshTime);
    }
}
