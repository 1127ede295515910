using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "carrier" document.</summary>
public partial class Carrier : GameData, ICloneable, IRewardable, ILevelable, ILevelableItem
{
    private readonly List<CarrierLevel> levels = [];

    public Carrier(CarrierMold mold)
        : base(mold)
    {
        Id = mold.id;
        Name = mold.name;
        Level = mold.level;
        Rank = mold.rank;
        ReturnTimeStamp = mold.return_ts;
        ModelConversions.AddConverted(mold.levels, levels, m => (CarrierLevel?)m);
        ModelConversions.AddConverted(mold.ranks, ranks, m => (CarrierRank?)m);
        Race = (Race?)mold.race;
    }

    /// <summary>Server seconds at which a dead carrier is back.</summary>
    public long ReturnTimeStamp { get; set; }

    public Race? Race { get; set; }

    private readonly List<CarrierRank> ranks = [];

    public int GetMaxLevel() => levels.Count - 1;

    public int GetMaxRank() => ranks.Count - 1;

    public CarrierLevel? GetCurrentLevel() => GetLevelAt(Level);

    public CarrierLevel? GetNextLevel() => GetLevelAt(Level + 1);

    public CarrierRank? GetRankAt(int index) => index >= 0 && index < ranks.Count ? ranks[index] : null;

    public CarrierRank? GetCurrentRank() => GetRankAt(Rank);

    public CarrierRank? GetNextRank() => GetRankAt(Rank + 1);

    public List<CarrierRank> GetRanks() => ranks;

    /// <summary>
    /// The carrier's stat of that subtype: the level's and the rank's added into a new stat when both have it,
    /// else the one that has it, itself.
    /// </summary>
    public Stats.Stat? GetStat(string? subtype)
    {
        var levelStat = GetCurrentLevel()?.GetStat(subtype);
        var rankStat = GetCurrentRank()?.GetStat(subtype);
        if (levelStat != null && rankStat != null)
        {
            return rankStat.Merge(levelStat);
        }

        return levelStat ?? rankStat;
    }

    /// <summary>The current level's stats, then the current rank's.</summary>
    public void QueryStats(Stats.IStatQuery query)
    {
        query.HandleStats(GetCurrentLevel()?.GetStats());
        query.HandleStats(GetCurrentRank()?.GetStats());
    }

    /// <summary>The current level's abilities; empty for a level outside the ladder.</summary>
    public IReadOnlyList<CarrierAbility> GetCurrentAbilities() => GetCurrentLevel()?.GetAbilities() ?? [];

    /// <summary>The current level's attributes; empty for a level outside the ladder.</summary>
    public IReadOnlyList<Stats.Attribute> GetCurrentAttributes() => GetCurrentLevel()?.GetAttributes() ?? [];

    /// <summary>The level object at that index of the level table; none outside it.</summary>
    public CarrierLevel? GetLevelAt(int index) => index >= 0 && index < levels.Count ? levels[index] : null;

    public long Id { get; set; }

    /// <summary>Knocked out: the return time lies ahead.</summary>
    public bool IsDead() => ReturnTimeStamp > 0 && Framework.Time.TimerManager.GetServerTimeSeconds() < ReturnTimeStamp;

    public string? Name { get; set; }

    public int Level { get; set; }

    public int Rank { get; set; }

    public static explicit operator Carrier?(CarrierMold? mold) => mold == null ? null : new Carrier(mold);

    /// <summary>An independent copy of the carrier.</summary>
    public Carrier Clone() => (Carrier)MemberwiseClone();

    object ICloneable.Clone() => Clone();

    public string? GetName() => Name;

    public string? GetDescription() => CarrierClientExtensions.GetCarrierDescription(subtype);

    /// <summary>A carrier is one of its kind.</summary>
    public long GetQuantity() => 1;

    public void SetQuantity(long quantity)
    {
    }

    public SpriteRefClient? GetSprite() => (ClientMolds.Find(type, subtype) as ISingleSpriteAsset)?.GetSprite();

    public int GetRarity() => ClientMolds.Find(type, subtype) is IRarity rarity ? rarity.GetRarity() : -1;
}
