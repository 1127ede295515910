using System.Numerics;
using Zorvikar.Client.Features.City;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.App.SceneBuilders;

/// <summary>
/// The placeholder look of a city structure: a box on its footprint, from the footprint's corner, taller by level and
/// coloured by its subtype, with the collider a tap selects on and a base collider; an expansion blocker is a field of
/// crates over its footprint with its collider on its own layer. The walls structure keeps its ring.
/// </summary>
internal static class StructureBoxes
{
    public const int StructureLayer = 9;
    public const int StructureBaseLayer = 8;
    public const int BlockerLayer = 16;

    /// <summary>The layers a tap selects on: structures and blockers.</summary>
    public const int SelectablesMask = (1 << StructureLayer) | (1 << BlockerLayer);

    public const float BaseHeight = 8f;
    public const float HeightPerLevel = 5f;

    // The ground is cut out under a footprint, so a box covers its footprint whole: an inset would show the sky.
    private const float Inset = 0f;
    private const float CrateSize = 6f;

    /// <summary>How tall a structure of that level stands.</summary>
    public static float HeightOf(int level) => BaseHeight + (HeightPerLevel * Math.Max(level, 0));

    /// <summary>The box colour of a subtype: a hue taken from a stable hash of its name.</summary>
    public static Color ColorOf(string? subtype)
    {
        uint hash = 2166136261;
        foreach (char c in subtype ?? string.Empty)
        {
            hash = (hash ^ c) * 16777619;
        }

        return FromHue((hash % 360) / 360f, 0.55f, 0.85f);
    }

    /// <summary>Gives a newly added instance its box (or crates) and colliders, once.</summary>
    public static void Dress(StructureInstance instance)
    {
        // The walls structure is drawn by its own ring of pieces.
        if (instance.SceneObject.Transform.Find("Box") is not null || instance.SceneObject.GetComponentInChildren<Client.Features.City.Walls.Walls>() is not null)
        {
            return;
        }

        int tileSize = Client.Features.City.Terrain.CityTerrainManager.GetTileSize(10);
        var footprint = new Vector2(Math.Max(instance.GetWidth(), 1) * tileSize, Math.Max(instance.GetHeight(), 1) * tileSize);
        if (instance.IsBlockedStructure)
        {
            Crates(instance, footprint);
            return;
        }

        float height = HeightOf(instance.Structure?.GetLevel() ?? 0);
        var body = Child(instance.SceneObject, "Box", StructureLayer, new Vector3(Inset, 0f, Inset));
        var size = new Vector3(footprint.X - (2 * Inset), height, footprint.Y - (2 * Inset));
        body.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(size, cornerPivot: true);
        body.AddComponent<MeshRenderer>().SharedMaterial = MaterialOf(instance.Subtype);
        var collider = body.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = size * 0.5f;

        var baseNode = Child(instance.SceneObject, "Base", StructureBaseLayer, Vector3.Zero);
        var baseCollider = baseNode.AddComponent<BoxCollider>();
        baseCollider.Size = new Vector3(footprint.X, 1f, footprint.Y);
        baseCollider.Center = new Vector3(footprint.X * 0.5f, 0.5f, footprint.Y * 0.5f);

        Child(instance.SceneObject, "Top", StructureLayer, new Vector3(footprint.X * 0.5f, height, footprint.Y * 0.5f));
    }

    private static void Crates(StructureInstance instance, Vector2 footprint)
    {
        var field = Child(instance.SceneObject, "Box", BlockerLayer, Vector3.Zero);
        Mesh crate = PrimitiveMeshes.Box(new Vector3(CrateSize), cornerPivot: true);
        Material material = MaterialOf("crate");
        float step = CrateSize * 2.5f;
        for (float x = Inset; x + CrateSize <= footprint.X; x += step)
        {
            for (float z = Inset; z + CrateSize <= footprint.Y; z += step)
            {
                var node = Child(field, "Crate", BlockerLayer, new Vector3(x, 0f, z));
                node.AddComponent<MeshFilter>().SharedMesh = crate;
                node.AddComponent<MeshRenderer>().SharedMaterial = material;
            }
        }

        var collider = field.AddComponent<BoxCollider>();
        collider.Size = new Vector3(footprint.X, CrateSize, footprint.Y);
        collider.Center = collider.Size * 0.5f;
    }

    private static SceneObject Child(SceneObject parent, string name, int layer, Vector3 localPosition)
    {
        var node = new SceneObject(name, parent) { Layer = layer };
        node.Transform.LocalPosition = localPosition;
        return node;
    }

    private static Material MaterialOf(string? subtype) =>
        CityMaterials.Lit(subtype == "crate" ? new Color(0.62f, 0.45f, 0.26f) : ColorOf(subtype), "Structure " + subtype);

    private static Color FromHue(float hue, float saturation, float value)
    {
        float h = hue * 6f;
        float c = value * saturation;
        float x = c * (1f - MathF.Abs((h % 2f) - 1f));
        float m = value - c;
        (float r, float g, float b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m);
    }
}
