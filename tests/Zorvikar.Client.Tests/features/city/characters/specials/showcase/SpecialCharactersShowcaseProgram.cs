using System.Numerics;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Characters.Specials;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Tests.Features.CityView.Characters.Specials.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --special-characters-showcase FILE</c>
/// puts the four special placeholder figures side by side on a plain ground, 1.3 s into their clips: the drone hovering
/// in its attack with its propellers spun up (blurred discs), the minigun soldier firing, the giant creature walking
/// with dust under the foot that just landed, and the flyer on a short tether turning towards its goal; then writes
/// the screen to FILE.
/// </summary>
public static class SpecialCharactersShowcaseProgram
{
    public const string Option = "--special-characters-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    public const int Frames = 13;

    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args, Option, "Special characters", (Width, Height), Frames, _ => Build());

    private static void Build()
    {
        var sunNode = new SceneObject("Sun");
        sunNode.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        var sun = sunNode.AddComponent<Light>();
        sun.Shadows = LightShadows.Soft;
        RenderSettings.Current.Sun = sun;

        var cameraNode = new SceneObject("Camera");
        cameraNode.Transform.Position = new Vector3(0f, 24f, -80f);
        cameraNode.Transform.LookAt(new Vector3(0f, 8f, -10f));
        var camera = cameraNode.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 40f;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 1000f;
        camera.BackgroundColor = new Color(0.55f, 0.7f, 0.85f);
        camera.ClearFlags = CameraClearFlags.SolidColor;

        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -1f, 20f);
        ground.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(new Vector3(300f, 2f, 200f));
        ground.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!, "Ground") { Color = new Color(0.42f, 0.58f, 0.3f) };

        var drone = Place<CorvaneDrone>(SpecialCharacterBlueprints.Drone, new Vector3(-22f, 0f, -28f), 200f);
        drone.StartSpecialAbility(null);

        var soldier = Place<MinigunCharacter>(SpecialCharacterBlueprints.MinigunSoldier, new Vector3(-9f, 0f, -36f), 215f);
        soldier.StartBasicAbility(null);

        var vaskor = Place<Vaskor>(SpecialCharacterBlueprints.LargeBrakka, new Vector3(14f, 0f, -10f), 240f);
        vaskor.PlayState(AnimationUtils.BaseWalkHash, false);

        var flyer = SpecialCharacterBlueprints.TetheredFlyer.Instantiate();
        flyer.random = new Random(5);
        flyer.character!.random = new Random(6);
        flyer.flightSpeed = 12f;
        flyer.range = new Vector2(6f, 4f);
        flyer.Transform.Position = new Vector3(42f, 24f, 30f);
        flyer.Transform.Rotation = Rotations.Euler(0f, 200f, 0f);
    }

    private static T Place<T>(Zorvikar.Engine.Blueprints.Blueprint blueprint, Vector3 position, float yaw)
        where T : BaseCharacter
    {
        var figure = SpecialCharacterBlueprints.Spawn<T>(blueprint);
        figure.random = new Random(7);
        var root = figure.Transform.Parent!;
        root.Position = position;
        root.Rotation = Rotations.Euler(0f, yaw, 0f);
        return figure;
    }
}
