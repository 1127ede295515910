using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Framework.Logging;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;

namespace Zorvikar.Client.Data.Model.Units;

/// <summary>
/// A stack of troops of one subtype: how many, whose, what kind, and what one troop costs, keeps and is
/// worth. A locked stack reports changes of its count and still makes them.
/// </summary>
public class Unit : GameData, IPowerContributor, INameable, IDescription, IRewardable, IQuantifiable, ISingleSpriteAsset, IRarity, IOwnedUnit, ICloneable
{
    private const string UnitDocumentType = "unit";

    private readonly List<Requirement> requirements = [];
    private readonly List<Cost> costs = [];
    private readonly List<Cost> upkeepCosts = [];
    private readonly List<Attribute> attributes = [];
    private long quantity;
    private bool readOnly;

    public Unit(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Unit(UnitMold mold)
        : this(mold.type, mold.subtype)
    {
        Name = mold.name;
        Quantity = mold.quantity;
        Owner = mold.owner;
        CopyArrayToList(mold.requirements, requirements);
        CopyArrayToList(mold.costs, costs);
        CopyArrayToList(mold.upkeep_costs, upkeepCosts);
        CopyArrayToList(mold.attributes, attributes);
        UnitType = (UnitType?)mold.unit_type;
        CombatType = (CombatType?)mold.combat_type;
        Race = (Race?)mold.race;
        Tier = mold.tier;
        Power = mold.power;
        BuildCost = mold.build_cost;
        NetworkOwnerName = mold._owner_name;
        NetworkOwnerIcon = mold._owner_icon;
    }

    public string? Name { get; set; }

    /// <summary>The uid of the owning player.</summary>
    public long Owner { get; set; }

    public UnitType? UnitType { get; set; }

    public CombatType? CombatType { get; set; }

    public Race? Race { get; set; }

    /// <summary>The troop's tier, which is also its rarity.</summary>
    public int Tier { get; set; }

    /// <summary>The power of one troop.</summary>
    public long Power { get; set; }

    /// <summary>Seconds to produce one troop before modifiers.</summary>
    public int BuildCost { get; set; }

    /// <summary>The owner's name when the unit came over the network.</summary>
    public string? NetworkOwnerName { get; set; }

    public int NetworkOwnerIcon { get; set; }

    /// <summary>The number of troops; setting it on a locked stack is reported and still done, without clamping.</summary>
    public long Quantity
    {
        get => quantity;
        set
        {
            if (readOnly)
            {
                FrameworkLogger.Error("This unit is marked readonly!");
            }

            quantity = value;
        }
    }

    public static explicit operator Unit?(UnitMold? mold) => mold == null ? null : new Unit(mold);

    /// <summary>A unit from the document of that subtype with the given owner and count; none, with an error, without a document.</summary>
    public static Unit? Create(string? unitSubtype, long ownerUid, long quantity)
    {
        var mold = FindMold(unitSubtype);
        if (mold == null)
        {
            FrameworkLogger.Error("Could not find unit mold for subtype: " + unitSubtype);
            return null;
        }

        return new Unit(mold) { Owner = ownerUid, Quantity = quantity };
    }

    public long GetQuantity() => Quantity;

    public void SetQuantity(long value) => Quantity = value;

    public void Lock() => readOnly = true;

    public void Unlock() => readOnly = false;

    public void SetReadOnly(bool value) => readOnly = value;

    public List<Requirement> GetRequirements() => requirements;

    public List<Cost> GetCosts() => costs;

    /// <summary>The upkeep of one troop.</summary>
    public List<Cost> GetUpkeepCosts() => upkeepCosts;

    public List<Attribute> GetAttributes() => attributes;

    /// <summary>The value of one troop's attribute of that subtype; 0 without it.</summary>
    public int GetAttribute(string? attributeSubtype) => attributes.Get(attributeSubtype)?.Value ?? 0;

    public double GetAttributeValue(string? attributeSubtype) => GetAttribute(attributeSubtype);

    public int GetAttack() => GetAttribute("attack");

    public int GetDefense() => GetAttribute("defense");

    public int GetHealth() => GetAttribute("health");

    public int GetSpeed() => GetAttribute("speed");

    public int GetLoad() => GetAttribute("load");

    /// <summary>A value of one troop; power is one troop's, not the stack's. A kind without a value is logged and gives 0.</summary>
    public long GetStatValue(UnitStatType statType)
    {
        switch (statType)
        {
            case UnitStatType.Attack:
                return GetAttack();
            case UnitStatType.Defense:
                return GetDefense();
            case UnitStatType.Health:
                return GetHealth();
            case UnitStatType.Speed:
                return GetSpeed();
            case UnitStatType.Power:
                return Power;
            case UnitStatType.Load:
                return GetLoad();
            default:
                // A stat kind sent by a newer server must not stop the player's units being read.
                FrameworkLogger.Error("UnitStatType does not have a mapped value: " + statType);
                return 0;
        }
    }

    /// <summary>The power of the whole stack.</summary>
    public long GetCurrentPower() => Power * quantity;

    public long GetTotalHealthByQuantity() => quantity * GetHealth();

    /// <summary>A troop that cannot move defends where it stands.</summary>
    public bool IsDefenseUnit() => GetSpeed() == 0;

    public int GetRarity() => Tier;

    public long GetOwnerUid() => Owner;

    public string? GetName() => Name;

    public string? GetDescription() => ClientDescriptionLookup.GetDescription(UnitDocumentType, subtype);

    public SpriteRefClient? GetSprite() => (ClientMolds.Find(type, subtype) as ISingleSpriteAsset)?.GetSprite();

    /// <summary>
    /// A separate stack fresh from the current document with this owner, count and network owner: values the
    /// server changed on this stack (power, tier, attributes) come back as the document has them.
    /// </summary>
    public Unit? Clone()
    {
        var clone = Create(subtype, Owner, quantity);
        if (clone != null)
        {
            clone.NetworkOwnerName = NetworkOwnerName;
            clone.NetworkOwnerIcon = NetworkOwnerIcon;
        }

        return clone;
    }

    /// <summary>The same copy without a log when the document is missing.</summary>
    object ICloneable.Clone()
    {
        var mold = FindMold(subtype);
        return (mold == null
            ? null
            : new Unit(mold) { Quantity = quantity, Owner = Owner, NetworkOwnerIcon = NetworkOwnerIcon, NetworkOwnerName = NetworkOwnerName })!;
    }

    private static UnitMold? FindMold(string? unitSubtype)
    {
        var moldManager = MoldManager.Get();
        return moldManager != null && moldManager.HasMold(UnitDocumentType, unitSubtype) ? moldManager.GetMold(UnitDocumentType, unitSubtype) as UnitMold : null;
    }
}
