/*
 * Copies a location's id, name, level and coordinates from its mold into settable properties.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Locations;

/// <summary>The runtime form of a "location" document.</summary>
public class Location : GameData
{
    public Location(LocationMold mold)
        : base(mold)
    {
        Uid = mold.uid;
        Name = mold.name;
        Level = mold.level;
        X = mold.x;
        Y = mold.y;
    }

    public long Uid { get; set; }

    public string? Name { get; set; }

    public int Level { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    /// <summary>
    /// March casts its mold's location this way, so a march that gathers nothing ends up with a
    /// null Location.
    /// </summary>
    public static explicit operator Location?(LocationMold? mold) => mold == null ? null : new Location(mold);
}
