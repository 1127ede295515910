using System.Numerics;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Placement;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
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

        if (instance.IsPath())
        {
            PathSlab(instance, footprint);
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
        AddSelectionLook(instance, body);
        AddCanvasAnchors(instance, footprint, height);
        StructureIdleCycles.Add(instance, body, footprint, height);
    }

    /// <summary>How far over a box's top its level badge floats, and its status canvas clear above the badge.</summary>
    public const float LevelCanvasLift = 4f;
    public const float StatusCanvasLift = 22f;

    // The badge and the status canvas float over the box's top; the instance made its canvases before it was dressed,
    // so it is asked for them again now that they have somewhere to stand.
    private static void AddCanvasAnchors(StructureInstance instance, Vector2 footprint, float height)
    {
        var centre = new Vector3(footprint.X * 0.5f, height, footprint.Y * 0.5f);
        instance.levelCanvasTransform = Child(instance.SceneObject, "Level Canvas Anchor", 0, centre + new Vector3(0f, LevelCanvasLift, 0f)).Transform;
        instance.statusCanvasTransform = Child(instance.SceneObject, "Status Canvas Anchor", 0, centre + new Vector3(0f, StatusCanvasLift, 0f)).Transform;
        if (instance.Structure is not { } structure)
        {
            return;
        }

        instance.CreateStatusCanvas();
        if (!structure.IsUpgrading() && (structure.GetLevel() >= 1 || Client.Ui.Presentation.Extensions.StructureExtensions.IsAbandoned(structure)))
        {
            instance.CreateLevelCanvas();
        }
    }

    /// <summary>A build preview gets the look of the piece it shows, selected and lifted from the start.</summary>
    public static void DressPreview(StructureInstance preview)
    {
        Dress(preview);
        preview.ToggleStructureSelection(true);
        preview.ToggleStructureSelectionMoving(true);
    }

    // The box lifts and brightens while selected; the footprint effect lies under the instance, on the ground.
    private static void AddSelectionLook(StructureInstance instance, SceneObject body)
    {
        var look = instance.SceneObject.AddComponent<StructureSelection>();
        look.selectionParent = body;
        look.meshRenderer = body.GetComponent<MeshRenderer>();
        look.selectedMaterial = CityMaterials.Lit(Brighter(ColorOf(instance.Subtype)), "Selected " + instance.Subtype);
        look.Init(Math.Max(instance.GetWidth(), 1), Math.Max(instance.GetHeight(), 1));
        instance.structureSelection = look;
    }

    // A path piece is a flat slab, with one tile indicator a tile that its selection lights.
    private static void PathSlab(StructureInstance instance, Vector2 footprint)
    {
        var slab = Child(instance.SceneObject, "Box", StructureLayer, Vector3.Zero);
        var size = new Vector3(footprint.X, PathHeight, footprint.Y);
        slab.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(size, cornerPivot: true);
        slab.AddComponent<MeshRenderer>().SharedMaterial = PathMaterial ??= CityMaterials.Lit(new Color(0.66f, 0.6f, 0.5f), "Path");
        var collider = slab.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = size * 0.5f;
        instance.overlapIndicatorParent = Child(instance.SceneObject, "Overlap Indicators", StructureBaseLayer, new Vector3(0f, PathHeight, 0f));
        instance.overlapBlueprint = OverlapIndicator;
    }

    private const float PathHeight = 0.6f;

    private static Material? PathMaterial;

    // One tile's indicator: a see-through square from the tile's corner, coloured through its property block.
    private static readonly Blueprint OverlapIndicator = Blueprint.Create("Overlap Indicator", root =>
    {
        int tileSize = Client.Features.City.Terrain.CityTerrainManager.GetTileSize(10);
        var quad = new SceneObject("Quad", root);
        quad.Transform.LocalPosition = new Vector3(tileSize * 0.5f, 0f, tileSize * 0.5f);
        quad.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.GroundQuad(new Vector2(tileSize * 0.9f));
        quad.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Transparent")!, "Overlap Indicator") { Color = Color.White };
    });

    private static Color Brighter(Color color) => new(MathF.Min(1f, (color.R * 0.6f) + 0.4f), MathF.Min(1f, (color.G * 0.6f) + 0.4f), MathF.Min(1f, (color.B * 0.6f) + 0.4f));

    // The crates of a field are one mesh: a city holds well over a thousand of them, and the cameras and the shadow
    // pass look at each renderer every frame, while a field only ever moves, lifts and takes a material whole.
    private static void Crates(StructureInstance instance, Vector2 footprint)
    {
        var field = Child(instance.SceneObject, "Box", BlockerLayer, Vector3.Zero);
        Mesh crate = PrimitiveMeshes.Box(new Vector3(CrateSize), cornerPivot: true);
        float step = CrateSize * 2.5f;
        var places = new List<Vector3>();
        for (float x = Inset; x + CrateSize <= footprint.X; x += step)
        {
            for (float z = Inset; z + CrateSize <= footprint.Y; z += step)
            {
                places.Add(new Vector3(x, 0f, z));
            }
        }

        var crates = Child(field, "Crates", BlockerLayer, Vector3.Zero);
        crates.AddComponent<MeshFilter>().SharedMesh = CrateField(crate, places);
        crates.AddComponent<MeshRenderer>().SharedMaterial = MaterialOf("crate");

        var collider = field.AddComponent<BoxCollider>();
        collider.Size = new Vector3(footprint.X, CrateSize, footprint.Y);
        collider.Center = collider.Size * 0.5f;
    }

    // The crate mesh copied to each place, its vertices moved there.
    private static Mesh CrateField(Mesh crate, List<Vector3> places)
    {
        Vector3[] vertices = crate.Vertices;
        Vector3[] normals = crate.Normals;
        Vector2[] uv = crate.Uv;
        Color[] colors = crate.Colors;
        int[] triangles = crate.Triangles;
        var positions = new Vector3[vertices.Length * places.Count];
        var allNormals = new Vector3[normals.Length * places.Count];
        var allUv = new Vector2[uv.Length * places.Count];
        var allColors = new Color[colors.Length * places.Count];
        var allTriangles = new int[triangles.Length * places.Count];
        for (int i = 0; i < places.Count; i++)
        {
            int first = i * vertices.Length;
            for (int v = 0; v < vertices.Length; v++)
            {
                positions[first + v] = vertices[v] + places[i];
            }

            normals.CopyTo(allNormals, i * normals.Length);
            uv.CopyTo(allUv, i * uv.Length);
            colors.CopyTo(allColors, i * colors.Length);
            for (int t = 0; t < triangles.Length; t++)
            {
                allTriangles[(i * triangles.Length) + t] = triangles[t] + first;
            }
        }

        var mesh = new Mesh("Crates");
        mesh.SetAll(positions, allTriangles, allNormals, allUv, allColors);
        return mesh;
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
