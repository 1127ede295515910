/*
 * Stages a city's walls, gate road and sea for one image. Build logs a player in on a city with a
 * few blocking structures, then sets up light, camera, sea and ground as plain boxes. The terrain
 * manager and the path tile map enter the scene before the walls are instantiated, since the
 * walls' road is laid on that map. Last come eight floating props that share one set of wave
 * properties.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Paths;
using Zorvikar.Client.Features.City.Sea;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features.City.Walls;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Tiles;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Tests.Features.CityView.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --city-walls-showcase FILE</c>
/// builds a city of four unlocked segments on a placeholder ground: its walls ring with the gatehouse moved outward,
/// the road from the gate on the path tile map, and the sea beyond the south wall with a row of floating props riding
/// its waves; then writes the screen to FILE.
/// </summary>
public static class CityWallsShowcaseProgram
{
    public const string Option = "--city-walls-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    public const int Frames = 12;

    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args, Option, "City walls", (Width, Height), Frames, _ => Build());

    private static void Build()
    {
        var world = new PlayerWorld();
        var client = Zorvikar.Client.Data.Documents.MoldManagerInit.ClientInit();
        // Defines one structure subtype that belongs to the blocked category; the city below is
        // given five of them.
        DocumentFiles.Load(client, """
            {"structure_category": {"_subtypes": {"blocked": []}},
             "structure": {"_subtypes": {"blocked_north": {"categories": [{"subtype": "blocked"}]}}}}
            """);
        world.Game.SetClientMoldManager(client);
        // Gives a row of single cells: i = 0 is uid 100 at x 40, i = 4 is uid 104 at x 44, all at
        // y 40. The uids must stay distinct within the city.
        var blockers = Enumerable.Range(0, 5).Select(i =>
            $$"""{"subtype": "blocked_north", "uid": {{100 + i}}, "level": 1, "x": {{40 + i}}, "y": 40, "width": 1, "height": 1}""");
        world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(
            "[{\"subtype\": \"home\", \"uid\": 20, \"x\": 100, \"y\": 100, \"width\": 63, \"height\": 63, \"structures\": [" + string.Join(",", blockers) + "]}]"))));

        var sunNode = new SceneObject("Sun");
        sunNode.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        var sun = sunNode.AddComponent<Light>();
        sun.Shadows = LightShadows.Soft;
        RenderSettings.Current.Sun = sun;

        var cameraNode = new SceneObject("Camera");
        // Camera and target share x = 110, so the view runs straight along z. It falls 820 over
        // 520, a steep look of about 58 degrees that shows the ring of walls from above.
        cameraNode.Transform.Position = new Vector3(110f, 820f, -760f);
        cameraNode.Transform.LookAt(new Vector3(110f, 0f, -240f));
        var camera = cameraNode.AddComponent<Camera>();
        camera.FieldOfView = 36f;
        camera.NearClipPlane = 5f;
        camera.FarClipPlane = 4000f;
        camera.BackgroundColor = new Color(0.55f, 0.7f, 0.85f);
        camera.ClearFlags = CameraClearFlags.SolidColor;

        // The sea's top lies at -6 + 1 = -5, under the ground's top at 0, so water shows only
        // where the ground ends.
        Box("Sea", new Vector3(110f, -6f, -100f), new Vector3(3000f, 2f, 3000f), new Color(0.18f, 0.42f, 0.62f));
        // Reaches from -175 to 385 in x and from -385 to 175 in z; the shore in front of the
        // camera is therefore at z = -385.
        Box("Ground", new Vector3(105f, -2f, -105f), new Vector3(560f, 4f, 560f), new Color(0.42f, 0.58f, 0.3f));

        new SceneObject("Terrain").AddComponent<CityTerrainManager>();
        var paths = new SceneObject("Paths").AddComponent<TilemapSetter>();
        var tilemapNode = new SceneObject("Tilemap", paths.SceneObject);
        // Moves the map back by half a cell of 10 in x and z. The height of 1.5 keeps the tiles
        // from sinking into the ground's surface.
        tilemapNode.Transform.Position = new Vector3(-5f, 1.5f, -5f);
        // No height steps: the map lies flat just above the ground.
        tilemapNode.AddComponent<Tilemap>().CellSize = new Vector3(10f, 0f, 10f);

        var walls = WallsBlueprint.Blueprint.Instantiate();
        walls.roadTile = new GroundTile("Road", Lit(new Color(0.72f, 0.66f, 0.55f)));

        // One object is shared by all the props, so a change to a value here alters how the whole
        // row moves.
        var waves = new SeaWaveProperties
        {
            globalWaveSpeed = 1.2f, globalWaveStrength = 6f, detailWaveSpeed = 0.9f, detailWaveStrength = 5f,
            detailWaveFrequencyX = 0.05f, detailWaveFrequencyZ = 0.07f, windWaveSpeed = 1.4f, windWaveStrength = 3f,
            windWaveFrequencyX = 0.03f, windWaveFrequencyZ = 0.02f,
        };
        for (int i = 0; i < 8; i++)
        {
            // Three nodes are nested: the rest place holds the position, the prop carries the
            // SeaObject, and the hull holds the mesh. When the prop moves, its rest place stays
            // where it was.
            var rest = new SceneObject("Rest place " + i);
            // x runs from -150 to 340 in steps of 70. Even props lie at z = -440 and odd ones at
            // -475, which is 55 and 90 beyond the shore, and y = -4 is one unit above the water.
            rest.Transform.Position = new Vector3(-150f + (i * 70f), -4f, -440f - (i % 2 * 35f));
            var prop = new SceneObject("Boat " + i, rest);
            var model = new SceneObject("Hull", prop);
            model.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(new Vector3(14f, 6f, 30f));
            var renderer = model.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = Lit(i % 2 == 0 ? new Color(0.55f, 0.32f, 0.18f) : new Color(0.85f, 0.82f, 0.7f));
            var sea = prop.AddComponent<SeaObject>();
            sea.seaWaveProperties = waves;
            sea.mainMeshRenderer = renderer;
            // Runs through 0.4, 0.6, 0.8 and 1.0 and starts again at i = 4, so neighbours in the
            // row differ in buoyancy under the same waves.
            sea.buoyancy = 0.4f + (i % 4 * 0.2f);
            sea.windStrength = 0.6f;
        }
    }

    /// <summary>
    /// The centre is the middle of the box in height too: its top lies at centre.Y plus half of
    /// size.Y.
    /// </summary>
    private static void Box(string name, Vector3 centre, Vector3 size, Color color)
    {
        var node = new SceneObject(name);
        node.Transform.Position = centre;
        node.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(size);
        node.AddComponent<MeshRenderer>().SharedMaterial = Lit(color);
    }

    /// <summary>
    /// A new material for each call, made from the default one, keeps each colour to its own
    /// object.
    /// </summary>
    private static Material Lit(Color color) => new(MeshMaterialLoader.DefaultMaterial) { Color = color };
}
