using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Rules;

/// <summary>One stat tallied over many sources: the document's base plus every matching contribution.</summary>
public struct StatStruct
{
    public StatStruct(StatMold? mold)
    {
        this.mold = mold;
        subtype = mold?.subtype;
        value = mold?.value ?? 0;
        modifier = mold?.modifier ?? 0;
    }

    public readonly StatMold? mold;

    /// <summary>The stat's key; none when its document is missing, so nothing is tallied into it.</summary>
    public readonly string? subtype;

    public double value;

    public double modifier;

    public readonly bool IsKnown => mold != null;

    /// <summary>Back to the document's base, for the next tally.</summary>
    public void Reset()
    {
        value = mold?.value ?? 0;
        modifier = mold?.modifier ?? 0;
    }

    public void Add(Stat stat)
    {
        value += stat.Value;
        modifier += stat.Modifier;
    }

    public void Add(Buff buff)
    {
        value += buff.Value;
        modifier += buff.Modifier;
    }

    /// <summary>The value times the modifier, to five decimal places, halves away from zero.</summary>
    public readonly double CalculateValue() => Math.Round(value * modifier, 5, MidpointRounding.AwayFromZero);
}
