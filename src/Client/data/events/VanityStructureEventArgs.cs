/*
 * Describes one decoration change by kind, decoration, position and earlier position; the two
 * shorter constructors chain to the longest, which alone sets the fields.
 */
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Events;

/// <summary>A decoration was built, moved or taken down, or a reward granted some (no decoration named then).</summary>
public class VanityStructureEventArgs : EventArgs
{
    public VanityStructureEventArgs(VanityStructureEventType eventType)
        : this(null, eventType, 0, 0, 0, 0)
    {
    }

    /// <summary>
    /// Leaves the old position at 0, 0, so those zeros can mean that none was given; only the
    /// six-argument constructor records where a decoration stood before.
    /// </summary>
    public VanityStructureEventArgs(VanityStructure? vanityStructure, VanityStructureEventType eventType, int x, int y)
        : this(vanityStructure, eventType, x, y, 0, 0)
    {
    }

    public VanityStructureEventArgs(VanityStructure? vanityStructure, VanityStructureEventType eventType, int x, int y, int oldX, int oldY)
    {
        this.eventType = eventType;
        this.vanityStructure = vanityStructure;
        this.x = x;
        this.y = y;
        this.oldX = oldX;
        this.oldY = oldY;
    }

    public readonly VanityStructureEventType eventType;

    public readonly VanityStructure? vanityStructure;

    public readonly int x;

    public readonly int y;

    public readonly int oldX;

    public readonly int oldY;
}
