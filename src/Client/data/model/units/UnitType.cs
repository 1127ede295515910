/*
 * Gives unit type documents a distinct runtime type, with all state coming from GameData through
 * the base constructor.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;

namespace Zorvikar.Client.Data.Model.Units;

/// <summary>The runtime form of a "unit_type" document.</summary>
public class UnitType : GameData
{
    public UnitType(UnitTypeMold mold)
        : base(mold)
    {
    }

    public static explicit operator UnitType?(UnitTypeMold? mold) => mold == null ? null : new UnitType(mold);
}
