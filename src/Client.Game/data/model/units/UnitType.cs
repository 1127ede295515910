using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Model.Units;

/// <summary>A kind of troop, with the kinds it is strong against, weak against and can pass by.</summary>
public class UnitType : GameData
{
    /// <summary>The subtype of the defences, which a structure produces rather than trains.</summary>
    public const string DefensesSubtype = "defenses";

    private readonly List<TargetUnitType> bonus = [];
    private readonly List<TargetUnitType> weakness = [];
    private readonly List<TargetUnitType> bypass = [];

    public UnitType(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public UnitType(UnitTypeMold mold)
        : base(mold)
    {
        Name = mold.name;
        NpcOnly = mold.npc_only;
        CopyArrayToList(mold.bypass, bypass);
        CopyArrayToList(mold.bonus, bonus);
        CopyArrayToList(mold.weakness, weakness);
    }

    public string? Name { get; set; }

    public bool NpcOnly { get; set; }

    public static explicit operator UnitType?(UnitTypeMold? mold) => mold == null ? null : new UnitType(mold);

    /// <summary>The unit type of that subtype from its document; none, with the manager's error, without one.</summary>
    public static UnitType? Create(string? unitTypeSubtype) => (UnitType?)MoldManager.Get()?.GetMold<UnitTypeMold>(unitTypeSubtype);

    public List<TargetUnitType> GetBonus() => bonus;

    public List<TargetUnitType> GetWeakness() => weakness;

    public List<TargetUnitType> GetBypass() => bypass;
}
