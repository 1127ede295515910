using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Features.Battle.Field;

/// <summary>
/// The layout every placeholder battle map shares: the squad's row in front, the enemies' row facing it, a sun, and
/// the camera pose behind the squad that shows both rows whole.
/// </summary>
public static class ExpeditionMapLayout
{
    /// <summary>Metres from the map's centre to each side's row.</summary>
    public const float RowDistance = 5f;

    public static readonly Vector3 CameraPosition = new(0f, 16f, 25f);
    public static readonly Vector3 CameraTarget = new(0f, 1f, -2f);
    public const float CameraFieldOfView = 40f;

    /// <summary>
    /// The battle scene's main camera at the layout's pose: a map's template gives it its own pose once the map
    /// stands; it takes neither drag nor zoom.
    /// </summary>
    public static ZorvikCameraController BattleCamera()
    {
        var node = new SceneObject("Battle Camera");
        node.Transform.Position = CameraPosition;
        node.Transform.LookAt(CameraTarget);
        var view = node.AddComponent<EngineCamera>();
        view.IsMain = true;
        view.ClearFlags = CameraClearFlags.SolidColor;
        view.BackgroundColor = Color.FromBytes(28, 22, 30);
        view.FieldOfView = CameraFieldOfView;
        var controller = node.AddComponent<ZorvikCameraController>();
        controller.cameraType = CamType.Minigame_Battle;
        controller.Enabled = false;
        return controller;
    }

    public static void Fill(ExpeditionMap map)
    {
        map.playerTransform = Anchor(map, "Player Anchor", RowDistance, 180f);
        map.enemyTransform = Anchor(map, "Enemy Anchor", -RowDistance, 0f);
        var sun = new SceneObject("Map Sun", map.SceneObject);
        sun.Transform.LocalPosition = new Vector3(0f, 12f, 6f);
        sun.Transform.LookAt(map.Transform.TransformPoint(new Vector3(2f, 0f, -4f)));
        sun.AddComponent<Light>();
        map.cameraTemplate = Template(map, "Camera Template");
        map.cameraTemplateZuvorav = Template(map, "Camera Template Zuvorav");
    }

    // The squad looks towards the enemies' row and the enemies towards the squad's.
    private static Transform Anchor(ExpeditionMap map, string name, float z, float yawDegrees)
    {
        var anchor = new SceneObject(name, map.SceneObject).Transform;
        anchor.LocalPosition = new Vector3(0f, 0f, z);
        anchor.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        return anchor;
    }

    // A pose only: the battle camera takes it, so the template itself never draws.
    private static EngineCamera Template(ExpeditionMap map, string name)
    {
        var node = new SceneObject(name, map.SceneObject);
        node.Transform.LocalPosition = CameraPosition;
        node.Transform.LookAt(map.Transform.TransformPoint(CameraTarget));
        var camera = node.AddComponent<EngineCamera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.FarClipPlane = 200f;
        camera.Enabled = false;
        return camera;
    }
}
