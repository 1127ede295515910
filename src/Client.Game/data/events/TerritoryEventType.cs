
namespace Zorvikar.Client.Data.Events;

/// <summary>What a territory update covers: a whole grid or one tile.</summary>
public enum TerritoryEventType
{
    Chunk,
    Tile,
}
