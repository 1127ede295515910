using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The session's top lists among the player's friends, one container for each top-list type.</summary>
public class FriendsTopListSystemCache : BaseSystemCache<FriendsLeaderboardContainer>
{
    public FriendsTopListSystemCache()
    {
        Limit = 3;
    }

    public FriendsLeaderboardContainer GetContainer(RealmTopListType topList, int refreshTime) => GetContainer((long)topList, refreshTime);

    protected override FriendsLeaderboardContainer CreateContainer(long uid, int refreshTime)
    {
        cache.Remove(uid);
        return new FriendsLeaderboardContainer((RealmTopListType)uid, refreshTime);
    }
}
