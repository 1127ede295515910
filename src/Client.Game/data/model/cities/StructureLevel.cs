/*
 * Builds a structure level from its mold and answers queries about it. The constructor that takes
 * only a mold chains to the one that sizes the lists, then copies the plain values and converts
 * each array through Fill. The read-only properties and the list getters expose the same private
 * lists that the Add methods extend, so an addition shows in all of them at once. The Calculate
 * methods take their amounts from Quantity and scale them by a modifier from the caller, while
 * GetAttributeValue works from the current player instead of the level.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>
/// One level of a kind of structure: what reaching it costs and needs, what it gives and what the structure
/// produces, generates, stores and protects at it.
/// </summary>
public class StructureLevel : GameData, IUpgradeLevel, ILevel
{
    private readonly List<RandomReward> executeRewards;
    private readonly List<Currency> generate;
    /// <summary>
    /// Kept apart from storage: GetStorageLimit and CalculateLimit read this list, CalculateStorage
    /// and HasStorage the other.
    /// </summary>
    private readonly List<Currency> limit;
    private readonly List<Currency> storage;
    private readonly List<Currency> protection;
    private readonly List<Unit> production;
    private readonly List<Requirement> requirements;
    private readonly List<Cost> costs;
    private readonly List<Stat> stats;
    private readonly List<StructureAllowance> structureAllowances;
    private readonly List<Model.Stats.Attribute> attributes;

    /// <summary>
    /// Only reserves capacity from the lengths of the mold's arrays, 0 for a missing one.
    /// Afterwards the lists are still empty and the properties declared here hold their defaults,
    /// so a direct caller has to fill the level through the setters and Add methods. Type and
    /// subtype come from the arguments and may differ from the mold's.
    /// </summary>
    public StructureLevel(StructureLevelMold mold, string type, string? subtype)
        : base(type, subtype)
    {
        executeRewards = new(mold.execute_rewards?.Length ?? 0);
        generate = new(mold.generate?.Length ?? 0);
        limit = new(mold.limit?.Length ?? 0);
        storage = new(mold.storage?.Length ?? 0);
        protection = new(mold.protection?.Length ?? 0);
        production = new(mold.production?.Length ?? 0);
        requirements = new(mold.requirements?.Length ?? 0);
        costs = new(mold.costs?.Length ?? 0);
        stats = new(mold.stats?.Length ?? 0);
        structureAllowances = new(mold.structure_allowances?.Length ?? 0);
        attributes = new(mold.attributes?.Length ?? 0);
    }

    public StructureLevel(StructureLevelMold mold)
        : this(mold, mold.type, mold.subtype)
    {
        UpgradeCost = mold.upgrade_cost;
        PowerGain = mold.power;
        UnitCapacity = mold.unit_capacity;
        ProductionUnitCapacity = mold.production_capacity;
        StaticUnitCapacity = mold.static_unit_capacity;
        Reward = (Reward?)mold.reward;
        DestructionReward = (Reward?)mold.destruction_reward;
        DemolitionReward = (Reward?)mold.demolition_reward;
        FriendCollectReward = (Reward?)mold.friend_collect_reward;
        AutoDemolish = mold.auto_demolish;
        // The chained constructor has already created these lists, so Fill can append to them in
        // document order. The reserved capacity is an upper bound: an array of 3 with one null
        // entry gives a list of 2.
        Fill(mold.execute_rewards, executeRewards, document => (RandomReward?)document);
        Fill(mold.generate, generate, document => (Currency?)document);
        Fill(mold.limit, limit, document => (Currency?)document);
        Fill(mold.storage, storage, document => (Currency?)document);
        Fill(mold.protection, protection, document => (Currency?)document);
        Fill(mold.production, production, document => (Unit?)document);
        Fill(mold.requirements, requirements, document => (Requirement?)document);
        Fill(mold.costs, costs, document => (Cost?)document);
        Fill(mold.stats, stats, document => (Stat?)document);
        Fill(mold.structure_allowances, structureAllowances, document => (StructureAllowance?)document);
        Fill(mold.attributes, attributes, document => (Model.Stats.Attribute?)document);
    }

    /// <summary>Seconds of the upgrade to this level at upgrade speed 1.</summary>
    public int UpgradeCost { get; set; }

    public long PowerGain { get; set; }

    public int UnitCapacity { get; set; }

    public int ProductionUnitCapacity { get; set; }

    public int StaticUnitCapacity { get; set; }

    public Reward? Reward { get; set; }

    public Reward? DestructionReward { get; set; }

    public Reward? DemolitionReward { get; set; }

    public Reward? FriendCollectReward { get; set; }

    public bool AutoDemolish { get; set; }

    public IReadOnlyList<RandomReward> ExecuteRewards => executeRewards;

    public IReadOnlyList<Currency> GeneratedResources => generate;

    public IReadOnlyList<Currency> GenerateLimits => limit;

    public IReadOnlyList<Currency> Storage => storage;

    public IReadOnlyList<Currency> Protection => protection;

    public IReadOnlyList<Unit> Production => production;

    public IReadOnlyList<Requirement> Requirements => requirements;

    public IReadOnlyList<Cost> Costs => costs;

    /// <summary>
    /// Passes null through, so an absent level document converts to no level instead of failing in
    /// the constructor.
    /// </summary>
    public static explicit operator StructureLevel?(StructureLevelMold? mold) => mold == null ? null : new StructureLevel(mold);

    /// <summary>
    /// The level's own list, not a copy: a caller that changes it changes the level for every other
    /// reader. The other list getters behave the same way.
    /// </summary>
    public List<Cost> GetUpgradeCosts() => costs;

    public List<Requirement> GetUpgradeRequirements() => requirements;

    /// <summary>
    /// A duration in seconds, unrelated to the currencies and items that GetUpgradeCosts returns.
    /// </summary>
    public int GetUpgradeTimeCost() => UpgradeCost;

    public UpgradeType GetUpgradeType() => UpgradeType.Structure;

    public long GetPowerGain() => PowerGain;

    public Reward? GetLevelReward() => Reward;

    public Reward? GetDemolishReward() => DemolitionReward;

    public List<Stat> GetStats() => stats;

    public Stat? GetStat(string? subtype) => stats.Get(subtype);

    public void QueryStats(IStatQuery query) => query.HandleStats(stats);

    public List<Currency> GetGenerateCurrencies() => generate;

    public List<Model.Stats.Attribute> GetAttributes() => attributes;

    public List<StructureAllowance> GetStructureAllowances() => structureAllowances;

    /// <summary>
    /// Counts entries without looking at their amounts, so an entry with quantity 0 still makes
    /// this true; the storage and protection checks work alike.
    /// </summary>
    public bool GeneratesResources() => generate.Count > 0;

    public bool HasStorage() => storage.Count > 0;

    public bool HasProtection() => protection.Count > 0;

    /// <summary>The quantity of that currency in the level's limits; 0 when it has none.</summary>
    public long GetStorageLimit(string? currencySubtype) => limit.Get(currencySubtype)?.Quantity ?? 0;

    /// <summary>The storage of that currency scaled by the player's modifier, truncated; 0 when the level stores none of it.</summary>
    public long CalculateStorage(string? currencySubtype, double modifier) => (long)(Quantity(storage, currencySubtype) * modifier);

    /// <summary>
    /// Scales the same list that GetStorageLimit reads unscaled. The cast drops the fraction: a
    /// limit of 333 at modifier 1.5 is 499.5 and gives 499. A currency without a limit gives 0.
    /// </summary>
    public long CalculateLimit(string? currencySubtype, double modifier) => (long)(Quantity(limit, currencySubtype) * modifier);

    /// <summary>The protected amount of that currency scaled by the modifier, rounded down; 0 when the level protects none of it.</summary>
    public long CalculateProtected(string? currencySubtype, double modifier) => (long)Math.Floor(Quantity(protection, currencySubtype) * modifier);

    /// <summary>
    /// Reads the level's own "attack" attribute, unlike GetAttributeValue, which asks the player.
    /// </summary>
    public int GetAttack() => attributes.Get("attack")?.Value ?? 0;

    /// <summary>
    /// The player's modifier of that structure attribute plus 1, truncated: the level's own attributes take no
    /// part. 0 without a current player.
    /// </summary>
    public int GetAttributeValue(string? attributeSubtype)
    {
        var player = ModelSession.GetCurrentPlayer();
        if (player == null)
        {
            return 0;
        }

        // Rounding to 5 places comes before the cast so that floating-point noise cannot cost a
        // whole unit: a modifier of 0.99999999 sums to 1.99999999, rounds to 2 and gives 2, where
        // a bare cast would give 1. A modifier of 0.5 still gives 1, and a missing stat counts as
        // 0 and gives 1.
        double value = Math.Round(player.GetStatValue("structure_" + attributeSubtype + "_modifier", 0) + 1.0, 5, MidpointRounding.AwayFromZero);
        return (int)value;
    }

    /// <summary>
    /// Matches case exactly through FindStat and logs an error for a null key.
    /// </summary>
    public Stat? GetStatBySubtype(string? subtype) => FindStat(subtype, stat => stat.Subtype);

    public Stat? GetStatByName(string? name) => FindStat(name, stat => stat.Name);

    public bool CanProduce(Unit unit) => CanProduce(unit.Subtype);

    /// <summary>
    /// Compares exactly, including case. A null subtype matches only a unit whose own subtype is
    /// null.
    /// </summary>
    public bool CanProduce(string? unitSubtype) =>
        production.Exists(unit => string.Equals(unit.Subtype, unitSubtype, StringComparison.Ordinal));

    /// <summary>
    /// One unit must meet both conditions; the right type at another tier does not count. A unit
    /// without a UnitType compares as null.
    /// </summary>
    public bool CanProduce(string? unitTypeSubtype, int tier) =>
        production.Exists(unit => unit.Tier == tier && string.Equals(unit.UnitType?.Subtype, unitTypeSubtype, StringComparison.Ordinal));

    /// <summary>
    /// Appends without looking for an entry of the same currency. Quantity stops at the first
    /// match, so a second entry neither adds to nor replaces the first in the calculations; this
    /// holds for limits, storage and protection too.
    /// </summary>
    public void AddGenerateCurrency(Currency currency) => generate.Add(currency);

    public void AddCurrencyLimit(Currency currency) => limit.Add(currency);

    public void AddCurrencyStorage(Currency currency) => storage.Add(currency);

    public void AddCurrencyProtection(Currency currency) => protection.Add(currency);

    public void AddRequirement(Requirement requirement) => requirements.Add(requirement);

    public void AddCost(Cost cost) => costs.Add(cost);

    // The same first match as the subtype lookup, by index: the storage limits ask this on every minute tick.
    private static long Quantity(List<Currency> currencies, string? currencySubtype)
    {
        // Answered before the loop, because string.Equals would otherwise match a null key to an
        // entry that has no subtype.
        if (currencySubtype == null)
        {
            return 0;
        }

        for (var i = 0; i < currencies.Count; i++)
        {
            // Ignores case, unlike the stat and unit lookups of this class, so "Gold" finds
            // "gold".
            if (string.Equals(currencies[i].Subtype, currencySubtype, StringComparison.OrdinalIgnoreCase))
            {
                return currencies[i].Quantity;
            }
        }

        return 0;
    }

    /// <summary>
    /// The field delegate picks which text of a stat is compared, so both public lookups share the
    /// null check and the exact comparison. The first match wins; null means either a null key,
    /// which is logged, or no match, which is not.
    /// </summary>
    private Stat? FindStat(string? key, Func<Stat, string?> field)
    {
        if (key == null)
        {
            FrameworkLogger.Error("Subtype is null");
            return null;
        }

        return stats.Find(stat => string.Equals(field(stat), key, StringComparison.Ordinal));
    }

    /// <summary>
    /// Treats a missing array as empty and keeps the order of the rest. Both null documents and
    /// documents that convert to null are left out, so the level's lists start without null entries
    /// and the lookups can read each element directly.
    /// </summary>
    private static void Fill<TMold, TData>(TMold?[]? documents, List<TData> list, Func<TMold, TData?> convert)
        where TMold : class
        where TData : class
    {
        foreach (var document in documents ?? [])
        {
            if (document != null && convert(document) is { } converted)
            {
                list.Add(converted);
            }
        }
    }
}
