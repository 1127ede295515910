using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Challenges;

// The season's tiers and its running window.
public partial class BattlePass
{
    private readonly List<Purchase> purchases = [];
    private readonly List<Cost> premiumCosts = [];
    private readonly List<BattlePassTier> tiers = [];

    /// <summary>The nominal length of the season in seconds.</summary>
    public int Duration { get; set; }

    public long UniqueId => Uid;

    public long StartTime => StartTs;

    public long EndTime => EndTs;

    /// <summary>The tiers in ascending order of points.</summary>
    public List<BattlePassTier> GetTiers() => tiers;

    public string? GetName() => Name;

    /// <summary>The store offers of the pass.</summary>
    public List<Purchase> GetPurchases() => purchases;

    /// <summary>The price of the premium track.</summary>
    public List<Cost> GetPremiumCosts() => premiumCosts;

    public SpriteRefClient? GetSprite() => (ClientMolds.Find(type, subtype) as ISingleSpriteAsset)?.GetSprite();

    /// <summary>Running from its start, inclusive, to its end, exclusive.</summary>
    public bool IsActive()
    {
        var now = TimerManager.GetServerTimeSeconds();
        return StartTs <= now && now < EndTs;
    }

    public bool IsFuture() => TimerManager.GetServerTimeSeconds() < StartTs;

    public bool IsFinished() => TimerManager.GetServerTimeSeconds() >= EndTs;

    private void InitSeason(BattlePassMold mold)
    {
        Duration = mold.duration;
        foreach (var purchase in mold.purchases ?? [])
        {
            if ((Purchase?)purchase is { } converted)
            {
                purchases.Add(converted);
            }
        }

        foreach (var cost in mold.premium_costs ?? [])
        {
            if ((Cost?)cost is { } converted)
            {
                premiumCosts.Add(converted);
            }
        }

        foreach (var tier in mold.tiers ?? [])
        {
            if ((BattlePassTier?)tier is { } converted)
            {
                tiers.Add(converted);
            }
        }
    }
}
