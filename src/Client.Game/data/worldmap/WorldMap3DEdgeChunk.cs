using Zorvikar.Engine;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The decoration of one grid outside the realm's border; it owns its scene object.</summary>
public sealed class WorldMap3DEdgeChunk
{
    private SceneObject? edgeObject;

    public WorldMap3DEdgeChunk(int gridX, int gridY)
    {
        this.gridX = gridX;
        this.gridY = gridY;
    }

    public readonly int gridX;

    public readonly int gridY;

    public void SetEdgeObject(SceneObject? value) => edgeObject = value;

    public void Destroy()
    {
        if (edgeObject != null && EngineObject.IsAlive(edgeObject))
        {
            EngineObject.Destroy(edgeObject);
        }

        edgeObject = null;
    }
}
