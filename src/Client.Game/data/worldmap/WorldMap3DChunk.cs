using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The 3D tiles of one grid with the scene objects placed on it. A chunk out of view hides its tiles and
/// destroys its objects; it is shown again, or moved to another grid, when the builder reuses it.
/// </summary>
public class WorldMap3DChunk
{
    private readonly List<WorldMap3DTile> tiles;
    private readonly List<SceneObject> customWorldObjects = [];
    private int gridX;
    private int gridY;
    private bool active = true;
    private bool showingTiles = true;

    public WorldMap3DChunk(List<WorldMap3DTile> tiles, int gridX, int gridY)
    {
        this.tiles = tiles;
        this.gridX = gridX;
        this.gridY = gridY;
    }

    /// <summary>The tiles, x fastest within the chunk.</summary>
    public List<WorldMap3DTile> GetTiles() => tiles;

    public int GetGridX() => gridX;

    public int GetGridY() => gridY;

    public bool IsActive() => active;

    public bool IsShowingTiles() => showingTiles;

    /// <summary>For a chunk that shows and hides its tiles in its own way.</summary>
    protected void SetShowingTiles(bool value) => showingTiles = value;

    public void Add(WorldMap3DTile tile) => tiles.Add(tile);

    /// <summary>The scene objects placed on the chunk.</summary>
    public IReadOnlyList<SceneObject> GetWorldObjects() => customWorldObjects;

    public void AddWorldObject(SceneObject worldObject) => customWorldObjects.Add(worldObject);

    public void ClearWorldObjects() => EngineUtils.ClearSceneNodeList(customWorldObjects);

    /// <summary>Moves a reused chunk to another grid.</summary>
    public void UpdateChunk(int newGridX, int newGridY)
    {
        gridX = newGridX;
        gridY = newGridY;
    }

    /// <summary>Marks the chunk in or out of use; with <paramref name="toggleTiles"/> its tiles follow.</summary>
    public void SetActive(bool value, bool toggleTiles)
    {
        active = value;
        if (!toggleTiles)
        {
            return;
        }

        if (value)
        {
            Activate();
        }
        else
        {
            Deactivate();
        }
    }

    public virtual void Activate()
    {
        showingTiles = true;
        foreach (var tile in tiles)
        {
            tile.Show();
        }
    }

    /// <summary>Hides the tiles and destroys the placed objects, which a later activation does not bring back.</summary>
    public virtual void Deactivate()
    {
        showingTiles = false;
        foreach (var tile in tiles)
        {
            tile.Hide();
        }

        ClearWorldObjects();
    }

    /// <summary>The tile over that map position; none outside the chunk's tiles.</summary>
    public WorldMap3DTile? GetTile(int tileX, int tileY, int chunkSize, int tileSize)
    {
        int localX = tileX - (gridX * SharedRealmDefines.GridSize);
        int localY = tileY - (gridY * SharedRealmDefines.GridSize);
        int index = tileSize == 0 ? 0 : (localX / tileSize) + (localY / tileSize * chunkSize);
        return index < 0 || index >= tiles.Count ? null : tiles[index];
    }
}
