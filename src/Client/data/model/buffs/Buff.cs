/*
 * Holds a buff's value, modifier, source and lifetime fields as copied from its mold. Permanent,
 * Duration and ExpireTs are copied independently and not checked against one another, so this
 * class never decides whether the buff has run out.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;

namespace Zorvikar.Client.Data.Model.Buffs;

/// <summary>The runtime form of a "buff" document.</summary>
public class Buff : GameData
{
    public Buff(BuffMold mold)
        : base(mold)
    {
        Value = mold.value;
        Modifier = mold.modifier;
        Source = mold.source;
        Duration = mold.duration;
        Permanent = mold.permanent;
        ExpireTs = mold.expire_ts;
    }

    public long Value { get; set; }

    public double Modifier { get; set; }

    public int Source { get; set; }

    public int Duration { get; set; }

    public bool Permanent { get; set; }

    public long ExpireTs { get; set; }

    public static explicit operator Buff?(BuffMold? mold) => mold == null ? null : new Buff(mold);
}
