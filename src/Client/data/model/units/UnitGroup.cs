/*
 * Adds no fields of its own to GameData; the constructor hands the mold to the base, and the cast
 * maps null to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;

namespace Zorvikar.Client.Data.Model.Units;

/// <summary>The runtime form of a "unit_group" document.</summary>
public class UnitGroup : GameData
{
    public UnitGroup(UnitGroupMold mold)
        : base(mold)
    {
    }

    public static explicit operator UnitGroup?(UnitGroupMold? mold) => mold == null ? null : new UnitGroup(mold);
}
