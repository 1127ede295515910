/*
 * Holds a named stat's numbers and flags as loaded from a mold.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;

namespace Zorvikar.Client.Data.Model.Stats;

/// <summary>The runtime form of a "stat" document.</summary>
public class Stat : GameData
{
    public Stat(StatMold mold)
        : base(mold)
    {
        Name = mold.name;
        Value = mold.value;
        // Value and Modifier are kept apart and not combined here, so a reader of Value gets the
        // number without the modifier.
        Modifier = mold.modifier;
        // LockValue is only carried along: the setter of Value does not consult it.
        LockValue = mold.lock_value;
        Combat = mold.combat;
    }

    public string? Name { get; set; }

    public double Value { get; set; }

    public double Modifier { get; set; }

    public bool LockValue { get; set; }

    public bool Combat { get; set; }

    public static explicit operator Stat?(StatMold? mold) => mold == null ? null : new Stat(mold);
}
