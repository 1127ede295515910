using System.Numerics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// The ground under the world's water, which the tiles' see-through water shows: one mesh for each grid whose tiles
/// are shown, under its water cells and the land cells round them, sinking from <see cref="ShoreDepth"/> where land touches the water to
/// <see cref="MaxDepth"/> <see cref="DeepAfterCells"/> cells out, and coloured from sand to deep water as it sinks.
/// The tiles' own models cannot hold it: one model stands wherever its tile id does, and how deep the water is at a
/// cell depends on how far the land around it lies, in the next tile or the next grid.
/// </summary>
public sealed class WorldSeaBed : Component
{
    /// <summary>How far below the water the bed lies at the shore: a little, so that the two never fight over a pixel.</summary>
    public const float ShoreDepth = 0.06f;

    /// <summary>How far below the water the bed lies out in the deep, in world units (a cell is one).</summary>
    public const float MaxDepth = 1.2f;

    /// <summary>Cells from the nearest land at which the bed reaches <see cref="MaxDepth"/>.</summary>
    public const int DeepAfterCells = 4;

    public static readonly Color ShallowColor = new(0.66f, 0.6f, 0.42f);
    public static readonly Color DeepColor = new(0.05f, 0.14f, 0.22f);

    private const string WaterTerrain = "water";

    public ZorvikWorldMapBuilder? builder;
    public CoreWorldMapController? controller;

    private readonly List<Bed> beds = [];
    private readonly List<(int X, int Y)> missing = [];

    // The cells of one grid and the margin round it whose land makes the water shallow: each cell's distance from the
    // nearest land, 0 on land; and each corner's vertex in the mesh being made. Kept between grids.
    private int[] levels = [];
    private int[] corners = [];
    private readonly List<Vector3> vertices = [];
    private readonly List<Color> colors = [];
    private readonly List<int> triangles = [];

    // The arrays of beds built again for other grids, newest last: a grid the view comes back to has as many vertices
    // and triangles as before, and takes its arrays from here instead of making them. A few are kept.
    private const int SpareArraySets = 8;
    private readonly List<BedArrays> spareArrays = [];

    /// <summary>The mesh under the water of the grid, while its tiles are shown and it has water; else null.</summary>
    public Mesh? GetBed(int gridX, int gridY)
    {
        foreach (Bed bed in beds)
        {
            if (bed.Node.ActiveSelf && bed.Grid == (gridX, gridY))
            {
                return bed.Mesh;
            }
        }

        return null;
    }

    /// <summary>Where the bed's mesh of the grid stands: its vertices are placed from there.</summary>
    public Vector3? GetBedOrigin(int gridX, int gridY)
    {
        foreach (Bed bed in beds)
        {
            if (bed.Node.ActiveSelf && bed.Grid == (gridX, gridY))
            {
                return bed.Node.Transform.Position;
            }
        }

        return null;
    }

    // After the builder and the chunks have taken this frame's grids, before the frame is drawn. A steady frame only
    // compares the shown grids with the beds made for them.
    protected override void LateUpdate()
    {
        Map? map = controller?.GetActiveWorldMap();
        if (builder == null || map == null)
        {
            HideAll();
            return;
        }

        foreach (Bed bed in beds)
        {
            bed.Wanted = false;
        }

        missing.Clear();
        var chunks = builder.ActiveChunks;
        for (int i = 0; i < chunks.Count; i++)
        {
            WorldMap3DChunk chunk = chunks[i];
            if (!chunk.IsActive() || !chunk.IsShowingTiles())
            {
                continue;
            }

            (int X, int Y) grid = (chunk.GetGridX(), chunk.GetGridY());
            if (Find(map, grid) is { } bed)
            {
                // Hidden when its grid left the view; a bed of a grid without water stays hidden.
                bed.Wanted = true;
                if (!bed.Node.ActiveSelf && bed.Mesh.GetTriangles(0).Length > 0)
                {
                    bed.Node.SetActive(true);
                }
            }
            else
            {
                missing.Add(grid);
            }
        }

        foreach ((int X, int Y) grid in missing)
        {
            Bed bed = Spare() ?? NewBed();
            bed.Wanted = true;
            Build(bed, map, grid);
        }

        foreach (Bed bed in beds)
        {
            if (!bed.Wanted && bed.Node.ActiveSelf)
            {
                bed.Node.SetActive(false);
            }
        }
    }

    private Bed? Find(Map map, (int X, int Y) grid)
    {
        foreach (Bed bed in beds)
        {
            if (!bed.Wanted && bed.Map == map && bed.Grid == grid)
            {
                return bed;
            }
        }

        return null;
    }

    private Bed? Spare()
    {
        foreach (Bed bed in beds)
        {
            if (!bed.Wanted)
            {
                return bed;
            }
        }

        return null;
    }

    private Bed NewBed()
    {
        var node = new SceneObject("Sea Bed " + beds.Count);
        node.Transform.SetParent(Transform, false);
        var mesh = new Mesh("Sea Bed");
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        node.AddComponent<MeshRenderer>().SharedMaterial = WorldMapPlaceholderArt.SeaBed;
        var bed = new Bed(node, mesh);
        beds.Add(bed);
        return bed;
    }

    private void HideAll()
    {
        foreach (Bed bed in beds)
        {
            bed.Map = null;
            if (bed.Node.ActiveSelf)
            {
                bed.Node.SetActive(false);
            }
        }
    }

    // The bed stands where the grid's first cell does, at the height of the tiles' water.
    private void Build(Bed bed, Map map, (int X, int Y) grid)
    {
        int size = SharedRealmDefines.GridSize;
        int x0 = grid.X * size;
        int y0 = grid.Y * size;
        MeasureShore(map, x0, y0, size);

        vertices.Clear();
        colors.Clear();
        triangles.Clear();
        int side = size + 1;
        if (corners.Length < side * side)
        {
            corners = new int[side * side];
        }

        Array.Fill(corners, -1, 0, side * side);
        for (int j = 0; j < size; j++)
        {
            for (int i = 0; i < size; i++)
            {
                if (!WetAround(size, i, j))
                {
                    continue;
                }

                int a = Corner(size, i, j);
                int b = Corner(size, i, j + 1);
                int c = Corner(size, i + 1, j + 1);
                int d = Corner(size, i + 1, j);
                triangles.Add(a);
                triangles.Add(b);
                triangles.Add(c);
                triangles.Add(a);
                triangles.Add(c);
                triangles.Add(d);
            }
        }

        bed.Map = map;
        bed.Grid = grid;
        Mesh mesh = bed.Mesh;
        if (triangles.Count == 0)
        {
            PutAway(mesh);
            mesh.Clear();
            bed.Node.SetActive(false);
            return;
        }

        // Lit as flat ground whatever its slope: the steps between the depths would otherwise shade into stripes. A
        // bed built again for as many vertices and triangles is copied into its arrays, or into a put-away set.
        var held = new BedArrays(mesh.Vertices, mesh.Normals, mesh.Colors, mesh.GetTriangles(0));
        if (held.Vertices.Length != vertices.Count || held.Triangles.Length != triangles.Count)
        {
            // The put-away arrays are another bed's now: none of them is written into here.
            PutAway(mesh);
            held = TakeSpare(vertices.Count, triangles.Count) ?? new BedArrays([], [], [], []);
        }

        Vector3[] up = held.Normals.Length == vertices.Count ? held.Normals : new Vector3[vertices.Count];
        Array.Fill(up, Vector3.UnitY);
        mesh.SetAll(Into(held.Vertices, vertices), Into(held.Triangles, triangles), up, null, Into(held.Colors, colors));
        bed.Mesh.RecalculateBounds();
        bed.Node.Transform.Position = builder!.GetWorldPosition(x0, y0) + new Vector3(0f, builder.worldSpawnY, 0f);
        bed.Node.SetActive(true);
    }

    // Keeps the arrays of a bed about to take others, the oldest set going when too many are kept.
    private void PutAway(Mesh mesh)
    {
        if (mesh.VertexCount == 0 || mesh.Normals.Length != mesh.VertexCount || mesh.Colors.Length != mesh.VertexCount)
        {
            return;
        }

        if (spareArrays.Count == SpareArraySets)
        {
            spareArrays.RemoveAt(0);
        }

        spareArrays.Add(new BedArrays(mesh.Vertices, mesh.Normals, mesh.Colors, mesh.GetTriangles(0)));
    }

    private BedArrays? TakeSpare(int vertexCount, int triangleCount)
    {
        for (int i = spareArrays.Count - 1; i >= 0; i--)
        {
            BedArrays spare = spareArrays[i];
            if (spare.Vertices.Length == vertexCount && spare.Triangles.Length == triangleCount)
            {
                spareArrays.RemoveAt(i);
                return spare;
            }
        }

        return null;
    }

    private static T[] Into<T>(T[] held, List<T> values)
    {
        T[] into = held.Length == values.Count ? held : new T[values.Count];
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(values).CopyTo(into);
        return into;
    }

    // The corner's vertex, made on first use: as deep as the shallowest of the four cells round it, so that the bed
    // meets the shore wherever land touches the corner and two grids' beds meet along their common edge.
    private int Corner(int size, int i, int j)
    {
        int index = (j * (size + 1)) + i;
        if (corners[index] >= 0)
        {
            return corners[index];
        }

        int level = Math.Min(Math.Min(Level(size, i - 1, j - 1), Level(size, i, j - 1)), Math.Min(Level(size, i - 1, j), Level(size, i, j)));
        float t = (float)level / DeepAfterCells;
        float sink = t * (2f - t);
        corners[index] = vertices.Count;
        vertices.Add(new Vector3(i, -(ShoreDepth + ((MaxDepth - ShoreDepth) * sink)), j));
        colors.Add(Color.Lerp(ShallowColor, DeepColor, sink));
        return corners[index];
    }

    // The bed lies under the water and under the land that touches it: looking slant through the water at its far
    // shore, the eye reaches past the water's edge down to where the bed lies, and finds it there, not the sky.
    private bool WetAround(int size, int i, int j)
    {
        for (int dj = -1; dj <= 1; dj++)
        {
            for (int di = -1; di <= 1; di++)
            {
                if (Level(size, i + di, j + dj) > 0)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private int Level(int size, int i, int j)
    {
        int span = size + (2 * DeepAfterCells);
        return levels[((j + DeepAfterCells) * span) + i + DeepAfterCells];
    }

    // Each cell's distance, counted in steps to any of its eight neighbours, from the nearest land, up to
    // DeepAfterCells; over the grid and a margin as wide, so that land in the next grid counts too. Beyond the realm's
    // border lies open sea.
    private void MeasureShore(Map map, int x0, int y0, int size)
    {
        int span = size + (2 * DeepAfterCells);
        if (levels.Length < span * span)
        {
            levels = new int[span * span];
        }

        for (int j = 0; j < span; j++)
        {
            for (int i = 0; i < span; i++)
            {
                int x = x0 + i - DeepAfterCells;
                int y = y0 + j - DeepAfterCells;
                bool outside = x < 0 || y < 0 || x >= map.width || y >= map.height;
                levels[(j * span) + i] = outside || map.GetTerrainFromWorldTilePosition(x, y)?.name == WaterTerrain ? DeepAfterCells : 0;
            }
        }

        // Each pass lowers a water cell to one more than its lowest neighbour: after DeepAfterCells passes every cell
        // holds its distance from land, or DeepAfterCells when land is farther.
        for (int pass = 1; pass < DeepAfterCells; pass++)
        {
            for (int j = 0; j < span; j++)
            {
                for (int i = 0; i < span; i++)
                {
                    int index = (j * span) + i;
                    if (levels[index] <= pass)
                    {
                        continue;
                    }

                    for (int dj = -1; dj <= 1; dj++)
                    {
                        for (int di = -1; di <= 1; di++)
                        {
                            int ni = i + di;
                            int nj = j + dj;
                            if (ni >= 0 && nj >= 0 && ni < span && nj < span && levels[(nj * span) + ni] == pass - 1)
                            {
                                levels[index] = pass;
                            }
                        }
                    }
                }
            }
        }
    }

    private readonly record struct BedArrays(Vector3[] Vertices, Vector3[] Normals, Color[] Colors, int[] Triangles);

    private sealed class Bed(SceneObject node, Mesh mesh)
    {
        public SceneObject Node { get; } = node;

        public Mesh Mesh { get; } = mesh;

        public Map? Map { get; set; }

        public (int X, int Y) Grid { get; set; }

        public bool Wanted { get; set; }
    }
}
