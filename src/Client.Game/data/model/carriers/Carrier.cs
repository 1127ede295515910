using System.Collections.ObjectModel;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "carrier" document.</summary>
public partial class Carrier : GameData, ICloneable, IRewardable, ILevelable, ILevelableItem, INameable, IPowerContributor, Stats.IStatContainer, IRarity, ICategorisable
{
    private static readonly IReadOnlyList<LazyInstance<CarrierLevel, CarrierLevelMold>> NoLevels = new ReadOnlyCollection<LazyInstance<CarrierLevel, CarrierLevelMold>>([]);

    private readonly List<CarrierRank> ranks = [];
    private readonly List<CarrierTag> tags = [];
    private IReadOnlyList<LazyInstance<CarrierLevel, CarrierLevelMold>>? levels;
    private CarrierMold? mold;

    public Carrier(string type, string? subtype)
        : base(type, subtype)
    {
        levels = NoLevels;
    }

    public Carrier(CarrierMold mold)
        : base(mold)
    {
        Id = mold.id;
        Name = mold.name;
        Level = mold.level;
        Rank = mold.rank;
        ReturnTimeStamp = mold.return_ts;
        Rarity = (CarrierRarity)mold.rarity;
        MarchCount = mold.march_count;
        Xp = mold.xp;
        Race = (Race?)mold.race;
        UnitType = (UnitType?)mold.unit_type;
        ModelConversions.AddConverted(mold.tags, tags, m => (CarrierTag?)m);
        ModelConversions.AddConverted(mold.ranks, ranks, m => (CarrierRank?)m);

        // Carriers of one kind share the definition's ladder; a record without a definition keeps its own.
        levels = SharedLevels(subtype) ?? GameData.CreateLazyArrayAsReadOnlyList<CarrierLevelMold, CarrierLevel>(mold.levels);
        this.mold = mold;
    }

    /// <summary>Server seconds at which a dead carrier is back.</summary>
    public long ReturnTimeStamp { get; set; }

    public Race? Race { get; set; }

    public UnitType? UnitType { get; set; }

    public CarrierRarity Rarity { get; set; }

    /// <summary>How many marches the carrier has joined.</summary>
    public int MarchCount { get; set; }

    public long Xp { get; set; }

    /// <summary>Set while the command destroying the carrier is on its way; cleared when it fails.</summary>
    public bool Destroyed { get; set; }

    public long Id { get; set; }

    public string? Name { get; set; }

    public int Level { get; set; }

    public int Rank { get; set; }

    /// <summary>The document the carrier was built from; setting it takes its identity and its kind's shared ladder.</summary>
    public CarrierMold? Mold
    {
        get => mold;
        set
        {
            mold = value;
            if (value == null)
            {
                return;
            }

            Name = value.name;
            subtype = value.subtype;
            Rarity = (CarrierRarity)value.rarity;
            MarchCount = value.march_count;
            if (GetInstanceManager() != null)
            {
                levels = SharedLevels(subtype) ?? levels;
            }
        }
    }

    public static IInstanceManager? GetInstanceManager() => GameClient.GetManager()?.GetInstanceManager();

    public int GetMaxLevel() => (levels?.Count ?? 0) - 1;

    public int GetMaxRank() => ranks.Count - 1;

    public CarrierLevel? GetCurrentLevel() => GetLevelAt(Level);

    public CarrierLevel? GetNextLevel() => GetLevelAt(Level + 1);

    public int GetRank() => Rank;

    public CarrierRank? GetRankAt(int index) => index >= 0 && index < ranks.Count ? ranks[index] : null;

    public CarrierRank? GetCurrentRank() => GetRankAt(Rank);

    public CarrierRank? GetNextRank() => GetRankAt(Rank + 1);

    public List<CarrierRank> GetRanks() => ranks;

    public List<CarrierTag> GetTags() => tags;

    /// <summary>The level object at that index of the level ladder; none outside it.</summary>
    public CarrierLevel? GetLevelAt(int index)
    {
        if (levels == null)
        {
            LogUtils.LogError("levels are missing");
            return null;
        }

        if (index < 0 || index >= levels.Count)
        {
            return null;
        }

        if (levels[index] is not { } slot)
        {
            LogUtils.LogError("No LazyInstance for index [index=" + index + "]");
            return null;
        }

        return slot.GetInstance();
    }

    /// <summary>What the carrier adds to its owner's power: its level's and its rank's.</summary>
    public long GetCurrentPower() => (GetCurrentLevel()?.Power ?? 0) + (GetCurrentRank()?.Power ?? 0);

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

    /// <summary>Knocked out: the return time lies ahead.</summary>
    public bool IsDead() => ReturnTimeStamp > 0 && Framework.Time.TimerManager.GetServerTimeSeconds() < ReturnTimeStamp;

    public void AddMarchCount() => MarchCount++;

    public static explicit operator Carrier?(CarrierMold? mold) => mold == null ? null : new Carrier(mold);

    /// <summary>
    /// A fresh carrier of the same kind from its document, keeping this one's id, return time, march count and
    /// level; none without the document.
    /// </summary>
    public Carrier? Clone()
    {
        if (MoldManager.Get()?.GetMold<CarrierMold>(type, subtype) is not { } document)
        {
            return null;
        }

        var clone = new Carrier(document)
        {
            Id = Id,
            ReturnTimeStamp = ReturnTimeStamp,
            MarchCount = MarchCount,
            Level = Level,
        };
        return clone;
    }

    // Copies of a carrier whose document is gone (a reward multiplied) still need a carrier of their own.
    object ICloneable.Clone() => Clone() ?? (Carrier)MemberwiseClone();

    public string? GetName() => Name;

    public string? GetDescription() => CarrierClientExtensions.GetCarrierDescription(subtype);

    /// <summary>A carrier is one of its kind.</summary>
    public long GetQuantity() => 1;

    public void SetQuantity(long quantity)
    {
    }

    public SpriteRefClient? GetSprite() => (ClientMolds.Find(type, subtype) as ISingleSpriteAsset)?.GetSprite();

    public ICategory? GetCategory() => (ClientMolds.Find(type, subtype) as ICategorisable)?.GetCategory();

    public int GetRarity() => (int)Rarity;

    public override string ToString() => "Carrier [Name:" + Name + ", Id:" + Id + ", Level:" + Level + ", Subtype:" + subtype + "]";

    private static IReadOnlyList<LazyInstance<CarrierLevel, CarrierLevelMold>>? SharedLevels(string? subtype) =>
        GetInstanceManager()?.GetCarrierLevels(subtype) is { Count: > 0 } shared ? shared : null;
}
