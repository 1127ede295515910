/*
 * Reduces a territory mold to its uid on top of the GameData state; the uid is copied once, and a
 * null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>The runtime form of a "territory" document.</summary>
public class Territory : GameData
{
    public Territory(TerritoryMold mold)
        : base(mold)
    {
        Uid = mold.uid;
    }

    public long Uid { get; set; }

    public static explicit operator Territory?(TerritoryMold? mold) => mold == null ? null : new Territory(mold);
}
