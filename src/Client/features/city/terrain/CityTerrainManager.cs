using System.Collections;
using System.Numerics;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.City.Terrain;

/// <summary>
/// The ground of the player's city: the tile grid of 3 × 3 segments, the conversions between city tiles, grid cells
/// and world positions, what every cell holds, and the fog over the locked segments.
/// </summary>
public sealed partial class CityTerrainManager : Component
{
    public const int GridSize = 63;
    public const int SegmentSize = 21;
    public const int GridConvertionOffset = 31;

    // The k-th segment to unlock, as (segment column, segment row); index 0 stands for every k outside 1 … 9.
    private static readonly (int Column, int Row)[] SegmentOrder =
        [(1, 1), (1, 1), (2, 1), (2, 2), (1, 2), (0, 2), (0, 1), (0, 0), (1, 0), (2, 0)];

    private static readonly ContextLocal<CityTerrainManager?> instance = new();

    private int[,]? gridBuildArray;
    private int[,]? gridSelectionArray;
    private Routine? endOfFrameRefreshGridRoutine;

    /// <summary>The queued rebuild of the grid texture and mesh heights; null while none waits.</summary>
    public IFrameAction? pendingTerrainAction;

    /// <summary>The queued update of the objects standing on the ground; null while none waits.</summary>
    public IFrameAction? pendingTerrainObjectsAction;

    public int tileSize = 10;
    public int halfTileSize;
    public (int x, int y) terrainSize = (73, 73);
    public (int x, int y) gridOffset = (5, 5);
    public int unlockedSegments = 1;
    public int lastUnlockedSegments = -1;

    /// <summary>The fog node over the locked segments, and the mesh it shows for 1 … 8 unlocked segments.</summary>
    public SceneObject? fogOfWar;

    public Mesh?[] fogOfWarMeshes = [];

    /// <summary>Raised when the number of unlocked segments changes, before the grid is repainted.</summary>
    public event Action? onSegmentUnlock;

    /// <summary>The manager of the city scene, or null outside it.</summary>
    public static CityTerrainManager? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    public static int GetTileSize(int defaultValue) => Instance?.tileSize ?? defaultValue;

    /// <summary>The world position of a city tile; the tile's y becomes world z.</summary>
    public static Vector3 GetTilePosition(int x, int y, float height)
    {
        int size = GetTileSize(10);
        return new Vector3(x * size, height, y * size);
    }

    /// <summary>Segments unlocked: nine less one per blocked structure of the home city, 0 without a home city.</summary>
    public static int GetUnlockedSegments()
    {
        var city = Player.GetCurrentHome();
        if (city is null)
        {
            return 0;
        }

        int blocked = 0;
        foreach (var structure in city.GetStructures())
        {
            if (structure.IsBlockedStructure())
            {
                blocked++;
            }
        }

        return 9 - blocked;
    }

    public static bool Contains(int x, int y, int xMin, int xMax, int yMin, int yMax) => xMin <= x && x < xMax && yMin <= y && y < yMax;

    /// <summary>The first core cell of the k-th segment to unlock, before the grid offset.</summary>
    public static (int Column, int Row) GetSegmentOrigin(int k)
    {
        var (column, row) = SegmentOrder[k is >= 1 and <= 9 ? k : 0];
        return (column * SegmentSize, row * SegmentSize);
    }

    public int ConvertGridX(int x) => x + gridOffset.x + GridConvertionOffset;

    /// <summary>The grid row of a city tile row; row 0 is the largest y.</summary>
    public int ConvertGridY(int y) => terrainSize.y - y - gridOffset.y - GridConvertionOffset - 1;

    /// <summary>A cell's centre in the terrain node's own frame.</summary>
    public Vector3 GetCellCentre(int column, int row) =>
        new(halfTileSize + (column * tileSize), 0f, ((terrainSize.y - row) * tileSize) - halfTileSize);

    /// <summary>What the cell at (column, row) holds; Locked outside the grid.</summary>
    public GridBuildValue GetGridValue(int column, int row) =>
        gridBuildArray is { } grid && IsInsideGrid(column, row) ? (GridBuildValue)grid[row, column] : GridBuildValue.Locked;

    /// <summary>What the cell under city tile (x, y) holds.</summary>
    public GridBuildValue GetTileValue(int x, int y) => GetGridValue(ConvertGridX(x), ConvertGridY(y));

    public GridSelectionValue GetSelectionValue(int column, int row) =>
        gridSelectionArray is { } grid && IsInsideGrid(column, row) ? (GridSelectionValue)grid[row, column] : GridSelectionValue.Unselected;

    /// <summary>The fog mesh shown, or null while the fog is off.</summary>
    public Mesh? GetShownFogMesh() => fogOfWar is { ActiveSelf: true } && fogOfWar.GetComponent<MeshFilter>() is { } filter ? filter.SharedMesh : null;

    /// <summary>Schedules one refresh of the grid at the end of the frame; further requests in that frame join it.</summary>
    public void RefreshGrid()
    {
        if (endOfFrameRefreshGridRoutine is not { IsRunning: true })
        {
            endOfFrameRefreshGridRoutine = StartRoutine(EndOfFrameRefreshGrid());
        }
    }

    /// <summary>Clears the build array to Locked and paints the first segments.</summary>
    public void UpdateGridArray(int unlockedSegments)
    {
        EnsureArrays();
        Array.Clear(gridBuildArray!);
        if (unlockedSegments >= 1)
        {
            UpdateSegmentBorders(unlockedSegments);
        }
    }

    /// <summary>Unlocked segments become Unlocked, with a SegmentEdge margin of the grid offset around them.</summary>
    public void UpdateSegmentBorders(int segmentsUnlocked)
    {
        EnsureArrays();
        for (int k = 1; k <= segmentsUnlocked; k++)
        {
            var (c0, r0) = GetSegmentOrigin(k);
            FillCells(c0, r0, SegmentSize + (2 * gridOffset.x), SegmentSize + (2 * gridOffset.y), GridBuildValue.SegmentEdge);
        }

        for (int k = 1; k <= segmentsUnlocked; k++)
        {
            var (c0, r0) = GetSegmentOrigin(k);
            FillCells(c0 + gridOffset.x, r0 + gridOffset.y, SegmentSize, SegmentSize, GridBuildValue.Unlocked);
        }
    }

    /// <summary>Sets one cell; x is the column, y the row.</summary>
    public void UpdateGridTile(int x, int y, int tileValue)
    {
        EnsureArrays();
        if (IsInsideGrid(x, y))
        {
            gridBuildArray![y, x] = tileValue;
        }
    }

    /// <summary>Updates the grid texture and the ground mesh and forgets the pending terrain action.</summary>
    public void HandleUpdateTerrainAction()
    {
        pendingTerrainAction = null;
        UpdateGridTexture();
        SetMeshHeights();
    }

    /// <summary>Updates every decoration object and forgets the pending objects action.</summary>
    public void HandleUpdateTerrainObjectsAction(bool fromSegmentUnlocked)
    {
        pendingTerrainObjectsAction = null;
        UpdateTerrainObjects(fromSegmentUnlocked);
    }

    protected override void Awake()
    {
        if (Instance is not null && instance.Value != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance.Value = this;
        ReleaseWaiting();
        halfTileSize = tileSize / 2;
        if (terrainMeshFilter is not null)
        {
            InitTerrain();
        }

        SetShaderGlobals();
    }

    protected override void Start()
    {
        if (Ui.Hud.CoreHudStateManager.CoreInstance is { } states)
        {
            states.OnStateChanged -= OnHudStateChange;
            states.OnStateChanged += OnHudStateChange;
        }

        if (CityTileSelectionController.Instance is { } selection)
        {
            DropSelectionListeners(selection);
            selection.onSelectStructureStart += OnSelectStructureStart;
            selection.onSelectStructureEnd += OnSelectStructureEnd;
            selection.onEditStructureStart += OnEditStructureStart;
            selection.onEditStructureEnd += OnEditStructureEnd;
        }

        // The biome scripts hear the biome once at start, whatever it is.
        biome = lastBiome = GetCityBiomeFromWorldMap(WorldDefines.Biome.Temperate);
        OnBiomeChanged();
    }

    // The first refresh waits for the enable: a component cannot start its routine before then.
    protected override void OnEnable()
    {
        if (instance.Value == this)
        {
            RefreshGrid();
        }
    }

    protected override void OnDestroy()
    {
        if (instance.Value != this)
        {
            return;
        }

        UpdateGridArray(0);
        ReleaseBiomeAssetTrackerSet();
        DestroyGridTexture();
        if (Ui.Hud.CoreHudStateManager.CoreInstance is { } states)
        {
            states.OnStateChanged -= OnHudStateChange;
        }

        if (CityTileSelectionController.Instance is { } selection)
        {
            DropSelectionListeners(selection);
        }

        instance.Value = null;
    }

    private void DropSelectionListeners(CityTileSelectionController selection)
    {
        selection.onSelectStructureStart -= OnSelectStructureStart;
        selection.onSelectStructureEnd -= OnSelectStructureEnd;
        selection.onEditStructureStart -= OnEditStructureStart;
        selection.onEditStructureEnd -= OnEditStructureEnd;
    }

    private IEnumerator EndOfFrameRefreshGrid()
    {
        yield return WaitForEndOfFrame.Instance;
        RefreshGridNow();
    }

    private void RefreshGridNow()
    {
        int count = GetUnlockedSegments();
        unlockedSegments = count;
        bool changed = count != lastUnlockedSegments;
        if (changed)
        {
            OnSegmentUnlock();
            lastUnlockedSegments = count;
        }

        UpdateGridArray(count);
        if (StructureController.Instance is { } controller)
        {
            foreach (var structure in controller.Instances)
            {
                if (structure.IsBlockedStructure && structure.GetPositionalStructure() is { } placed)
                {
                    AddStructure(structure, (placed.GetX(), placed.GetY()), (structure.GetWidth(), structure.GetHeight()));
                }
            }

            foreach (var structure in controller.Instances)
            {
                if (!structure.IsBlockedStructure && !structure.IsBuildPreview() && structure.GetPositionalStructure() is { } placed)
                {
                    AddStructure(structure, (placed.GetX(), placed.GetY()), (structure.GetWidth(), structure.GetHeight()));
                }
            }
        }

        if (CityTileSelectionController.Instance?.PreviewStructure is { } preview)
        {
            AddStructure(preview, (preview.GetPreviewX(), preview.GetPreviewY()), (preview.GetWidth(), preview.GetHeight()));
        }

        UpdateTerrainAndObjects(changed);
        if (Core.ClientSettings.DumpCityGrid)
        {
            DumpGrid();
        }

        endOfFrameRefreshGridRoutine = null;
    }

    private void OnSegmentUnlock()
    {
        onSegmentUnlock?.Invoke();
        SetFogOfWar();
    }

    private void SetFogOfWar()
    {
        if (fogOfWar is null)
        {
            return;
        }

        if (unlockedSegments == 9)
        {
            fogOfWar.SetActive(false);
            return;
        }

        // No home city or nine blockers give a count below one, for which there is no mesh: the first segment's
        // fog stands in so that the refresh completes.
        int index = unlockedSegments - 1;
        if (index < 0)
        {
            Zorvikar.Client.Framework.Logging.LogUtils.LogWarning("No segment of the city is unlocked (" + unlockedSegments + "); showing the first segment's fog");
            index = 0;
        }

        fogOfWar.SetActive(true);
        if (index < fogOfWarMeshes.Length)
        {
            var filter = fogOfWar.GetComponent<MeshFilter>() ?? fogOfWar.AddComponent<MeshFilter>();
            filter.SharedMesh = fogOfWarMeshes[index];
        }
    }

    private void UpdateTerrainAndObjects(bool fromSegmentUnlocked)
    {
        if (FrameActionQueue.Instance is { } queue)
        {
            if (pendingTerrainAction is null)
            {
                pendingTerrainAction = new UpdateTerrainAction(this, 0);
                queue.AddAction(pendingTerrainAction);
            }

            if (pendingTerrainObjectsAction is null)
            {
                pendingTerrainObjectsAction = new UpdateTerrainObjectsAction(this, fromSegmentUnlocked, 0);
                queue.AddAction(pendingTerrainObjectsAction);
            }

            return;
        }

        UpdateGridTexture();
        SetMeshHeights();
        UpdateTerrainObjects(fromSegmentUnlocked);
    }

    private void EnsureArrays()
    {
        gridBuildArray ??= new int[terrainSize.y, terrainSize.x];
        gridSelectionArray ??= new int[terrainSize.y, terrainSize.x];
    }

    private bool IsInsideGrid(int column, int row) => Contains(column, row, 0, terrainSize.x, 0, terrainSize.y);

    private void FillCells(int column, int row, int width, int height, GridBuildValue value)
    {
        for (int r = Math.Max(row, 0); r < Math.Min(row + height, terrainSize.y); r++)
        {
            for (int c = Math.Max(column, 0); c < Math.Min(column + width, terrainSize.x); c++)
            {
                gridBuildArray![r, c] = (int)value;
            }
        }
    }

}
