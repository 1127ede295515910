using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// The plain shapes and colours the world map is drawn with until its models exist: flat terrain tiles coloured by
/// the terrain of each of their cells, and blocks for what stands on the map. Made once and shared.
/// </summary>
public static class WorldMapPlaceholderArt
{
    public static readonly Color OwnCity = new(0.95f, 0.8f, 0.2f);
    public static readonly Color OtherCity = new(0.8f, 0.25f, 0.22f);
    public static readonly Color LocationColor = new(0.55f, 0.3f, 0.75f);
    public static readonly Color TerritoryNode = new(0.2f, 0.7f, 0.75f);
    public static readonly Color March = new(1f, 1f, 1f);
    public static readonly Color Blocked = new(0.32f, 0.3f, 0.3f);
    public static readonly Color Shield = new(0.45f, 0.75f, 1f, 0.45f);

    private static readonly Dictionary<string, Color> Terrains = new(StringComparer.Ordinal)
    {
        ["grass"] = new Color(0.33f, 0.52f, 0.27f),
        ["sand"] = new Color(0.8f, 0.7f, 0.45f),
        ["water"] = new Color(0.18f, 0.36f, 0.7f),
        ["rock"] = new Color(0.45f, 0.42f, 0.4f),
        ["snow"] = new Color(0.88f, 0.9f, 0.93f),
    };

    /// <summary>Vertices along each side of a tile model.</summary>
    public const int TileVertices = 9;

    private const float DefaultRelief = 0.2f;

    // How high a terrain's hills rise, in world units: water lies flat.
    private static readonly Dictionary<string, float> Reliefs = new(StringComparer.Ordinal)
    {
        ["grass"] = 0.2f,
        ["sand"] = 0.1f,
        ["water"] = 0f,
        ["rock"] = 0.8f,
        ["snow"] = 1f,
    };

    private static readonly ContextLocal<Dictionary<Color, Material>> Materials = new(static () => []);

    /// <summary>How much of the water's own colour covers the bed beneath it (1 would hide the bed).</summary>
    public const float WaterOpacity = 0.6f;

    private static readonly ContextLocal<Material> WaterMaterial = new(static () =>
    {
        var material = new Material(Shader.Find(Shader.LitTransparentName)!, "World map water") { Color = new Color(1f, 1f, 1f, WaterOpacity) };
        material.EnableKeyword("VERTEX_COLOR_ON");
        return material;
    });
    private static readonly ContextLocal<Material> SeaBedMaterial = new(static () =>
    {
        var material = new Material(Shader.Find("Zorvikar/Lit")!, "World map sea bed") { Color = Color.White };
        material.EnableKeyword("VERTEX_COLOR_ON");
        return material;
    });
    private static readonly ContextLocal<Material> GroundMaterial = new(static () =>
    {
        var material = new Material(Shader.Find("Zorvikar/Lit")!, "World map ground") { Color = Color.White };
        material.EnableKeyword("VERTEX_COLOR_ON");
        material.SetFloat("_TexOneScale", 1f);
        return material;
    });
    private static readonly ContextLocal<Mesh?> city = new();
    private static readonly ContextLocal<Mesh?> location = new();
    private static readonly ContextLocal<Mesh?> landmark = new();
    private static readonly ContextLocal<Mesh?> marker = new();
    private static readonly ContextLocal<Mesh?> trail = new();
    private static readonly ContextLocal<Mesh?> shieldDome = new();
    private static readonly ContextLocal<Mesh?> reticle = new();
    private static readonly ContextLocal<Mesh?> figure = new();
    private static readonly ContextLocal<Mesh?> bannerCloth = new();

    /// <summary>A city: a block over three cells, standing on its cell.</summary>
    public static Mesh City => city.Value ??= Standing(PrimitiveMeshes.Box(new Vector3(2.6f, 1.6f, 2.6f)));

    /// <summary>A location: a low wedge over two cells, standing on its cell.</summary>
    public static Mesh Location => location.Value ??= Standing(PrimitiveMeshes.Wedge(new Vector3(1.8f, 1.2f, 1.8f)));

    /// <summary>A city's shield: a dome over its block.</summary>
    public static Mesh ShieldDome => shieldDome.Value ??= PrimitiveMeshes.Sphere(2.1f);

    /// <summary>An object of the map itself: a tall thin tower.</summary>
    public static Mesh Landmark => landmark.Value ??= Standing(PrimitiveMeshes.Box(new Vector3(0.8f, 4f, 0.8f)));

    /// <summary>A march's way: a flat strip one unit long along z from the origin, stretched by its scale.</summary>
    public static Mesh Trail => trail.Value ??= Stretched(PrimitiveMeshes.Box(new Vector3(0.6f, 0.05f, 1f)));

    /// <summary>The flat ring-like plate under a march's leader.</summary>
    public static Mesh Reticle => reticle.Value ??= PrimitiveMeshes.Box(new Vector3(1.6f, 0.04f, 1.6f));

    /// <summary>A rally's standing figure.</summary>
    public static Mesh Figure => figure.Value ??= Standing(PrimitiveMeshes.Box(new Vector3(0.5f, 1.6f, 0.5f)));

    /// <summary>The cloth of a rally's banner: a thin upright sheet.</summary>
    public static Mesh BannerCloth => bannerCloth.Value ??= PrimitiveMeshes.Box(new Vector3(0.7f, 0.5f, 0.04f));

    /// <summary>A small diamond that marks a march.</summary>
    public static Mesh Marker => marker.Value ??= PrimitiveMeshes.Octahedron(1.6f);

    /// <summary>A lit material of one colour that also takes its mesh's vertex colours.</summary>
    public static Material Lit(Color color)
    {
        if (!Materials.Value.TryGetValue(color, out var material))
        {
            material = new Material(Shader.Find("Zorvikar/Lit")!, "World map placeholder") { Color = color };
            material.EnableKeyword("VERTEX_COLOR_ON");
            Materials.Value[color] = material;
        }

        return material;
    }

    /// <summary>
    /// The ground's material: lit, so that its hills shade, and coloured by its vertices' terrain. It is a terrain
    /// material of one layer, so that the patches under cities and locations can take its layers as they take a tile's.
    /// </summary>
    public static Material Ground => GroundMaterial.Value;

    /// <summary>
    /// The water's material, apart from the ground's: tiles draw their water as a submesh of its own, which the
    /// terrain's combined meshes keep with what needs the screen behind it. It is lit and see-through, blended over
    /// the sea bed (<see cref="WorldSeaBed"/>) drawn beneath it rather than over a grab of the screen.
    /// </summary>
    public static Material Water => WaterMaterial.Value;

    /// <summary>The sea bed's material: lit, coloured by its vertices' depth.</summary>
    public static Material SeaBed => SeaBedMaterial.Value;

    /// <summary>The submesh of a tile model that holds its water cells' quads.</summary>
    public const int WaterSubmesh = 1;

    /// <summary>The colour of a terrain by its name; a terrain of no known name is grey.</summary>
    public static Color Terrain(string? name) => name != null && Terrains.TryGetValue(name, out var color) ? color : new Color(0.6f, 0.6f, 0.6f);

    /// <summary>
    /// A tile model of <paramref name="size"/> world units a side, made with z up as tile models are: a grid of
    /// <see cref="TileVertices"/> × <see cref="TileVertices"/> vertices raised into the tile's hills, each vertex coloured
    /// by the terrain of the cell it stands in; a blocked tile is darkened but for its water.
    /// </summary>
    public static Mesh Tile(Data.WorldMap.WorldMap map, WorldMapTile type, float size, bool blocked)
    {
        int cells = Math.Max(1, map.tileSize);
        float relief = Relief(map, type);
        const int quads = TileVertices - 1;

        // The ground is drawn a hair larger than the tile, so that neighbours overlap and no background shows through
        // their seams. The water is not: it is see-through, and where two tiles' water overlapped it would be blended
        // twice, a darker line along every seam; under its seams lies the sea bed.
        Vector3 Position(int i, int j, float extent)
        {
            float u = (float)i / quads;
            float v = (float)j / quads;

            // The grid's rows run down the model's y, as the builder's upright turn takes y to the world's -z.
            return new Vector3((u * extent) - (extent / 2f), (extent / 2f) - (v * extent), Hill(type.id, relief, u, v));
        }

        var vertices = new List<Vector3>(TileVertices * TileVertices);
        var colors = new List<Color>(TileVertices * TileVertices);
        for (int j = 0; j < TileVertices; j++)
        {
            for (int i = 0; i < TileVertices; i++)
            {
                vertices.Add(Position(i, j, size * 1.01f));
                string? terrain = TerrainName(map, type.GetTerrain(Math.Min((int)((float)i / quads * cells), cells - 1), Math.Min((int)((float)j / quads * cells), cells - 1)));
                colors.Add(blocked && terrain != "water" ? Blocked : Terrain(terrain));
            }
        }

        var ground = new List<int>(quads * quads * 6);
        var water = new List<int>();
        var waterVertices = new int[TileVertices * TileVertices];
        Array.Fill(waterVertices, -1);
        int WaterVertex(int index)
        {
            if (waterVertices[index] < 0)
            {
                waterVertices[index] = vertices.Count;
                vertices.Add(Position(index % TileVertices, index / TileVertices, size));
                colors.Add(colors[index]);
            }

            return waterVertices[index];
        }

        for (int j = 0; j < quads; j++)
        {
            for (int i = 0; i < quads; i++)
            {
                int a = (j * TileVertices) + i;
                int b = a + 1;
                int c = a + TileVertices + 1;
                int d = a + TileVertices;

                // Front faces are clockwise seen from the model's +z, which the upright turn makes the sky.
                Span<int> order = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]).Z >= 0f ? [a, b, c, a, c, d] : [a, c, b, a, d, c];
                float u = (i + 0.5f) / quads;
                float v = (j + 0.5f) / quads;
                bool wet = TerrainName(map, type.GetTerrain(Math.Min((int)(u * cells), cells - 1), Math.Min((int)(v * cells), cells - 1))) == "water";
                if (wet)
                {
                    foreach (int index in order)
                    {
                        water.Add(WaterVertex(index));
                    }
                }
                else
                {
                    ground.AddRange(order);
                }
            }
        }

        var mesh = new Mesh("Tile " + type.id);
        mesh.SetAll([.. vertices], [.. ground], vertexColors: [.. colors]);
        if (water.Count > 0)
        {
            mesh.SubMeshCount = WaterSubmesh + 1;
            mesh.SetTriangles([.. water], WaterSubmesh);
        }

        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A copy of the mesh with every vertex <paramref name="scale"/> times as far from its origin.</summary>
    public static Mesh Scaled(Mesh mesh, float scale)
    {
        var vertices = mesh.Vertices.Select(vertex => vertex * scale).ToArray();
        var scaled = new Mesh(mesh.Name);
        scaled.SetAll(vertices, mesh.GetTriangles(0), mesh.Normals, vertexColors: mesh.Colors);
        scaled.SubMeshCount = mesh.SubMeshCount;
        for (int s = 1; s < mesh.SubMeshCount; s++)
        {
            scaled.SetTriangles(mesh.GetTriangles(s), s);
        }

        scaled.RecalculateBounds();
        return scaled;
    }

    /// <summary>
    /// The details of a tile kind: a few stones on each quarter of rock, standing at the quarter's mean height, or
    /// null when no quarter is rock. Made at the model's scale, <paramref name="half"/> units a quarter, z up; the
    /// quarters are the grid's (top left: x and y below 0), each a node of its own so that a city can hide it.
    /// </summary>
    public static Blueprint? Details(Data.WorldMap.WorldMap map, WorldMapTile type, float half, (float TopLeft, float TopRight, float BottomLeft, float BottomRight) heights)
    {
        int cells = Math.Max(1, map.tileSize);
        var quarters = new Mesh?[4];
        for (int q = 0; q < 4; q++)
        {
            int qx = q % 2;
            int qy = q / 2;

            // The model's terrain rows run down its y, so the grid's top quarters (y below 0) are the last rows.
            int column = Math.Min((int)((0.25f + (0.5f * qx)) * cells), cells - 1);
            int row = Math.Min((int)((0.75f - (0.5f * qy)) * cells), cells - 1);
            if (TerrainName(map, type.GetTerrain(column, row)) != "rock")
            {
                continue;
            }

            float ground = (qx, qy) switch { (0, 0) => heights.TopLeft, (1, 0) => heights.TopRight, (0, 1) => heights.BottomLeft, _ => heights.BottomRight };
            quarters[q] = Stones(new Vector3((half * qx) - (half / 2f), (half * qy) - (half / 2f), ground), half, type.id + q);
        }

        if (quarters.All(mesh => mesh == null))
        {
            return null;
        }

        return Blueprint.Create("Tile details " + type.id, root =>
        {
            var detail = root.AddComponent<WorldTerrainTileDetail>();
            SceneObject? Quarter(int q)
            {
                if (quarters[q] is not { } mesh)
                {
                    return null;
                }

                var node = new SceneObject("Quarter " + q);
                node.Transform.SetParent(root.Transform, false);
                node.AddComponent<MeshFilter>().SharedMesh = mesh;
                node.AddComponent<MeshRenderer>().SharedMaterials = [Ground];
                return node;
            }

            detail.topLeftParent = Quarter(0);
            detail.topRightParent = Quarter(1);
            detail.bottomLeftParent = Quarter(2);
            detail.bottomRightParent = Quarter(3);
        }, startsActive: true);
    }

    /// <summary>
    /// The mean height of a tile model's vertices in each quarter, the edges between quarters counted in both:
    /// top left (x and y below 0), top right, bottom left, bottom right.
    /// </summary>
    public static (float TopLeft, float TopRight, float BottomLeft, float BottomRight) QuarterMeans(Mesh mesh)
    {
        float Mean(bool right, bool bottom)
        {
            var heights = mesh.Vertices.Where(v => (right ? v.X >= 0f : v.X <= 0f) && (bottom ? v.Y >= 0f : v.Y <= 0f)).Select(v => v.Z).ToList();
            return heights.Count == 0 ? 0f : heights.Average();
        }

        return (Mean(false, false), Mean(true, false), Mean(false, true), Mean(true, true));
    }

    /// <summary>
    /// How high the hills of a tile type rise: the relief of its flattest terrain, so that a tile touching water
    /// stays flat and its shore meets the water's level.
    /// </summary>
    public static float Relief(Data.WorldMap.WorldMap map, WorldMapTile type)
    {
        if (type.terrain is not { } terrain)
        {
            return DefaultRelief;
        }

        float relief = float.MaxValue;
        foreach (int id in terrain)
        {
            string? name = TerrainName(map, id);
            relief = Math.Min(relief, name != null && Reliefs.TryGetValue(name, out float r) ? r : DefaultRelief);
        }

        return relief == float.MaxValue ? DefaultRelief : relief;
    }

    /// <summary>
    /// The height of a tile's ground at (u, v), each from 0 to 1 across the tile: one hill whose height and steepness
    /// the tile id seeds. It is nothing along the tile's edges, so any two tiles meet, and the same under every quarter
    /// turn, so a turned tile stands on the heights the unturned one would.
    /// </summary>
    public static float Hill(int tileId, float relief, float u, float v)
    {
        uint seed = unchecked((uint)tileId * 2654435761u);
        float height = 0.6f + (0.4f * ((seed >> 8) & 0xFF) / 255f);
        float steepness = 0.7f + (((seed >> 16) & 0xFF) / 255f);
        return relief * height * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * u) * MathF.Sin(MathF.PI * v)), steepness);
    }

    /// <summary>The height of the ground at a cell's centre: 0 outside the map's tiles or on a tile of no type.</summary>
    public static float GroundHeight(Data.WorldMap.WorldMap map, int cellX, int cellY)
    {
        int cells = Math.Max(1, map.tileSize);
        int tileX = cellX / cells;
        int tileY = cellY / cells;
        if (cellX < 0 || cellY < 0 || tileX >= map.tileWidth || tileY >= map.tileHeight || map.GetWorldMapTile(tileX, tileY) is not { } type)
        {
            return 0f;
        }

        return Hill(type.id, Relief(map, type), ((cellX % cells) + 0.5f) / cells, ((cellY % cells) + 0.5f) / cells);
    }

    /// <summary>
    /// The territory quad of a tile model's cell (quad x + 2y, as <see cref="WorldTerrainTile.QuadCentre"/> places it):
    /// its corners on the model's ground, all raised by as much as the ground rises above the quad inside the cell, and a
    /// little more, so the overlay lies over the hill rather than in it.
    /// </summary>
    public static Mesh TerritoryQuad(Mesh model, int index)
    {
        const float h = WorldTerrainTile.TileSize / 2f;
        const float clearance = 0.3f;
        Vector3 centre = WorldTerrainTile.QuadCentre(index);
        Vector3[] vertices = model.Vertices;
        float Ground(float x, float y) => vertices.MinBy(v => ((v.X - x) * (v.X - x)) + ((v.Y - y) * (v.Y - y))).Z;
        float a = Ground(centre.X - h, centre.Y + h);
        float b = Ground(centre.X - h, centre.Y - h);
        float c = Ground(centre.X + h, centre.Y - h);
        float d = Ground(centre.X + h, centre.Y + h);
        float rise = 0f;
        foreach (Vector3 v in vertices)
        {
            float u = (v.X - centre.X + h) / (2f * h);
            float w = (centre.Y + h - v.Y) / (2f * h);
            if (u is >= 0f and <= 1f && w is >= 0f and <= 1f)
            {
                float under = ((1f - u) * (1f - w) * a) + ((1f - u) * w * b) + (u * w * c) + (u * (1f - w) * d);
                rise = MathF.Max(rise, v.Z - under);
            }
        }

        rise += clearance;
        return WorldTerrainTile.Quad(a + rise, b + rise, c + rise, d + rise);
    }

    /// <summary>Gives the scene object a mesh and a material, or takes its colour when it has them already.</summary>
    public static void Dress(SceneObject node, Mesh mesh, Color color)
    {
        var filter = node.GetComponent<MeshFilter>() ?? node.AddComponent<MeshFilter>();
        filter.SharedMesh = mesh;
        var renderer = node.GetComponent<MeshRenderer>() ?? node.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = Lit(color);
    }

    // Shapes are made round their middle: raised by half their height they stand on the ground.
    private static readonly Color StoneColor = new(0.24f, 0.22f, 0.21f);

    // Three stones of a quarter as one mesh, spread and sized by the seed so that neighbouring kinds differ.
    private static Mesh Stones(Vector3 centre, float quarter, int seed)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            float turn = ((seed * 2.3f) + (i * 2.1f)) % MathF.Tau;
            float reach = quarter * (0.1f + (0.12f * i));
            float size = quarter * (0.34f - (0.08f * i));
            Vector3 at = centre + new Vector3(MathF.Cos(turn) * reach, MathF.Sin(turn) * reach, size * 0.35f);
            Mesh stone = PrimitiveMeshes.Box(new Vector3(size, size * 0.8f, size * 0.7f), color: StoneColor);
            int first = positions.Count;
            positions.AddRange(stone.Vertices.Select(vertex => vertex + at));
            normals.AddRange(stone.Normals);
            colors.AddRange(stone.Colors);
            triangles.AddRange(stone.GetTriangles(0).Select(index => index + first));
        }

        var mesh = new Mesh("Stones");
        mesh.SetAll([.. positions], [.. triangles], [.. normals], vertexColors: [.. colors]);
        mesh.RecalculateBounds();
        return mesh;
    }

    private static Mesh Standing(Mesh mesh)
    {
        Vector3[] vertices = mesh.Vertices;
        float bottom = vertices.Min(v => v.Y);
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i].Y -= bottom;
        }

        mesh.Vertices = vertices;
        mesh.RecalculateBounds();
        return mesh;
    }

    private static Mesh Stretched(Mesh mesh)
    {
        Vector3[] vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i].Z += 0.5f;
            // Above the low hills of open land, which would otherwise cut the way into dashes.
            vertices[i].Y += 0.3f;
        }

        mesh.Vertices = vertices;
        mesh.RecalculateBounds();
        return mesh;
    }

    private static string? TerrainName(Data.WorldMap.WorldMap map, int terrain)
    {
        // By index: asked for every cell whose ground height is read, where a list read through its interface would
        // box an enumerator each time.
        var types = map.TerrainTypes;
        for (int i = 0; i < types.Count; i++)
        {
            if (types[i].id == terrain)
            {
                return types[i].name;
            }
        }

        return null;
    }
}
