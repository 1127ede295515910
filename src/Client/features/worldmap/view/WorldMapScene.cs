using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// The world map's scene objects, made together since there is no editor: the sun, the builder, the camera and the
/// controller, wired to each other. The controller is not enabled: the view state that shows the map turns it on.
/// </summary>
public sealed class WorldMapScene
{
    private WorldMapScene(ZorvikWorldMapController controller, ZorvikWorldMapBuilder builder, WorldMapCamera camera)
    {
        Controller = controller;
        Builder = builder;
        Camera = camera;
    }

    public ZorvikWorldMapController Controller { get; }

    public ZorvikWorldMapBuilder Builder { get; }

    public WorldMapCamera Camera { get; }

    public static WorldMapScene Create()
    {
        var sun = new SceneObject("World Sun");
        sun.Transform.Position = new Vector3(0f, 10f, 0f);
        sun.Transform.LookAt(new Vector3(3f, 0f, 6f));
        sun.AddComponent<Light>();

        var builder = new SceneObject("World Builder").AddComponent<ZorvikWorldMapBuilder>();
        var cameraNode = new SceneObject("World Camera");
        var view = cameraNode.AddComponent<Camera>();
        view.IsMain = true;
        view.ClearFlags = CameraClearFlags.SolidColor;
        view.BackgroundColor = new Color(0.08f, 0.1f, 0.14f);
        view.FarClipPlane = 1000f;
        var camera = cameraNode.AddComponent<WorldMapCamera>();
        camera.builder = builder;

        var controller = new SceneObject("World Map").AddComponent<ZorvikWorldMapController>();
        controller.builder = builder;
        controller.cameraController = camera;
        return new WorldMapScene(controller, builder, camera);
    }

    /// <summary>
    /// Shows the player's realm around the home city, as the world-map view state does: the realm is set, the camera
    /// put over home, the controller enabled and the world updated.
    /// </summary>
    public void Show()
    {
        Controller.View.SetToHomeRealmId();
        if (Data.Model.Players.Player.GetCurrentPlayer()?.GetHomeCity() is { } home)
        {
            Camera.LookAt(Builder.GetWorldPositionCenter(home.X, home.Y));
        }

        Controller.OnEnableWorld();
        Controller.ForceWorldUpdate();
    }
}
