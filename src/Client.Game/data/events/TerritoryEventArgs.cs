/*
 * The two short constructors choose the event kind and forward to the full one, so eventType tells
 * a listener which of the other fields apply.
 */
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Data.Events;

/// <summary>Territory changed: a whole grid, or one tile of it at a cell.</summary>
public class TerritoryEventArgs : EventArgs
{
    /// <summary>
    /// A whole-grid event leaves tile null and sets position to RealmVectorStruct.Invalid, so
    /// neither may be used as a real cell.
    /// </summary>
    public TerritoryEventArgs(RealmGridData data)
        : this(TerritoryEventType.Chunk, data, null, RealmVectorStruct.Invalid)
    {
    }

    public TerritoryEventArgs(RealmGridData data, TerritoryTile? tile, RealmVectorStruct position)
        : this(TerritoryEventType.Tile, data, tile, position)
    {
    }

    /// <summary>
    /// Nothing is checked here; a direct caller must keep kind, tile and position consistent.
    /// </summary>
    public TerritoryEventArgs(TerritoryEventType eventType, RealmGridData data, TerritoryTile? tile, RealmVectorStruct position)
    {
        this.eventType = eventType;
        this.data = data;
        this.tile = tile;
        this.position = position;
    }

    public readonly TerritoryEventType eventType;
    public readonly RealmGridData data;
    public readonly RealmVectorStruct position;
    public readonly TerritoryTile? tile;
}
