/*
 * Three chained constructors each add detail: the kind alone, then the decoration and its cell,
 * then the cell it left. Fields a shorter constructor does not set keep their defaults, so
 * eventType should decide which ones are read.
 */
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Events;

/// <summary>A decoration was placed, moved (from the old cell) or taken down, or decorations were granted.</summary>
public class VanityStructureEventArgs : EventArgs
{
    /// <summary>
    /// Leaves vanityStructure null and all four coordinates 0.
    /// </summary>
    public VanityStructureEventArgs(VanityStructureEventType eventType)
    {
        this.eventType = eventType;
    }

    public VanityStructureEventArgs(VanityStructure? vanityStructure, VanityStructureEventType eventType, int x, int y)
        : this(eventType)
    {
        this.vanityStructure = vanityStructure;
        this.x = x;
        this.y = y;
    }

    public VanityStructureEventArgs(VanityStructure? vanityStructure, VanityStructureEventType eventType, int x, int y, int oldX, int oldY)
        : this(vanityStructure, eventType, x, y)
    {
        this.oldX = oldX;
        this.oldY = oldY;
    }

    public readonly VanityStructureEventType eventType;

    public readonly VanityStructure? vanityStructure;

    public readonly int x;

    public readonly int y;

    /// <summary>
    /// Stays 0, like oldY, unless the six-argument constructor was used, so 0 alone does not prove
    /// an old cell.
    /// </summary>
    public readonly int oldX;

    public readonly int oldY;
}
