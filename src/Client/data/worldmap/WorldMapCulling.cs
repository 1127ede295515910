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
    public readonly HashSet<RealmVectorStruct> visibleTiles = new();
}
