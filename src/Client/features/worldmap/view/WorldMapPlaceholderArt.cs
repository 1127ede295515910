using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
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

    private static readonly ContextLocal<Dictionary<Color, Material>> Materials = new(static () => []);
    private static readonly ContextLocal<Material?> ground = new();
    private static readonly ContextLocal<Mesh?> city = new();
    private static readonly ContextLocal<Mesh?> location = new();
    private static readonly ContextLocal<Mesh?> landmark = new();
    private static readonly ContextLocal<Mesh?> marker = new();
    private static readonly ContextLocal<Mesh?> trail = new();
    private static readonly ContextLocal<Mesh?> shieldDome = new();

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

    /// <summary>The ground's material: unlit, so that the terrain shows its own colours from its vertices.</summary>
    public static Material Ground
    {
        get
        {
            if (ground.Value == null)
            {
                ground.Value = new Material(Shader.Find("Zorvikar/Unlit")!, "World map ground") { Color = Color.White };
                ground.Value.EnableKeyword("VERTEX_COLOR_ON");
            }

            return ground.Value;
        }
    }

    /// <summary>The colour of a terrain by its name; a terrain of no known name is grey.</summary>
    public static Color Terrain(string? name) => name != null && Terrains.TryGetValue(name, out var color) ? color : new Color(0.6f, 0.6f, 0.6f);

    /// <summary>
    /// A flat tile model of <paramref name="size"/> world units a side, made with z up as tile models are, one quad for
    /// each cell of the tile type coloured by that cell's terrain; a blocked tile is darkened but for its water.
    /// </summary>
    public static Mesh Tile(Data.WorldMap.WorldMap map, WorldMapTile type, float size, bool blocked)
    {
        // A hair larger than the tile, so that neighbours overlap and no background shows through their seams.
        size *= 1.01f;
        int cells = map.tileSize;
        float half = size / 2f;
        Mesh mesh = PrimitiveMeshes.Grid(cells, cells, size / cells, (cx, cy) =>
        {
            string? terrain = TerrainName(map, type.GetTerrain(cx, cy));
            return blocked && terrain != "water" ? Blocked : Terrain(terrain);
        });

        // The grid lies on the ground facing up; a tile model stands with z up, and is laid down by the builder's
        // upright turn, which takes its y to the world's -z.
        Vector3[] vertices = mesh.Vertices;
        Vector3[] normals = mesh.Normals;
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new Vector3(vertices[i].X - half, half - vertices[i].Z, 0f);
            normals[i] = new Vector3(normals[i].X, -normals[i].Z, normals[i].Y);
        }

        mesh.Vertices = vertices;
        mesh.Normals = normals;
        mesh.RecalculateBounds();
        mesh.Name = "Tile " + type.id;
        return mesh;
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
            vertices[i].Y += 0.1f;
        }

        mesh.Vertices = vertices;
        mesh.RecalculateBounds();
        return mesh;
    }

    private static string? TerrainName(Data.WorldMap.WorldMap map, int terrain)
    {
        foreach (var type in map.TerrainTypes)
        {
            if (type.id == terrain)
            {
                return type.name;
            }
        }

        return null;
    }
}
