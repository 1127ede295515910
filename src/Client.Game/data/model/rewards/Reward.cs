using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>
/// Everything one grant gives: currencies, items, buffs, caches, troops, carriers, alliance buffs and items,
/// vanity structures and a set of scalar gains. A reward is data only: the player controller grants it and
/// views show it through <see cref="GetRewardables"/>. Its lists are never absent.
/// </summary>
public partial class Reward : GameData, ICloneable
{
    public const string RewardType = "reward";

    private readonly List<Currency> currencies;
    private readonly List<Item> items;
    private readonly List<Buff> buffs;
    private readonly List<Cache> caches;
    private readonly List<Unit> units;
    private readonly List<Carrier> carriers;
    private readonly List<Buff> allianceBuffs;
    private readonly List<AllianceItem> allianceItems;
    private readonly List<VanityStructure> vanityStructures;
    private long battlePassPoints;
    private string battlePassPremium = string.Empty;
    private bool readOnly;

    public Reward(RewardMold mold)
        : base(mold)
    {
        currencies = new List<Currency>(mold.currencies.GetSafeArrayDimension(0));
        items = new List<Item>(mold.items.GetSafeArrayDimension(0));
        buffs = new List<Buff>(mold.buffs.GetSafeArrayDimension(0));
        caches = new List<Cache>(mold.caches.GetSafeArrayDimension(0));
        units = new List<Unit>(mold.units.GetSafeArrayDimension(0));
        carriers = new List<Carrier>(mold.carriers.GetSafeArrayDimension(0));
        allianceBuffs = new List<Buff>(mold.alliance_buffs.GetSafeArrayDimension(0));
        allianceItems = new List<AllianceItem>(mold.alliance_items.GetSafeArrayDimension(0));
        vanityStructures = [];

        HeroXpGain = mold.hero_xp;
        AllianceCacheXpGain = mold.alliance_cache_xp;
        PurchaseXp = mold.purchase_xp;
        VipPointsGain = mold.vip_points;
        VipSecondsGain = mold.vip_seconds;
        CarrierLimit = mold.carrier_limit;
        BonusDailyReward = mold.bonus_daily_reward;
        BonusDailyDays = mold.bonus_daily_days;
        battlePassPoints = mold.battle_pass_points;
        battlePassPremium = mold.battle_pass_premium ?? string.Empty;

        CopyLazyArrayToList(mold.currencies, currencies);
        CopyLazyArrayToList(mold.items, items);
        CopyLazyArrayToList(mold.caches, caches);
        CopyLazyArrayToList(mold.units, units);
        CopyLazyArrayToList(mold.carriers, carriers);
        CopyArrayToList(mold.buffs, buffs);
        CopyArrayToList(mold.alliance_buffs, allianceBuffs);
        CopyArrayToList(mold.alliance_items, allianceItems);

        // Vanity structures have no creator of their own, so they are converted here directly.
        foreach (var vanity in mold.vanity_structures ?? [])
        {
            vanityStructures.AddNotNull((VanityStructure?)vanity);
        }
    }

    /// <summary>A reward of the given type and subtype showing the given items, every other list empty.</summary>
    public Reward(List<Item> items, string type, string? subtype)
        : this(type, subtype, [], items, [], [], [])
    {
    }

    /// <summary>A deep copy: the same gains, and each list's elements copied by their own <c>Clone</c>; never read-only.</summary>
    public Reward(Reward reward)
        : base(reward.type, reward.subtype)
    {
        ArgumentNullException.ThrowIfNull(reward);
        HeroXpGain = reward.HeroXpGain;
        AllianceCacheXpGain = reward.AllianceCacheXpGain;
        PurchaseXp = reward.PurchaseXp;
        VipPointsGain = reward.VipPointsGain;
        VipSecondsGain = reward.VipSecondsGain;
        CarrierLimit = reward.CarrierLimit;
        BonusDailyReward = reward.BonusDailyReward;
        BonusDailyDays = reward.BonusDailyDays;
        battlePassPoints = reward.battlePassPoints;
        battlePassPremium = reward.battlePassPremium;
        currencies = DeepCopy(reward.currencies);
        items = DeepCopy(reward.items);
        buffs = DeepCopy(reward.buffs);
        caches = DeepCopy(reward.caches);
        units = DeepCopy(reward.units);
        carriers = DeepCopy(reward.carriers);
        allianceBuffs = DeepCopy(reward.allianceBuffs);
        allianceItems = DeepCopy(reward.allianceItems);
        vanityStructures = DeepCopy(reward.vanityStructures);
    }

    private Reward(string type, string? subtype, List<Currency> currencies, List<Item> items, List<Cache> caches, List<Unit> units, List<Carrier> carriers)
        : base(type, subtype)
    {
        this.currencies = currencies;
        this.items = items;
        this.caches = caches;
        this.units = units;
        this.carriers = carriers;
        buffs = [];
        allianceBuffs = [];
        allianceItems = [];
        vanityStructures = [];
    }

    public long HeroXpGain { get; set; }

    public long AllianceCacheXpGain { get; set; }

    public long PurchaseXp { get; set; }

    public long VipPointsGain { get; set; }

    public int VipSecondsGain { get; set; }

    public int CarrierLimit { get; set; }

    /// <summary>The subtype of a bonus daily reward the player receives for some days.</summary>
    public string? BonusDailyReward { get; set; }

    public int BonusDailyDays { get; set; }

    public static explicit operator Reward?(RewardMold? mold) => mold == null ? null : new Reward(mold);

    /// <summary>The reward of the document of that subtype, which must exist.</summary>
    public static Reward Create(string rewardSubtype)
    {
        var moldManager = MoldManager.Get();
        if (moldManager == null || !moldManager.HasMold(RewardType, rewardSubtype) || moldManager.GetMold(RewardType, rewardSubtype) is not RewardMold mold)
        {
            throw new ArgumentException("Unable to create a reward of subtype: " + rewardSubtype, nameof(rewardSubtype));
        }

        return new Reward(mold);
    }

    /// <summary>A reward holding the given lists themselves, not copies; every other list empty and no gains.</summary>
    public static Reward Create(List<Currency> currencies) => Create(currencies, [], [], [], []);

    public static Reward Create(List<Item> items) => Create([], items, [], [], []);

    public static Reward Create(List<Unit> units) => Create([], [], [], units, []);

    public static Reward Create(List<Currency> currencies, List<Item> items, List<Unit> units) => Create(currencies, items, [], units, []);

    public static Reward Create(List<Currency> currencies, List<Item> items, List<Cache> caches, List<Unit> units) => Create(currencies, items, caches, units, []);

    public static Reward Create(List<Currency> currencies, List<Item> items, List<Cache> caches, List<Unit> units, List<Carrier> carriers) =>
        new(RewardType, RewardType, currencies, items, caches, units, carriers);

    /// <summary>A known reward source, or <see cref="RewardSource.Unknown"/> with a warning for a number the client does not know.</summary>
    public static RewardSource GetRewardSource(int sourceCode)
    {
        if (Enum.IsDefined(typeof(RewardSource), sourceCode))
        {
            return (RewardSource)sourceCode;
        }

        FrameworkLogger.Warning("Missing RewardSource Enum Value: " + sourceCode);
        return RewardSource.Unknown;
    }

    public List<Currency> GetCurrencies() => currencies;

    public List<Item> GetItems() => items;

    public List<Buff> GetBuffs() => buffs;

    public List<Cache> GetCaches() => caches;

    public List<Unit> GetUnits() => units;

    public List<Carrier> GetCarriers() => carriers;

    public List<Buff> GetAllianceBuffs() => allianceBuffs;

    public List<AllianceItem> GetAllianceItems() => allianceItems;

    public List<VanityStructure> GetVanityStructures() => vanityStructures;

    public long GetBattlePassPoints() => battlePassPoints;

    /// <summary>The battle pass whose premium track the reward unlocks; empty for none.</summary>
    public string GetBattlePassPremium() => battlePassPremium;

    public Reward Clone() => new(this);

    object ICloneable.Clone() => Clone();

    private static List<T> DeepCopy<T>(List<T> source)
        where T : class, ICloneable
    {
        var copy = new List<T>(source.Count);
        foreach (var element in source)
        {
            // A currency or item whose document has gone cannot be copied; the copy goes without it.
            copy.AddNotNull(element.Clone() as T);
        }

        return copy;
    }
}
