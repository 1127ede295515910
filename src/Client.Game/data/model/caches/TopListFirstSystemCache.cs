namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The session's firsts of every top list, one container for each realm.</summary>
public class TopListFirstSystemCache : BaseSystemCache<LeaderboardFirstContainer>
{
    public TopListFirstSystemCache()
    {
        Limit = 19;
    }

    protected override LeaderboardFirstContainer CreateContainer(long uid, int refreshTime)
    {
        cache.Remove(uid);
        return new LeaderboardFirstContainer(uid);
    }
}
