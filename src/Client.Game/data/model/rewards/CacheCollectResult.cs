namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>What claiming caches gave: every reward granted and the entries opened.</summary>
public class CacheCollectResult
{
    public CacheCollectResult(List<Reward> rewards, CollectedCache[] collectedCaches)
    {
        this.rewards = rewards;
        this.collectedCaches = collectedCaches;
    }

    public readonly List<Reward> rewards;

    public readonly CollectedCache[] collectedCaches;
}
