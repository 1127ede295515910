/*
 * Gives an attribute document's integer value a runtime object.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;

namespace Zorvikar.Client.Data.Model.Stats;

/// <summary>The runtime form of a "attribute" document.</summary>
public class Attribute : GameData
{
    /// <summary>
    /// Within this namespace the bare name Attribute means this class, not System.Attribute.
    /// </summary>
    public Attribute(AttributeMold mold)
        : base(mold)
    {
        Value = mold.value;
    }

    public int Value { get; set; }

    public static explicit operator Attribute?(AttributeMold? mold) => mold == null ? null : new Attribute(mold);
}
