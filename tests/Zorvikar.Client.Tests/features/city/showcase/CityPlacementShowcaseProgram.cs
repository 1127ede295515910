/*
 * Stages a small home city as coloured boxes, so that the look of a lifted structure or a dragged
 * path can be written to an image. Run picks the scene from the first argument and hands Build to
 * the showcase window. Build logs a player in on the JSON below, sets up sun, camera and ground,
 * and lets a structure controller spawn the structures. Dress has to be subscribed before the
 * first spawn, because it gives the instances the boxes, selection looks and overlap markers that
 * the selecting and moving afterwards work on.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Placement;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Tests.Features.CityView.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --city-placement-showcase-KIND
/// FILE</c> shows a few structures as boxes on a placeholder ground, seen as the city camera sees them, and writes the
/// screen to FILE once the looks have settled. "lifted": the barracks selected and lifted, with its curtain, border,
/// dots and arrows. "drag": the three pieces of a drawn path picked up and moved one by one along the city's east
/// edge (the city is 9 × 9 here, its ground lighter than what lies outside): one on free ground (green), one on a
/// flowerbed (amber), one past the edge (red).
/// </summary>
public static class CityPlacementShowcaseProgram
{
    public const string LiftedOption = "--city-placement-showcase-lifted";
    public const string DragOption = "--city-placement-showcase-drag";
    public const int Width = 1280;
    public const int Height = 720;
    public const int Frames = 14;

    private const string ClientDocuments = """{"vanity_structure": {"_subtypes": {"path": {"path": true}, "flowerbed": {}}}}""";

    /// <summary>
    /// Coordinates are x:y cells, so the path covers three neighbouring cells, x 1 to 3 in row -3,
    /// and the flowerbed lies at 3:0. Build relies on both: it moves the path pieces into row 0,
    /// and one of them must land on that flowerbed.
    /// </summary>
    private const string Cities = """
        [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 9, "height": 9,
          "vanity_structures": [
            {"subtype": "path", "quantity": 20, "width": 1, "height": 1, "coordinates": "1:-3,2:-3,3:-3"},
            {"subtype": "flowerbed", "quantity": 5, "width": 1, "height": 1, "coordinates": "3:0"}],
          "structures": [
          {"subtype": "barracks", "uid": 1, "level": 1, "x": -4, "y": 1, "width": 3, "height": 3},
          {"subtype": "hall", "uid": 2, "level": 2, "x": 1, "y": 2, "width": 2, "height": 2}]}]
        """;

    /// <summary>
    /// Only an exact DragOption as first argument gives the drag scene; an empty argument list or
    /// another first argument goes to the lifted one.
    /// </summary>
    public static int Run(string[] args) => args.Length > 0 && args[0] == DragOption
        ? ShowcaseWindow.Run(args, DragOption, "City placement", (Width, Height), Frames, _ => Build(drag: true))
        : ShowcaseWindow.Run(args, LiftedOption, "City placement", (Width, Height), Frames, _ => Build(drag: false));

    private static void Build(bool drag)
    {
        var world = new PlayerWorld();
        var client = Zorvikar.Client.Data.Documents.MoldManagerInit.ClientInit();
        // The client documents define the path and flowerbed subtypes, so they are loaded and set
        // on the game before the login brings in a city that names them.
        DocumentFiles.Load(client, ClientDocuments);
        world.Game.SetClientMoldManager(client);
        var player = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(Cities))));

        var sunNode = new SceneObject("Sun");
        sunNode.Transform.Rotation = Rotations.Euler(55f, -30f, 0f);
        var sun = sunNode.AddComponent<Light>();
        sun.Shadows = LightShadows.Soft;
        RenderSettings.Current.Sun = sun;

        var cameraNode = new SceneObject("Camera");
        // The drag scene looks at the row where the pieces end up (x 20 to 60, z 0 to 10). The
        // camera offset is added to the target, so both scenes are seen from the same angle and
        // distance.
        var target = drag ? new Vector3(30f, 0f, 5f) : new Vector3(0f, 0f, 0f);
        cameraNode.Transform.Position = target + new Vector3(-110f, 190f, -110f);
        cameraNode.Transform.LookAt(target);
        var camera = cameraNode.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 2000f;
        camera.BackgroundColor = new Color(0.55f, 0.7f, 0.85f);
        camera.ClearFlags = CameraClearFlags.SolidColor;

        // Its top lies at -2.5 + 2 = -0.5, half a unit under the city ground's top at 0, so the
        // two surfaces do not flicker through each other.
        Box("Outside", new Vector3(0f, -2.5f, 0f), new Vector3(400f, 4f, 400f), new Color(0.33f, 0.44f, 0.26f));
        // A cell is 10 units wide: 5 ± 45 gives -40 to 50, which is cells -4 to 4, the 9 × 9 of
        // the city record.
        Box("City ground", new Vector3(5f, -2f, 5f), new Vector3(90f, 4f, 90f), new Color(0.5f, 0.68f, 0.36f));

        var structures = new SceneObject("Structures").AddComponent<StructureController>();
        structures.structureSelectionEffectBlueprint = StructureSelectionEffectBlueprint.Blueprint;
        structures.OnStructureAdded += Dress;
        foreach (var structure in player.GetHome()!.GetStructures())
        {
            structures.Spawn(structure);
        }

        structures.SpawnStructures(player);
        // First throws if no barracks was spawned, which ends the run instead of drawing a scene
        // without its subject.
        var barracks = structures.Instances.First(instance => instance.GetSubtype() == "barracks");
        if (!drag)
        {
            barracks.Select(false);
            barracks.SetMoving(true);
            return;
        }

        var previews = new CityStructurePreviewController();
        // Sorted by x so that index i stands for a known piece in the loop below; ToList fixes the
        // order before the moves can change it.
        var path = structures.Instances.Where(instance => instance.GetSubtype() == "path").OrderBy(instance => instance.GetX()).ToList();
        foreach (var piece in path)
        {
            piece.Select(false);
            piece.SetMoving(true);
            previews.AddPreviewStructure(piece);
        }

        for (int i = 0; i < path.Count; i++)
        {
            // The x cells come out as 2, 3 and 2 + 2 + 1 = 5, all in row 0. Cell 2 is free, cell 3
            // holds the flowerbed, and cell 5 begins at x = 50, just where the city ground ends.
            previews.MoveStructureInstance(path[i], new GridCell(2 + (i * 1) + (i == 2 ? 1 : 0), 0), false);
            path[i].EnableOverlapIndicators(true);
        }
    }

    /// <summary>
    /// The position is the middle of the box, so a box 4 high needs a y of -2 for its top to lie at
    /// 0.
    /// </summary>
    private static void Box(string name, Vector3 centre, Vector3 size, Color color)
    {
        var node = new SceneObject(name);
        node.Transform.Position = centre;
        node.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(size);
        node.AddComponent<MeshRenderer>().SharedMaterial = Lit(color);
    }

    private static void Dress(StructureInstance instance)
    {
        // Path is tested before the other vanity pieces, as it needs the flatter box. A structure
        // grows with its level: the barracks at level 1 is 8 + 5 = 13 high, the hall at level 2 is
        // 18, and an instance without a structure counts as level 0.
        float height = instance.IsPath() ? 0.6f : instance.IsVanityStructure() ? 1.2f : 8f + (5f * (instance.Structure?.GetLevel() ?? 0));
        var size = new Vector3(instance.GetWidth() * 10f, height, instance.GetHeight() * 10f);
        var box = new SceneObject("Box", instance.SceneObject);
        // The corner pivot makes the box start at the instance's own corner and cover its
        // footprint, 30 by 30 for the barracks.
        box.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(size, cornerPivot: true);
        var color = instance.GetSubtype() switch
        {
            "barracks" => new Color(0.45f, 0.5f, 0.95f),
            "hall" => new Color(0.95f, 0.55f, 0.8f),
            "flowerbed" => new Color(0.92f, 0.92f, 0.95f),
            _ => new Color(0.66f, 0.6f, 0.5f),
        };
        box.AddComponent<MeshRenderer>().SharedMaterial = Lit(color);
        if (instance.IsPath())
        {
            instance.overlapIndicatorParent = new SceneObject("Overlap Indicators", instance.SceneObject);
            // At 1.2 the markers float above the path's box, which is 0.6 high and would otherwise
            // cover them.
            instance.overlapIndicatorParent.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
            instance.overlapBlueprint = Indicator;
            return;
        }

        // Other vanity pieces keep just their box; the selection look below is for structures.
        if (instance.IsVanityStructure())
        {
            return;
        }

        var look = instance.SceneObject.AddComponent<StructureSelection>();
        look.selectionParent = box;
        look.meshRenderer = box.GetComponent<MeshRenderer>();
        look.selectedMaterial = Lit(new Color(0.7f, 0.75f, 1f));
        look.Init(instance.GetWidth(), instance.GetHeight());
        instance.structureSelection = look;
    }

    private static readonly Blueprint Indicator = Blueprint.Create("Overlap Indicator", root =>
    {
        var quad = new SceneObject("Quad", root);
        // A quad of 9 around the middle of a 10 by 10 cell leaves half a unit free on each side,
        // so the markers of neighbouring cells stay apart.
        quad.Transform.LocalPosition = new Vector3(5f, 0f, 5f);
        quad.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.GroundQuad(new Vector2(9f, 9f));
        quad.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Transparent")!, "Overlap Indicator") { Color = Color.White };
    });

    /// <summary>
    /// Makes a new material from the default one on each call, so a colour set here does not spread
    /// to the other boxes.
    /// </summary>
    private static Material Lit(Color color) => new(MeshMaterialLoader.DefaultMaterial) { Color = color };
}
