using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Units;

/// <summary>
/// The troops one player contributed to something other than its own city (a rally, a reinforcement, a march
/// report), with the owner's name and icon as the server sent them, so views need not look the player up.
/// </summary>
public class UnitGroup : GameData, IPowerContributor, IOwnedUnit
{
    public const string UnitGroupType = "unit_group";

    // The document's marker for "no icon sent".
    private const int NoIcon = -1;

    private readonly List<Unit> units = [];
    private string? _owner_name;
    private int _owner_icon;

    public UnitGroup()
        : this(UnitGroupType, UnitGroupType)
    {
    }

    public UnitGroup(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public UnitGroup(UnitGroupMold mold)
        : this(mold.type, mold.subtype)
    {
        CityOriginUid = mold.origin_uid;
        Owner = mold.owner;
        ModelConversions.AddConverted(mold.units, units, m => (Unit?)m);
        _owner_name = mold._owner_name;
        _owner_icon = mold._owner_icon;
    }

    /// <summary>Uid of the city the troops came from.</summary>
    public long CityOriginUid { get; set; }

    /// <summary>Uid of the owning player.</summary>
    public long Owner { get; set; }

    public string? NetworkOwnerName => _owner_name;

    public int NetworkOwnerIcon => _owner_icon;

    public static explicit operator UnitGroup?(UnitGroupMold? mold) => mold == null ? null : new UnitGroup(mold);

    public List<Unit> GetUnits() => units;

    public virtual long GetCurrentPower() => units.GetCurrentPower();

    public virtual long GetOwnerUid() => Owner;

    /// <summary>The name sent with the group, else the one sent with its first stack; none without stacks.</summary>
    public string? GetOwnerName() => _owner_name ?? (units.Count > 0 ? units[0].NetworkOwnerName : null);

    /// <summary>The icon sent with the group, else the one sent with its first stack; 0 without stacks.</summary>
    public int GetOwnerIcon() => _owner_icon != NoIcon ? _owner_icon : units.Count > 0 ? units[0].NetworkOwnerIcon : 0;

    public void SetOwnerName(string? name) => _owner_name = name;

    public void SetOwnerIcon(int icon) => _owner_icon = icon;

    public long GetUnitCount() => units.Sum(unit => unit.Quantity);

    /// <summary>The troops of exactly that subtype (unlike <see cref="AddUnit"/>, which ignores case).</summary>
    public long GetUnitCount(string? unitSubtype) =>
        units.Where(unit => string.Equals(unit.Subtype, unitSubtype, StringComparison.Ordinal)).Sum(unit => unit.Quantity);

    /// <summary>Each stack's load attribute once, not multiplied by its troops.</summary>
    public long GetUnitLoad() => units.Sum(unit => (long)unit.GetLoad());

    /// <summary>
    /// Adds the troops to the stack of their subtype, or to a new stack of the group made for the unit's owner;
    /// the caller's unit is never kept. Nothing is added for a subtype without a unit document.
    /// </summary>
    public void AddUnit(Unit unit)
    {
        if (units.Get(unit.Subtype) is { } present)
        {
            present.Quantity += unit.Quantity;
            return;
        }

        if (Unit.Create(unit.Subtype, unit.Owner, unit.Quantity) is { } stack)
        {
            stack.NetworkOwnerName = unit.NetworkOwnerName;
            stack.NetworkOwnerIcon = unit.NetworkOwnerIcon;
            units.Add(stack);
        }
    }
}
