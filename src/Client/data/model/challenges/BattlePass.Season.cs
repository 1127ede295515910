using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Challenges;

// The season's tiers and its running window.
public partial class BattlePass
{
    private readonly List<BattlePassTier> tiers = [];

    /// <summary>The nominal length of the season in seconds.</summary>
    public int Duration { get; set; }

    public long UniqueId => Uid;

    public long StartTime => StartTs;

    public long EndTime => EndTs;

    /// <summary>The tiers in ascending order of points.</summary>
    public List<BattlePassTier> GetTiers() => tiers;

    public string? GetName() => Name;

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
        if (mold.tiers == null)
        {
            return;
        }

        foreach (var tier in mold.tiers)
        {
            if ((BattlePassTier?)tier is { } converted)
            {
                tiers.Add(converted);
            }
        }
    }
}
