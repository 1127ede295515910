using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;

namespace Zorvikar.Client.Data.Model.Stats;

/// <summary>One combat or movement value of a troop, an item level or a bonus; the subtype names it ("attack", "speed" ...).</summary>
public class Attribute : GameData
{
    public Attribute(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Attribute(AttributeMold mold)
        : base(mold)
    {
        Value = mold.value;
    }

    public int Value { get; set; }

    public static explicit operator Attribute?(AttributeMold? mold) => mold == null ? null : new Attribute(mold);
}
