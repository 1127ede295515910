using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;

namespace Zorvikar.Client.Data.Model.Stats;

/// <summary>
/// One named bonus: an absolute part <see cref="Value"/> and a relative part <see cref="Modifier"/>, whose
/// product is the stat's final value. Levels, items, set bonuses and buffs carry stats that add to the base
/// stat of the document.
/// </summary>
public class Stat : GameData, INameable, IStat
{
    public const string StatType = "stat";

    private const int Decimals = 5;

    public Stat(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Stat(Stat stat)
        : base(stat.type, stat.subtype)
    {
        Name = stat.Name;
        Value = stat.Value;
        Modifier = stat.Modifier;
        LockValue = stat.LockValue;
        Combat = stat.Combat;
    }

    public Stat(StatMold mold)
        : base(mold)
    {
        Name = mold.name;
        Value = mold.value;
        Modifier = mold.modifier;
        LockValue = mold.lock_value;
        Combat = mold.combat;
    }

    /// <summary>Takes the document's parts again, as a stat just made from it; the type and subtype stay.</summary>
    public void ResetTo(StatMold mold)
    {
        ArgumentNullException.ThrowIfNull(mold);
        Name = mold.name;
        Value = mold.value;
        Modifier = mold.modifier;
        LockValue = mold.lock_value;
        Combat = mold.combat;
    }

    public string? Name { get; set; }

    public double Value { get; set; }

    public double Modifier { get; set; }

    public bool LockValue { get; set; }

    public bool Combat { get; set; }

    public double StatValue
    {
        get => Value;
        set => Value = value;
    }

    string IStat.Type => type;

    string IStat.Subtype => subtype ?? string.Empty;

    public static explicit operator Stat?(StatMold? mold) => mold == null ? null : new Stat(mold);

    /// <summary>A copy of <paramref name="stat1"/> with the parts of <paramref name="stat2"/> added; none without a first stat.</summary>
    public static Stat? operator +(Stat? stat1, Stat? stat2) => stat1?.Merge(stat2);

    /// <summary>A copy of <paramref name="stat1"/> with the parts of <paramref name="stat2"/> taken away; none without a first stat.</summary>
    public static Stat? operator -(Stat? stat1, Stat? stat2)
    {
        if (stat1 == null)
        {
            return null;
        }

        var result = new Stat(stat1);
        if (stat2 != null)
        {
            result.Value -= stat2.Value;
            result.Modifier -= stat2.Modifier;
        }

        return result;
    }

    /// <summary>An addend: its value part adds to another stat, while its own final value is 0 (no modifier).</summary>
    public static Stat Create(string? subtype, double value) => new(StatType, subtype) { Value = value };

    public static double AddValue(Stat? stat, double value) => stat == null ? value : stat.Value + value;

    public static double AddModifier(Stat? stat, double modifier) => stat == null ? modifier : stat.Modifier + modifier;

    /// <summary>
    /// <see cref="Value"/> × <see cref="Modifier"/> rounded to 5 decimals, halves away from zero, so that a
    /// product a hair below a whole number (120 × 1.15) shows and compares as that number.
    /// </summary>
    public double CalculateValue() => Math.Round(Value * Modifier, Decimals, MidpointRounding.AwayFromZero);

    /// <summary>Adds the other stat's parts to this one; none adds nothing.</summary>
    public void Add(Stat? stat)
    {
        if (stat == null)
        {
            return;
        }

        Value += stat.Value;
        Modifier += stat.Modifier;
    }

    /// <summary>A new stat: this one with the other's parts added; this one does not change.</summary>
    public Stat Merge(Stat? stat)
    {
        var result = new Stat(this);
        result.Add(stat);
        return result;
    }

    public string? GetName() => Name;
}
