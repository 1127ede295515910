/*
 * Builds a small moving city scene for a screenshot without a player or a server. Run passes Build
 * to ShowcaseWindow. Build places the light, camera, ground and structures, then creates the
 * CityCharacters and CityCrystals components, lays the node grid by hand, and fills both
 * components' lists with walkers and crystals it has instantiated itself. The seeded Random
 * objects make the same choices on every run, so changing a seed or the order of the draws changes
 * the picture.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Tests.Features.CityView.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --city-life-showcase FILE</c>
/// builds a patch of city ground with a few structures, nine walkers (pellan placeholders with their engineers and
/// urban soldiers) started on the node grid with seeded draws, and three crystals with their amounts, seen through a
/// camera as close as the city's nearest zoom; 20 s in, it writes the screen to FILE.
/// </summary>
public static class CityLifeShowcaseProgram
{
    public const string Option = "--city-life-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    public const int Frames = 200;

    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args, Option, "City life", (Width, Height), Frames, _ => Build());

    private static void Build()
    {
        var sunNode = new SceneObject("Sun");
        sunNode.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        var sun = sunNode.AddComponent<Light>();
        sun.Shadows = LightShadows.Soft;
        RenderSettings.Current.Sun = sun;

        // The city camera's heading (45° round, 50° down) at its nearest zoom, over the centre segment.
        var centre = new Vector3(365f, 0f, 365f);
        var cameraNode = new SceneObject("Camera");
        var yaw = 45f * MathF.PI / 180f;
        var pitch = 50f * MathF.PI / 180f;
        // A unit vector from the two angles, about (0.45, -0.77, 0.45). Going back 150 along it
        // from the centre puts the camera near (297, 115, 297).
        var view = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        cameraNode.Transform.Position = centre - (view * 150f);
        cameraNode.Transform.LookAt(centre);
        var camera = cameraNode.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 40f;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 4000f;
        camera.BackgroundColor = new Color(0.55f, 0.7f, 0.85f);
        camera.ClearFlags = CameraClearFlags.SolidColor;

        // A layer of -1 leaves the ground on the layer it was created with, and its top lies at y
        // 0.
        Box("Ground", new Vector3(365f, -1f, 365f), new Vector3(260f, 2f, 260f), new Color(0.42f, 0.58f, 0.3f), -1);
        // Given by its corner: 30 by 30 from (350, 350) reaches to 380, so this structure stands
        // right at the point the camera looks at.
        Structure(new Vector3(350f, 0f, 350f), new Vector2(30f, 30f), 18f, new Color(0.45f, 0.65f, 0.95f));
        Structure(new Vector3(395f, 0f, 330f), new Vector2(20f, 20f), 10f, new Color(0.95f, 0.55f, 0.75f));
        Structure(new Vector3(320f, 0f, 395f), new Vector2(20f, 20f), 12f, new Color(0.95f, 0.85f, 0.45f));

        var life = new SceneObject("City Characters").AddComponent<CityCharacters>();
        // A mask with the single bit of the building layer, the layer that Structure gives its
        // boxes. The ground is not put on it.
        life.cityNavigationLayerMask = 1 << CityTileDefines.BuildingTileLayer;
        life.random = new Random(11);
        var crystals = new SceneObject("City Crystals").AddComponent<CityCrystals>();
        // The two components refer to each other, so both links are set here before either is put
        // to use.
        crystals.cityCharacters = life;
        life.cityCrystals = crystals;

        // The grid is made at once here rather than five seconds in, so the walkers start on the first frame.
        life.nodeDistance = life.segmentSize / life.nodeDensity;
        // Three segments each way, with nodeDensity nodes to a segment. The array and the node
        // distance must both be set before GenerateBaseNodes, which fills the grid.
        life.baseNodeArray = new CityNode?[3 * life.nodeDensity, 3 * life.nodeDensity];
        life.GenerateBaseNodes();
        var keys = new[] { SceneResourceBlueprints.PellanCarrier, CityCharacterBlueprints.WorkerEngineer, CityCharacterBlueprints.WorkerSoldierUrban };
        var registry = new Engine.Blueprints.BlueprintRegistry();
        // The registry starts empty, so the blueprints have to be registered before the lookups
        // below, which would otherwise find nothing to instantiate.
        GameSceneBlueprints.Register(registry);
        // A separate generator for the starting places, so that draws made by the characters
        // component cannot shift them.
        var draws = new Random(5);
        for (var i = 0; i < 9; i++)
        {
            // The remainder runs through the three keys in turn, so nine walkers make three of
            // each kind.
            var figure = registry.Get(keys[i % 3])!.Instantiate();
            // Both indices fall between 9 and 14, a block of 36 nodes, and two walkers may start
            // on the same one.
            var node = life.baseNodeArray[9 + draws.Next(6), 9 + draws.Next(6)]!;
            figure.Transform.Position = node.position;
            figure.Transform.LocalScale = new Vector3(life.pellanScale);
            // Parented after being placed, keeping the world position of its node.
            figure.Transform.SetParent(life.Transform, true);
            var walker = figure.GetComponent<CityCharacterController>()!;
            // Each walker has its own seed, from 100 to 108, given before Init so that its draws
            // from there on are repeatable and independent of the other walkers.
            walker.random = new Random(100 + i);
            walker.Enabled = true;
            walker.Init(life, node);
            // Added by hand because the walker was instantiated here and not by the component that
            // keeps the list.
            life.cityCharacters.Add(walker);
        }

        // Amounts and spots are matched by index, and the loop counts the amounts, so both arrays
        // must grow together. The amount of zero is shown as well.
        var amounts = new[] { "15", "40", "0" };
        var spots = new[] { new Vector3(320f, 0f, 440f), new Vector3(410f, 0f, 380f), new Vector3(390f, 0f, 315f) };
        for (var i = 0; i < amounts.Length; i++)
        {
            var crystal = registry.Get(CityCharacterBlueprints.Crystal)!.Instantiate().GetComponent<CityCrystal>()!;
            crystal.Transform.Position = spots[i];
            crystal.quantityText!.Text = amounts[i];
            // The amount is drawn on a canvas in the scene, which needs the camera it is seen
            // through.
            crystal.quantityText.SceneObject.GetComponentInParent<Engine.Ui.Canvas>()!.WorldCamera = camera;
            crystals.spawnedCityCrystals.Add(crystal);
        }
    }

    private static void Structure(Vector3 corner, Vector2 footprint, float height, Color color)
    {
        // Turns the corner into the centre that Box expects: corner (395, 330) with a 20 by 20
        // footprint and height 10 gives (405, 5, 340), so the bottom rests on y 0.
        var box = Box("Structure", corner + new Vector3(footprint.X / 2f, height / 2f, footprint.Y / 2f), new Vector3(footprint.X, height, footprint.Y), color, CityTileDefines.BuildingTileLayer);
        // The collider has the same size as the drawn box and shares its centre, so what blocks is
        // exactly what is seen.
        box.AddComponent<BoxCollider>().Size = new Vector3(footprint.X, height, footprint.Y);
    }

    private static SceneObject Box(string name, Vector3 centre, Vector3 size, Color color, int layer)
    {
        var node = new SceneObject(name);
        // A negative layer means that the node keeps the one it was created with.
        if (layer >= 0)
        {
            node.Layer = layer;
        }

        node.Transform.Position = centre;
        node.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(size);
        node.AddComponent<MeshRenderer>().SharedMaterial = new Material(MeshMaterialLoader.DefaultMaterial) { Color = color };
        return node;
    }
}
