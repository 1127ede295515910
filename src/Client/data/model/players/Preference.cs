/*
 * Copies the value out of a preference mold into a settable property, so later changes here don't
 * reach the mold; casting a null mold gives null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>The runtime form of a "preference" document.</summary>
public class Preference : GameData
{
    public Preference(PreferenceMold mold)
        : base(mold)
    {
        Value = mold.value;
    }

    public string? Value { get; set; }

    public static explicit operator Preference?(PreferenceMold? mold) => mold == null ? null : new Preference(mold);
}
