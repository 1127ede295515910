using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// The claim of many caches with the count taken locally first: stackable caches before the others, the
/// newest first within each kind, each giving up as much as is still to claim, never more than it holds.
/// </summary>
public class AllianceClaimCachesTaskZorvik : AllianceClaimCachesTask
{
    public AllianceClaimCachesTaskZorvik(int cachesClaimed)
        : base(cachesClaimed)
    {
    }

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            Distribute(player.GetCaches(), cachesClaimed);
        }

        return base.OnExecute();
    }

    /// <summary>Takes the count from the caches in claim order; a cache left with nothing leaves the list.</summary>
    public static void Distribute(List<Cache> caches, int count)
    {
        List<Cache> ordered = [.. caches.OrderByDescending(cache => cache.Stackable).ThenByDescending(cache => cache.CreatedTime)];
        int left = count;
        for (int i = 0; i < ordered.Count && i < count && left > 0; i++)
        {
            Cache cache = ordered[i];
            int taken = Math.Min(cache.Quantity, left);
            if (taken < 1)
            {
                continue;
            }

            cache.Quantity -= taken;
            left -= taken;
            if (cache.Quantity < 1)
            {
                caches.Remove(cache);
            }
        }
    }
}
