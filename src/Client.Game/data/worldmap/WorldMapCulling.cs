namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The tiles the world-map camera saw at its last move, with the four corner tiles they were traced from,
/// so that a camera that has not moved costs nothing.
/// </summary>
public class WorldMapCulling
{
    public RealmVectorStruct topLeft = RealmVectorStruct.Invalid;

    public RealmVectorStruct bottomLeft = RealmVectorStruct.Invalid;

    public RealmVectorStruct topRight = RealmVectorStruct.Invalid;

    public RealmVectorStruct bottomRight = RealmVectorStruct.Invalid;

    /// <summary>Kept for the session and refilled in place, so a camera move allocates nothing once warm.</summary>
    public readonly HashSet<RealmVectorStruct> visibleTiles = new(WorldTileEqualityComparer.Default);

    /// <summary>The grids inside the realm that hold visible tiles, each once.</summary>
    public readonly List<RealmVectorStruct> visibleGrids = [];

    /// <summary>The grids outside the realm that hold visible tiles, where the map's edge is drawn.</summary>
    public readonly List<RealmVectorStruct> edgeGrids = [];

    /// <summary>Forgets what was seen, so the next update traces the camera afresh.</summary>
    public void Clear()
    {
        visibleTiles.Clear();
        visibleGrids.Clear();
        edgeGrids.Clear();
        topLeft = bottomLeft = topRight = bottomRight = RealmVectorStruct.Invalid;
    }
}
