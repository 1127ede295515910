using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap;

// The ground under objects: the tile's 2 × 2 cells and the ring around them, read as a 4 × 4 grid, flatten the
// mesh's vertices in taken cells to the tile's build heights and cut the triangles of structure cells out. The tile's
// own mesh is never changed: it reshapes a copy, which the terrain manager shows in its combined mesh.
public partial class WorldTerrainTile
{
    /// <summary>The side of one cell in mesh units.</summary>
    public const int TileSize = 10;

    public const float ONE_THIRD = 0.33333334f;

    /// <summary>How far outside a cell a vertex still counts as in it, so that the vertices on a cell's edge flatten.</summary>
    public const float VertexBuffer = 0.1f;

    private const int GridSide = 4;

    /// <summary>The colour a flattened vertex takes, its red channel aside (a blend tile's red is the blend).</summary>
    public static readonly Color FlattenColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>Submeshes whose vertices and triangles may change; none: the tile is never reshaped.</summary>
    public int[] modifiableSubmeshes = [];

    /// <summary>Submeshes drawn through the combined mesh of what needs the screen behind it (water).</summary>
    public int[] requiresRefractionMaterialIndexes = [];

    /// <summary>The biome of the tile's kind.</summary>
    public WorldDefines.Biome biome = WorldDefines.Biome.Temperate;

    /// <summary>The vertex colours carry a blend value that objects on the tile take over.</summary>
    public bool isBlendTile;

    /// <summary>The material whose terrain layers the patches of objects on the tile copy.</summary>
    public int buildSampleMaterialIndex;

    public float buildHeightTopLeft;
    public float buildHeightTopRight;
    public float buildHeightBottomLeft;
    public float buildHeightBottomRight;

    /// <summary>The quarter objects of the spawned low and high details.</summary>
    public WorldTerrainTileDetail? detailLowObject;
    public WorldTerrainTileDetail? detailHighObject;

    private bool isModified;
    private Mesh? terrainMesh;
    private Mesh? sharedMeshOriginal;
    private Vector3[] terrainVertices = [];

    // What stands on and around the tile's cells, made the first time something does: most tiles never carry any.
    private OccupancyGrids? grids;

    // The copy the tile reshapes its kind's ground into, kept while the tile stands for that kind and is reshaped:
    // every refresh reshapes the tiles under objects again, and the combined mesh reads a copy only while it combines
    // it, so the next reshape fills the same copy. A tile that takes another kind, or whose ground is put back, gives
    // its copy to its kind, whose next tile to be reshaped takes it: as the view pans, chunks take other grids and
    // their tiles other kinds, and each would otherwise make new arrays.
    private GroundCopy? ground;
    private WorldTerrainTile? kindTile;
    private Stack<GroundCopy>? spareGrounds;

    /// <summary>The values of occupancy grids.</summary>
    public enum WorldMapTileType : byte
    {
        None = 0,
        Structure = 1,
        Character = 2,
    }

    public bool IsModifiable() => modifiableSubmeshes.Length > 0;

    public bool IsModified() => isModified;

    public bool HasModifiableSubmesh(int index) => Array.IndexOf(modifiableSubmeshes, index) >= 0;

    public bool RequiresRefraction(int index) => Array.IndexOf(requiresRefractionMaterialIndexes, index) >= 0;

    /// <summary>The reshaped copy; null while the tile shows its kind's mesh.</summary>
    public Mesh? GetMesh() => terrainMesh;

    public RealmVectorStruct GetTilePos() => position;

    public Vector3[] GetTerrainVertices() => terrainVertices;

    /// <summary>The material objects on the tile copy; none when the renderer has no such slot.</summary>
    public Material? GetSharedMaterial() =>
        meshRenderer?.SharedMaterials is { } materials && buildSampleMaterialIndex >= 0 && buildSampleMaterialIndex < materials.Length ? materials[buildSampleMaterialIndex] : null;

    /// <summary>The kind's mesh, which the tile's own filter shows.</summary>
    public Mesh? GetSharedMeshOriginal() => sharedMeshOriginal;

    /// <summary>The grid cell's build height: its quadrant's, columns 0–1 left, rows 0–1 top.</summary>
    public float GetBuildHeight(int x, int y) => (x < 2, y < 2) switch
    {
        (true, true) => buildHeightTopLeft,
        (true, false) => buildHeightBottomLeft,
        (false, true) => buildHeightTopRight,
        _ => buildHeightBottomRight,
    };

    public static bool ValidateVertexInsideTile(float xPos, float yPos, float vx, float vy) =>
        xPos - VertexBuffer <= vx && vx <= xPos + TileSize + VertexBuffer && yPos - VertexBuffer <= vy && vy <= yPos + TileSize + VertexBuffer;

    public static bool ArraysEqual(byte[,] a1, byte[,] a2)
    {
        if (a1.GetLength(0) != a2.GetLength(0) || a1.GetLength(1) != a2.GetLength(1))
        {
            return false;
        }

        for (int i = 0; i < a1.GetLength(0); i++)
        {
            for (int j = 0; j < a1.GetLength(1); j++)
            {
                if (a1[i, j] != a2[i, j])
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Takes what stands on the tile's cells and the ring around them: row j, column i of the grid is the cell
    /// (x − 2 + i, y + 1 − j) of the tile's position, so row 0 is the ring's far side. A free grid puts the kind's mesh
    /// back; the same grid again does nothing while the copy it made is still there.
    /// </summary>
    public void SetGridData(WorldTerrainGrid grid)
    {
        if (!IsModifiable())
        {
            return;
        }

        if (IsFree(grid))
        {
            ResetTerrain();
            return;
        }

        OccupancyGrids taken = grids ??= new OccupancyGrids();
        for (int j = 0; j < GridSide; j++)
        {
            for (int i = 0; i < GridSide; i++)
            {
                taken.current[j, i] = CellOf(grid, i, j);
            }
        }

        if (ArraysEqual(taken.current, taken.last) && terrainMesh != null)
        {
            return;
        }

        Array.Copy(taken.current, taken.last, taken.current.Length);
        InitTerrain();
        SetMeshHeights();
        SetGridDetail();
    }

    // Row j, column i of the tile's grid.
    private byte CellOf(WorldTerrainGrid grid, int i, int j) => grid.GetData(position.x - 2 + i - grid.posOffsetX, position.y + 1 - j - grid.posOffsetY);

    private bool IsFree(WorldTerrainGrid grid)
    {
        for (int j = 0; j < GridSide; j++)
        {
            for (int i = 0; i < GridSide; i++)
            {
                if (CellOf(grid, i, j) != 0)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Resets the terrain when it was reshaped.</summary>
    public void ClearGridData()
    {
        if (isModified)
        {
            ResetTerrain();
        }
    }

    /// <summary>Forgets the reshaped copy once the combined mesh has copied it: the next refresh reshapes the tile again.</summary>
    public void ForgetTerrainMesh() => terrainMesh = null;

    // The kind's mesh and reshaping facts, taken whenever the tile is given a kind: the next grid reshapes it afresh,
    // and a copy of another kind's ground goes back to that kind.
    private void TakeKind(Mesh? mesh, WorldTerrainTile? kind)
    {
        if (ground != null && !ground.Fits(mesh))
        {
            GiveGroundBack();
        }

        sharedMeshOriginal = mesh;
        kindTile = kind;
        terrainMesh = null;
        isModified = false;
        if (kind != null)
        {
            tileId = kind.tileId;
            biome = kind.biome;
            buildSampleMaterialIndex = kind.buildSampleMaterialIndex;
            modifiableSubmeshes = kind.modifiableSubmeshes;
            requiresRefractionMaterialIndexes = kind.requiresRefractionMaterialIndexes;
            isBlendTile = kind.isBlendTile;
            buildHeightTopLeft = kind.buildHeightTopLeft;
            buildHeightTopRight = kind.buildHeightTopRight;
            buildHeightBottomLeft = kind.buildHeightBottomLeft;
            buildHeightBottomRight = kind.buildHeightBottomRight;
        }
    }

    private void InitTerrain()
    {
        if (meshFilter == null)
        {
            LogUtils.LogError("meshFilter is null");
            return;
        }

        if (sharedMeshOriginal == null)
        {
            return;
        }

        terrainMesh = TakeGround(sharedMeshOriginal).Mesh;
        isModified = true;
    }

    private void ResetTerrain()
    {
        if (meshFilter != null)
        {
            meshFilter.SharedMesh = sharedMeshOriginal;
        }

        Array.Clear(terrainVertices);
        if (grids != null)
        {
            Array.Clear(grids.last);
        }

        isModified = false;
        GiveGroundBack();
    }

    private void SetMeshHeights()
    {
        if (terrainMesh == null || sharedMeshOriginal == null)
        {
            return;
        }

        Mesh kind = sharedMeshOriginal;
        GroundCopy copy = TakeGround(kind);
        kind.Vertices.CopyTo(terrainVertices, 0);
        int[][] triangles = copy.Triangles;
        for (int s = 0; s < triangles.Length; s++)
        {
            kind.GetTriangles(s).CopyTo(triangles[s], 0);
        }

        OccupancyGrids taken = grids ??= new OccupancyGrids();
        WorldTerrainManager.RotateMatrix(taken.current, taken.rotated, GridSide, WorldTerrainManager.QuarterTurns(Transform));
        bool flattened = false;
        Array.Clear(copy.Handled);
        for (int s = 0; s < triangles.Length; s++)
        {
            if (HasModifiableSubmesh(s))
            {
                FlattenVertices(kind, triangles[s], copy, taken.rotated, ref flattened);
                RemoveTriangles(triangles[s], taken.rotated);
            }
        }

        terrainMesh.Vertices = terrainVertices;
        terrainMesh.Normals = flattened ? copy.Normals : [];
        terrainMesh.Colors = flattened ? copy.Colors : [];

        for (int s = 0; s < triangles.Length; s++)
        {
            terrainMesh.SetTriangles(triangles[s], s);
        }

        terrainMesh.RecalculateBounds();
    }

    // The tile's copy when it fits the kind; else one its kind was given back, or a new one.
    private GroundCopy TakeGround(Mesh kind)
    {
        if (ground != null && ground.Fits(kind))
        {
            return ground;
        }

        GiveGroundBack();
        GroundCopy? spare = null;
        Stack<GroundCopy>? spares = kindTile?.spareGrounds;
        while (spare == null && spares is { Count: > 0 })
        {
            // One made before the kind's mesh changed is dropped.
            GroundCopy next = spares.Pop();
            spare = next.Fits(kind) ? next : null;
        }

        ground = spare ?? new GroundCopy(kind, kindTile);
        terrainVertices = ground.Vertices;
        return ground;
    }

    // The copy goes to the kind it was made from, and the tile keeps nothing of it: another tile may fill it next.
    private void GiveGroundBack()
    {
        if (ground == null)
        {
            return;
        }

        if (ground.Owner is { } owner && EngineObject.IsAlive(owner))
        {
            (owner.spareGrounds ??= new Stack<GroundCopy>()).Push(ground);
        }

        if (ReferenceEquals(terrainMesh, ground.Mesh))
        {
            terrainMesh = null;
        }

        ground = null;
        terrainVertices = [];
        isModified = false;
    }

    /// <summary>A copy of a kind's ground to reshape: its mesh and the arrays it is reshaped in, the size of the kind's.</summary>
    private sealed class GroundCopy
    {
        public readonly Mesh Kind;
        public readonly WorldTerrainTile? Owner;
        public readonly Mesh Mesh;
        public readonly Vector3[] Vertices;
        public readonly bool[] Handled;
        public readonly Vector3[] Normals;
        public readonly Color[] Colors;
        public readonly int[][] Triangles;

        public GroundCopy(Mesh kind, WorldTerrainTile? owner)
        {
            Kind = kind;
            Owner = owner;
            Mesh = new Mesh(kind.Name + " (ground)") { SubMeshCount = kind.SubMeshCount };
            Vertices = new Vector3[kind.VertexCount];
            Handled = new bool[kind.VertexCount];
            Normals = new Vector3[kind.VertexCount];
            Colors = new Color[kind.VertexCount];
            Triangles = new int[kind.SubMeshCount][];
            for (int s = 0; s < Triangles.Length; s++)
            {
                Triangles[s] = new int[kind.GetTriangles(s).Length];
            }
        }

        /// <summary>Whether the copy is of this kind as it stands: its mesh, with as many vertices and triangles.</summary>
        public bool Fits(Mesh? kind)
        {
            if (!ReferenceEquals(Kind, kind) || Vertices.Length != kind.VertexCount || Triangles.Length != kind.SubMeshCount)
            {
                return false;
            }

            for (int s = 0; s < Triangles.Length; s++)
            {
                if (Triangles[s].Length != kind.GetTriangles(s).Length)
                {
                    return false;
                }
            }

            return true;
        }
    }

    private void FlattenVertices(Mesh kind, int[] triangles, GroundCopy copy, byte[,] rotated, ref bool flattened)
    {
        foreach (int index in triangles)
        {
            if (copy.Handled[index])
            {
                continue;
            }

            copy.Handled[index] = true;
            Vector3 vertex = terrainVertices[index];
            for (int j = 0; j < GridSide; j++)
            {
                for (int k = 0; k < GridSide; k++)
                {
                    if (rotated[j, k] == 0 || !ValidateVertexInsideTile(TileSize * k, TileSize * j, vertex.X + 20f, vertex.Y + 20f))
                    {
                        continue;
                    }

                    // The kind's normals and colours are taken only once a vertex flattens: most tiles have none.
                    if (!flattened)
                    {
                        flattened = true;
                        TakeNormalsAndColors(kind, copy);
                    }

                    terrainVertices[index].Z = GetBuildHeight(k, j);
                    copy.Normals[index] = Vector3.UnitZ;
                    copy.Colors[index] = FlattenColor with { R = isBlendTile ? copy.Colors[index].R : 0f };
                }
            }
        }
    }

    // The kind's normals (none when it has fewer than its vertices) and colours (white when it has none).
    private static void TakeNormalsAndColors(Mesh kind, GroundCopy copy)
    {
        if (kind.Normals.Length == copy.Normals.Length)
        {
            kind.Normals.CopyTo(copy.Normals, 0);
        }
        else
        {
            Array.Clear(copy.Normals);
        }

        if (kind.Colors.Length == copy.Colors.Length)
        {
            kind.Colors.CopyTo(copy.Colors, 0);
        }
        else
        {
            Array.Fill(copy.Colors, Color.White);
        }
    }

    // A structure cell's triangles become degenerate (all three corners index 0) rather than leave the list, so
    // every submesh keeps its length and the combined mesh's offsets stay as they were.
    private void RemoveTriangles(int[] triangles, byte[,] rotated)
    {
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            Vector3 a = terrainVertices[triangles[t]];
            Vector3 b = terrainVertices[triangles[t + 1]];
            Vector3 c = terrainVertices[triangles[t + 2]];
            float x = (a.X + b.X + c.X) * ONE_THIRD;
            float y = (a.Y + b.Y + c.Y) * ONE_THIRD;
            int column = (int)MathF.Floor((x + 10f) / 10f) + 1;
            int row = (int)MathF.Floor((y + 10f) / 10f) + 1;
            if (row is >= 0 and < GridSide && column is >= 0 and < GridSide && rotated[row, column] == (byte)WorldMapTileType.Structure)
            {
                triangles[t] = 0;
                triangles[t + 1] = 0;
                triangles[t + 2] = 0;
            }
        }
    }

    // A quarter of the details shows exactly when its own cell, in the grid's inner 2 × 2, is free.
    private void SetGridDetail()
    {
        if (IsDestroyed)
        {
            return;
        }

        try
        {
            SetGridDetail(detailLowObject);
            SetGridDetail(detailHighObject);
        }
        catch (Exception e)
        {
            LogUtils.LogError("Error on setting details [name=" + SceneObject.Name + "]");
            LogUtils.LogException(e);
        }
    }

    private void SetGridDetail(WorldTerrainTileDetail? detail)
    {
        if (detail == null)
        {
            return;
        }

        foreach (var (x, y) in QuarterOrder)
        {
            detail.GetTileParent(x, y)?.SetActive(grids is not { } taken || taken.rotated[y + 1, x + 1] == 0);
        }
    }

    private static readonly (int X, int Y)[] QuarterOrder = [(0, 0), (0, 1), (1, 0), (1, 1)];

    // The last grid read, the one before it, and the last turned as the tile is.
    private sealed class OccupancyGrids
    {
        public readonly byte[,] current = new byte[GridSide, GridSide];
        public readonly byte[,] last = new byte[GridSide, GridSide];
        public readonly byte[,] rotated = new byte[GridSide, GridSide];
    }
}
