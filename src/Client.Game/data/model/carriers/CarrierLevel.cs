using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Utils;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "carrier_level" document.</summary>
public partial class CarrierLevel : GameData, IUpgradeLevel, ILevel
{
    private readonly List<Attribute> attributes = [];

    public CarrierLevel(CarrierLevelMold mold)
        : base(mold)
    {
        Power = mold.power;
        ReviveSeconds = mold.revive_seconds;
        ModelConversions.AddConverted(mold.attributes, attributes, m => (Attribute?)m);
        ModelConversions.AddConverted(mold.abilities, abilities, m => (CarrierAbility?)m);
        ModelConversions.AddConverted(mold.requirements, requirements, m => (Costs.Requirement?)m);
        ModelConversions.AddConverted(mold.costs, costs, m => (Costs.Cost?)m);
        ModelConversions.AddConverted(mold.stats, stats, m => (Stats.Stat?)m);
        Tier = mold.tier;
        RankRequired = mold.rank_required;
        XpRequired = mold.xp_required;
        RarityOverwrite = mold.rarity_overwrite;
        destroyReward = (Rewards.Reward?)mold.destruction_reward;
        ModelConversions.AddConverted(mold.buy_costs, buyCosts, m => (Costs.Cost?)m);
        ModelConversions.AddConverted(mold.buy_requirements, buyRequirements, m => (Costs.Requirement?)m);
    }

    private readonly Rewards.Reward? destroyReward;
    private readonly List<Costs.Cost> buyCosts = [];
    private readonly List<Costs.Requirement> buyRequirements = [];

    /// <summary>What destroying a carrier of this level gives back; none when it gives nothing.</summary>
    public Rewards.Reward? GetDestroyReward() => destroyReward;

    public List<Costs.Cost> GetBuyCosts() => buyCosts;

    public List<Costs.Requirement> GetBuyRequirements() => buyRequirements;

    public int XpRequired { get; set; }

    /// <summary>The rarity shown from this level on.</summary>
    public int RarityOverwrite { get; set; }

    /// <summary>The modifier of the level's stat of that subtype; 0 without it.</summary>
    public double GetStatModifier(string? statSubtype) => GetStat(statSubtype)?.Modifier ?? 0;

    /// <summary>Whether the player, from the home city, meets what the level asks; never without a home city.</summary>
    public bool HasRequirements(Players.Player player) =>
        player.GetHome() is { } home && Rules.SharedUnitUtils.ValidateRequirements(player, home, requirements);

    private readonly List<CarrierAbility> abilities = [];
    private readonly List<Costs.Requirement> requirements = [];
    private readonly List<Costs.Cost> costs = [];
    private readonly List<Stats.Stat> stats = [];

    public List<Stats.Stat> GetStats() => stats;

    /// <summary>The first stat of that subtype, ignoring case; none without one.</summary>
    public Stats.Stat? GetStat(string? subtype) => stats.Find(stat => string.Equals(stat.Subtype, subtype, StringComparison.OrdinalIgnoreCase));

    /// <summary>The rank the carrier must hold to reach this level.</summary>
    public int RankRequired { get; set; }

    public List<CarrierAbility> GetAbilities() => abilities;

    public List<Attribute> GetAttributes() => attributes;

    public List<Costs.Requirement> GetRequirements() => requirements;

    public List<Costs.Cost> GetCosts() => costs;

    /// <summary>What the level's costs the player lacks come to in the premium currency.</summary>
    public long GetPremiumCosts() => Rules.SharedUpgradeUtils.GetPremiumCurrencyCosts(costs, false);

    public long Power { get; set; }

    public int Tier { get; set; }

    /// <summary>Seconds a carrier of this level needs to revive, before the owner's modifier.</summary>
    public int ReviveSeconds { get; set; }

    /// <summary>The level's value of the attribute; 0 when the level has none.</summary>
    public double GetAttributeValue(string? attributeSubtype) => attributes.Get(attributeSubtype)?.Value ?? 0;

    public static explicit operator CarrierLevel?(CarrierLevelMold? mold) => mold == null ? null : new CarrierLevel(mold);
}
