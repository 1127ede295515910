using System.Numerics;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Tests.Features.CityView.Gunship.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --gunship-showcase FILE</c>
/// builds two gunships of one alliance over a placeholder ground, flying with their exhaust on: the left one whole,
/// the right one 0.3 s into its fade-out, dissolving with its alliance colours kept; then writes the screen to FILE.
/// </summary>
public static class GunshipShowcaseProgram
{
    public const string Option = "--gunship-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    public const int Frames = 3;

    /// <summary>Banner colour 1 (a crimson) with symbol colour 2 (a gold) of the showcase's palettes.</summary>
    public static readonly int AllianceIcon = new EmblemData(0, 1, 0, 2).Combine();

    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args, Option, "Gunship", (Width, Height), Frames, _ => Build());

    private static void Build()
    {
        var world = new PlayerWorld();
        var client = Zorvikar.Client.Data.Documents.MoldManagerInit.ClientInit();
        DocumentFiles.Load(client, """
            {"alliance_palette": {"_subtypes": {"banner": {"colours": ["3366CC", "B0203A", "2E8B57"]}, "symbol": {"colours": ["FFFFFF", "111111", "F2C230"]}}}}
            """);
        world.Game.SetClientMoldManager(client);

        var sunNode = new SceneObject("Sun");
        sunNode.Transform.Rotation = Rotations.Euler(55f, -35f, 0f);
        var sun = sunNode.AddComponent<Light>();
        sun.Shadows = LightShadows.Soft;
        RenderSettings.Current.Sun = sun;

        var cameraNode = new SceneObject("Camera");
        cameraNode.Transform.Position = new Vector3(0f, 46f, -50f);
        cameraNode.Transform.LookAt(new Vector3(0f, 26f, 0f));
        var camera = cameraNode.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 1000f;
        camera.BackgroundColor = new Color(0.55f, 0.7f, 0.85f);
        camera.ClearFlags = CameraClearFlags.SolidColor;

        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -2f, 20f);
        ground.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(new Vector3(400f, 4f, 400f));
        ground.AddComponent<MeshRenderer>().SharedMaterial = new Material(MeshMaterialLoader.DefaultMaterial) { Color = new Color(0.42f, 0.58f, 0.3f) };

        Gunship(new Vector3(-17f, 26f, 0f), yaw: 35f).SetAllianceColor(AllianceIcon);
        var fading = Gunship(new Vector3(17f, 26f, 0f), yaw: -35f);
        fading.SetAllianceColor(AllianceIcon);
        fading.FadeOut();
    }

    private static Dropship Gunship(Vector3 position, float yaw)
    {
        var gunship = DropshipBlueprint.Blueprint.Instantiate();
        gunship.Transform.Position = position;
        // Nose towards the camera, turned so that the top and the emblem show.
        gunship.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        gunship.SceneObject.SetActive(true);
        gunship.Init();
        return gunship;
    }
}
