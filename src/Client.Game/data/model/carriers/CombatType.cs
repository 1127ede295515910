/*
 * Copies a combat type's name out of its mold; the cast turns a null mold into null, while the
 * constructor needs a real one.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "combat_type" document.</summary>
public class CombatType : GameData
{
    public CombatType(CombatTypeMold mold)
        : base(mold)
    {
        Name = mold.name;
    }

    public string? Name { get; set; }

    public static explicit operator CombatType?(CombatTypeMold? mold) => mold == null ? null : new CombatType(mold);
}
