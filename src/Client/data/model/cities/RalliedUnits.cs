/*
 * Adds a coordinate pair and a player number to what GameData reads from the mold; the player is
 * held as a long, not as an object.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>The runtime form of a "rallied_units" document.</summary>
public class RalliedUnits : GameData
{
    public RalliedUnits(RalliedUnitsMold mold)
        : base(mold)
    {
        X = mold.x;
        Y = mold.y;
        Player = mold.player;
    }

    public int X { get; set; }

    public int Y { get; set; }

    public long Player { get; set; }

    public static explicit operator RalliedUnits?(RalliedUnitsMold? mold) => mold == null ? null : new RalliedUnits(mold);
}
