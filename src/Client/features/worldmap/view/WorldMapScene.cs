using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// The world map's scene objects, made together since there is no editor: the sun (which keeps the city beneath from
/// drawing), the builder, the camera, the controller and the sea bed under the water, wired to each other. The controller is not enabled: the view
/// state that shows the map turns it on.
/// The camera is the game's camera controller as a world camera: a left drag pans, the wheel zooms between
/// <see cref="MinZoom"/> and <see cref="MaxZoom"/> units from the ground, the arrow keys move it, and it stays over the realm.
/// </summary>
public sealed class WorldMapScene
{
    public const float Yaw = 45f;
    public const float Pitch = 50f;
    public const float MinZoom = 20f;
    public const float MaxZoom = 80f;
    public const float StartDistance = 50f;

    /// <summary>
    /// Vertical field of view in degrees. Narrow enough that at the farthest zoom the cells traced from the view's
    /// corners, padding included, fall in at most 3 × 3 grids wherever the camera stands: the session caches 9 grids,
    /// and a view holding more would evict grids it still shows and ask for them again on every update.
    /// </summary>
    public const float FieldOfView = 30f;

    /// <summary>Cells a second the arrow keys move the camera.</summary>
    public const float KeyboardSpeed = 25f;

    // How far beyond the realm's edge the camera itself may stand: it stands back from the ground it shows by about
    // this much at its starting distance, so the realm's near corner can still come to the middle of the view.
    private const float BoundsMargin = 20f;

    private WorldMapScene(ZorvikWorldMapController controller, ZorvikWorldMapBuilder builder, ZorvikCameraController camera, WorldMap.Brakka.BrakkaIdleSystem brakka, WorldSeaBed seaBed)
    {
        SeaBed = seaBed;
        Controller = controller;
        Builder = builder;
        Camera = camera;
        Brakka = brakka;
    }

    public ZorvikWorldMapController Controller { get; }

    public ZorvikWorldMapBuilder Builder { get; }

    public ZorvikCameraController Camera { get; }

    /// <summary>The ground under the water of the grids in view.</summary>
    public WorldSeaBed SeaBed { get; }

    /// <summary>The map's two roaming brakka; they spawn when it starts.</summary>
    public WorldMap.Brakka.BrakkaIdleSystem Brakka { get; }

    /// <summary>The ground point in the middle of the view.</summary>
    public Vector3 GroundPoint => Camera.GetCameraGroundPosition();

    /// <summary>Where the camera stands from the ground point it looks at, at <paramref name="distance"/> along its view.</summary>
    public static Vector3 OffsetAt(float distance) => -Vector3.Transform(Vector3.UnitZ, ViewRotation()) * distance;

    public static WorldMapScene Create(SceneObject? parent = null)
    {
        var sun = new SceneObject("World Sun", parent);
        sun.Transform.Position = new Vector3(0f, 10f, 0f);
        sun.Transform.LookAt(new Vector3(3f, 0f, 6f));
        sun.AddComponent<Light>();
        sun.AddComponent<WorldMapSun>();
        sun.AddComponent<CitySceneHider>();

        var builder = new SceneObject("World Builder", parent).AddComponent<ZorvikWorldMapBuilder>();
        var cameraNode = new SceneObject("World Camera", parent);
        cameraNode.Transform.Position = OffsetAt(StartDistance);
        cameraNode.Transform.Rotation = ViewRotation();
        var view = cameraNode.AddComponent<Camera>();
        view.IsMain = true;
        view.ClearFlags = CameraClearFlags.SolidColor;
        view.BackgroundColor = new Color(0.08f, 0.1f, 0.14f);
        view.FarClipPlane = 1000f;
        view.FieldOfView = FieldOfView;
        var camera = cameraNode.AddComponent<ZorvikCameraController>();
        camera.cameraType = CamType.World;
        camera.minZoom = MinZoom;
        camera.maxZoom = MaxZoom;
        camera.keyboardSpeed = KeyboardSpeed;
        camera.cameraBounds = new Rect(-BoundsMargin, -BoundsMargin, 2f * BoundsMargin, 2f * BoundsMargin);
        cameraNode.AddComponent<Actions.WorldMapSelectionController>();
        cameraNode.AddComponent<WorldMapFogBackground>();

        var controller = new SceneObject("World Map", parent).AddComponent<ZorvikWorldMapController>();
        controller.builder = builder;
        controller.cameraController = camera;
        controller.worldTerrainManager = CreateTerrainManager(parent, controller, builder);
        var brakka = WorldMap.Brakka.BrakkaIdleSystem.Create(parent, builder, controller.worldTerrainManager);
        var seaBed = new SceneObject("World Sea Bed", parent).AddComponent<WorldSeaBed>();
        seaBed.builder = builder;
        seaBed.controller = controller;
        return new WorldMapScene(controller, builder, camera, brakka, seaBed);
    }

    /// <summary>Puts the camera over the ground point at once, at its present distance.</summary>
    public void LookAt(Vector3 groundPoint) => Camera.SnapCameraPosition(groundPoint + Camera.GetCameraOffset());

    /// <summary>
    /// Puts the camera over the current player's home city, when there is one, at its present height. It is placed,
    /// not snapped: before the realm is viewed the camera's bounds are only their margin, and would hold it at the origin.
    /// </summary>
    public void LookAtHome()
    {
        if (Data.Model.Players.Player.GetCurrentPlayer()?.GetHomeCity() is { } home)
        {
            float distance = Camera.Transform.Position.Y / MathF.Sin(Pitch * MathF.PI / 180f);
            Camera.Transform.Position = Builder.GetWorldPositionCenter(home.X, home.Y) + OffsetAt(distance);
            Camera.targetCameraPosition = Camera.Transform.Position;
        }
    }

    /// <summary>Moves the camera across the ground by <paramref name="delta"/> at once, as a drag does.</summary>
    public void Pan(Vector3 delta) => Camera.SnapCameraPosition(Camera.Transform.Position + delta);

    /// <summary>
    /// Shows the player's realm around the home city, as the world-map view state does: the realm is set, the camera
    /// put over home, the controller enabled and the world updated.
    /// </summary>
    public void Show()
    {
        Controller.View.SetToHomeRealmId();
        LookAtHome();
        Controller.OnEnableWorld();
        Controller.ForceWorldUpdate();
    }

    // The reshaped ground is drawn in the world's own space, with the tiles' material.
    private static WorldTerrainManager CreateTerrainManager(SceneObject? parent, ZorvikWorldMapController controller, ZorvikWorldMapBuilder builder)
    {
        var node = new SceneObject("World Terrain", parent);
        var combined = new SceneObject("Combined Terrain", node);
        var filter = combined.AddComponent<MeshFilter>();
        combined.AddComponent<MeshRenderer>();
        var refraction = new SceneObject("Combined Refraction Terrain", node);
        var refractionFilter = refraction.AddComponent<MeshFilter>();
        refraction.AddComponent<MeshRenderer>();
        var manager = node.AddComponent<WorldTerrainManager>();
        manager.combinedMeshFilter = filter;
        manager.combinedRefractionMeshFilter = refractionFilter;
        manager.controller = controller;
        manager.builder = builder;
        return manager;
    }

    private static Quaternion ViewRotation() => Rotations.Euler(new Vector3(Pitch, Yaw, 0f));
}
