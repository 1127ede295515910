using System.Numerics;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.App.SceneBuilders;

/// <summary>
/// The city's placeholder ground, made in the terrain node's frame (y up, the grid's corners 10 apart): a field of
/// seeded hills the terrain manager levels under what is unlocked and built, the fog over the locked segments for
/// each count of unlocked ones, and seeded cones that stand on the locked ground.
/// </summary>
internal static class CityGround
{
    public const int Seed = 46;
    public const float HillHeight = 18f;
    public const float FogHeight = 26f;

    private static readonly Color Grass = new(0.36f, 0.54f, 0.0f);
    private static readonly Color Rock = new(0.5f, 0.52f, 0.32f);

    /// <summary>The ground of a terrain of (columns × rows) cells: (columns + 1) × (rows + 1) corners.</summary>
    public static Mesh Ground(int columns, int rows, int tileSize)
    {
        var random = new Random(Seed);
        var hills = new (float X, float Z, float Radius, float Height)[24];
        for (int i = 0; i < hills.Length; i++)
        {
            hills[i] = (random.NextSingle() * columns * tileSize, random.NextSingle() * rows * tileSize, 40f + (random.NextSingle() * 90f), HillHeight * (0.4f + random.NextSingle()));
        }

        int width = columns + 1;
        var vertices = new Vector3[width * (rows + 1)];
        var colors = new Color[vertices.Length];

        // A hill reaches only the corners within its radius: each adds to those of the square around it, a corner more
        // on every side than the radius reaches, and the hills add in the same order at every corner, so that each
        // corner's height is the very sum over all the hills.
        var heights = new float[vertices.Length];
        foreach (var hill in hills)
        {
            int i0 = Math.Max(0, (int)MathF.Floor((hill.X - hill.Radius) / tileSize) - 1);
            int i1 = Math.Min(columns, (int)MathF.Ceiling((hill.X + hill.Radius) / tileSize) + 1);
            int j0 = Math.Max(0, (int)MathF.Floor((hill.Z - hill.Radius) / tileSize) - 1);
            int j1 = Math.Min(rows, (int)MathF.Ceiling((hill.Z + hill.Radius) / tileSize) + 1);
            for (int j = j0; j <= j1; j++)
            {
                for (int i = i0; i <= i1; i++)
                {
                    float d = Vector2.Distance(new Vector2(i * tileSize, j * tileSize), new Vector2(hill.X, hill.Z));
                    if (d < hill.Radius)
                    {
                        float t = 1f - (d / hill.Radius);
                        heights[(j * width) + i] += hill.Height * t * t;
                    }
                }
            }
        }

        for (int j = 0; j <= rows; j++)
        {
            for (int i = 0; i < width; i++)
            {
                float x = i * tileSize;
                float z = j * tileSize;
                float height = heights[(j * width) + i];
                vertices[(j * width) + i] = new Vector3(x, height, z);
                // Locked ground keeps a little blue, which the levelling takes out of unlocked ground.
                Color ground = Color.Lerp(Grass, Rock, Math.Clamp(height / (HillHeight * 1.5f), 0f, 1f));
                colors[(j * width) + i] = ground with { B = ground.B + 0.12f };
            }
        }

        var triangles = new int[columns * rows * 6];
        int t6 = 0;
        for (int j = 0; j < rows; j++)
        {
            for (int i = 0; i < columns; i++)
            {
                int a = (j * width) + i;
                int b = a + width;
                triangles[t6++] = a;
                triangles[t6++] = b;
                triangles[t6++] = b + 1;
                triangles[t6++] = a;
                triangles[t6++] = b + 1;
                triangles[t6++] = a + 1;
            }
        }

        var mesh = new Mesh("City Ground");
        mesh.SetAll(vertices, triangles, null, null, colors);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>The eight fog meshes: the k-th covers the segments locked while k are unlocked.</summary>
    public static Mesh[] Fog(CityTerrainManager terrain)
    {
        var meshes = new Mesh[8];
        var fog = new Color(0.86f, 0.88f, 0.92f, 0.88f);
        for (int unlocked = 1; unlocked <= 8; unlocked++)
        {
            int quads = 9 - unlocked;
            var vertices = new Vector3[quads * 4];
            var triangles = new int[quads * 6];
            for (int q = 0; q < quads; q++)
            {
                var (column, row) = CityTerrainManager.GetSegmentOrigin(unlocked + 1 + q);
                int c0 = column + terrain.gridOffset.x;
                int r0 = row + terrain.gridOffset.y;
                float x0 = c0 * terrain.tileSize;
                float x1 = (c0 + CityTerrainManager.SegmentSize) * terrain.tileSize;
                float z1 = (terrain.terrainSize.y - r0) * terrain.tileSize;
                float z0 = (terrain.terrainSize.y - r0 - CityTerrainManager.SegmentSize) * terrain.tileSize;
                vertices[(q * 4) + 0] = new Vector3(x0, FogHeight, z0);
                vertices[(q * 4) + 1] = new Vector3(x0, FogHeight, z1);
                vertices[(q * 4) + 2] = new Vector3(x1, FogHeight, z1);
                vertices[(q * 4) + 3] = new Vector3(x1, FogHeight, z0);
                ReadOnlySpan<int> order = [0, 1, 2, 0, 2, 3];
                for (int i = 0; i < 6; i++)
                {
                    triangles[(q * 6) + i] = (q * 4) + order[i];
                }
            }

            var mesh = new Mesh("Fog " + unlocked);
            mesh.SetAll(vertices, triangles, Enumerable.Repeat(Vector3.UnitY, vertices.Length).ToArray(), null, Enumerable.Repeat(fog, vertices.Length).ToArray());
            meshes[unlocked - 1] = mesh;
        }

        return meshes;
    }

    /// <summary>Seeded cones over the whole ground, standing on its hills, each hidden once its cell is unlocked.</summary>
    public static void Cones(SceneObject parent, CityTerrainManager terrain, Mesh ground, Material material)
    {
        Vector3[] corners = ground.Vertices;
        int width = terrain.terrainSize.x + 1;
        var random = new Random(Seed + 1);
        Mesh cone = Cone(4f, 14f, 8);
        int columns = terrain.terrainSize.x;
        int rows = terrain.terrainSize.y;
        for (int i = 0; i < 260; i++)
        {
            var node = new SceneObject("Cone " + i, parent);
            float x = random.NextSingle() * columns * terrain.tileSize;
            float z = random.NextSingle() * rows * terrain.tileSize;
            int corner = ((int)MathF.Round(z / terrain.tileSize) * width) + (int)MathF.Round(x / terrain.tileSize);
            node.Transform.LocalPosition = new Vector3(x, corners[corner].Y, z);
            node.AddComponent<MeshFilter>().SharedMesh = cone;
            node.AddComponent<MeshRenderer>().SharedMaterial = material;
            node.AddComponent<CityTerrainObject>().type = CityTerrainObject.CityTerrainObjectType.HideWhenUnlocked;
        }
    }

    /// <summary>An upright cone on the origin: a ring of <paramref name="sides"/> corners under its tip.</summary>
    private static Mesh Cone(float radius, float height, int sides)
    {
        var vertices = new Vector3[sides + 1];
        vertices[sides] = new Vector3(0f, height, 0f);
        for (int i = 0; i < sides; i++)
        {
            float angle = i * MathF.Tau / sides;
            vertices[i] = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        }

        var triangles = new int[sides * 3];
        for (int i = 0; i < sides; i++)
        {
            triangles[(i * 3) + 0] = i;
            triangles[(i * 3) + 1] = sides;
            triangles[(i * 3) + 2] = (i + 1) % sides;
        }

        var mesh = new Mesh("Cone");
        mesh.SetAll(vertices, triangles);
        mesh.RecalculateNormals();
        return mesh;
    }
}
