namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>The tiles of one tile model in a chunk, most wanted first, and the highest priority among them.</summary>
public struct TileData
{
    public int tileId;
    public int priority;
    public List<TileInstanceData> tiles;

    public TileData(int tileId, int priority, TileInstanceData instance)
        : this(tileId, priority, new List<TileInstanceData> { instance })
    {
    }

    /// <summary>Wraps a list the caller prepared: a recycled one, already holding the first instance.</summary>
    public TileData(int tileId, int priority, List<TileInstanceData> tiles)
    {
        this.tileId = tileId;
        this.priority = priority;
        this.tiles = tiles;
    }

    public void Add(TileInstanceData instance)
    {
        InsertIntoSortedList(tiles, instance);
        if (instance.priority > priority)
        {
            priority = instance.priority;
        }
    }

    /// <summary>
    /// Inserts by binary search into a list in descending priority: in front of an equal priority met on the way,
    /// else where the search ends.
    /// </summary>
    public static void InsertIntoSortedList(List<TileInstanceData> list, TileInstanceData instance)
    {
        int low = 0;
        int high = list.Count;
        while (low < high)
        {
            int middle = low + ((high - low) / 2);
            int other = list[middle].priority;
            if (other == instance.priority)
            {
                list.Insert(middle, instance);
                return;
            }

            if (instance.priority < other)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        list.Insert(low, instance);
    }
}
