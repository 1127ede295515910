/*
 * Copies a private location's target subtype and coordinates from its mold at construction.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Locations;

/// <summary>The runtime form of a "private_location" document.</summary>
public class PrivateLocation : GameData
{
    public PrivateLocation(PrivateLocationMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        X = mold.x;
        Y = mold.y;
    }

    public string? TargetSubtype { get; set; }

    /// <summary>
    /// X and Y are plain ints, so a position that was never set reads as 0, not as null.
    /// </summary>
    public int X { get; set; }

    public int Y { get; set; }

    public static explicit operator PrivateLocation?(PrivateLocationMold? mold) => mold == null ? null : new PrivateLocation(mold);
}
