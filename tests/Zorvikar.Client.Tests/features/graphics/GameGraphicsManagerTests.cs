/*
 * Checks how the game's graphics manager turns the active camera type, its zoom and a distance
 * scalar into the shadow distance, the cascade count and the sun's shadow bias. The constructor
 * adds the manager to the running scene and starts a session, which wires the camera listeners
 * that later zooms depend on. The tests then activate a camera, usually after preparing settings,
 * and read the outcome from the engine's quality settings and the sun's light.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Tests.Features.Graphics.Lighting;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class GameGraphicsManagerTests : IDisposable
{
    private readonly LightingScene scene = new();
    private readonly GameGraphicsManager manager;

    /// <summary>
    /// The scene field is initialised before this body runs, so the engine is already up when the
    /// manager's object is created.
    /// </summary>
    public GameGraphicsManagerTests()
    {
        manager = new SceneObject("Game Graphics").AddComponent<GameGraphicsManager>();
        manager.OnSessionInit(new Session());
    }

    private QualitySettings Quality => scene.Engine.Rendering.Quality;

    private float SunBias => scene.Sun.GetLight()!.ShadowBias;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The rows fit a blend from 100 at zoom 0 to 500 at zoom 1, with the far end multiplied by the
    /// scalar: zoom 1 with scalar 0.4 gives 500 * 0.4 = 200. The bias fits 0.2 + 0.2 * zoom and
    /// ignores the scalar, so that row still ends at 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 300f, 0.3f)]
    [InlineData(1f, 0.4f, 200f, 0.4f)]
    [InlineData(0f, 1f, 100f, 0.2f)]
    public void The_city_cameras_zoom_sets_the_shadow_distance_and_the_suns_bias(float zoom, float scalar, float distance, float bias)
    {
        scene.Activate(CamType.City);
        manager.SetShadowDistanceScalar(scalar);

        scene.Cameras.GetController(CamType.City)!.SetZoomLevel(zoom);

        Assert.Equal(distance, Quality.ShadowDistance, 3);
        Assert.Equal(bias, SunBias, 4);
    }

    [Fact]
    public void World_ends_set_to_the_same_value_ignore_the_zoom()
    {
        // Equal ends leave no range to blend over, so the bias stays at 0.2 instead of the 0.36
        // that the city's blend would give at zoom 0.8.
        manager.worldShadowDistanceMin = manager.worldShadowDistanceMax = 250f;
        scene.Activate(CamType.World);

        scene.WorldController.SetZoomLevel(0.8f);

        Assert.Equal(250f, Quality.ShadowDistance);
        Assert.Equal(0.2f, SunBias, 4);
    }

    /// <summary>
    /// The battle's distance is 150 times the scalar, so 0.4 gives 60, while the interface and
    /// tutorial rows keep 150 and 200 at the same scalar.
    /// </summary>
    [Theory]
    [InlineData(CamType.Minigame_Battle, 0.4f, 60f, 4)]
    [InlineData(CamType.Minigame_Battle, 1f, 150f, 4)]
    [InlineData(CamType.UI, 0.4f, 150f, 1)]
    [InlineData(CamType.Default, 1f, 150f, 1)]
    [InlineData(CamType.Tutorial, 0.4f, 200f, 1)]
    public void Fixed_views_take_fixed_distances_and_only_the_battle_asks_for_cascades(CamType type, float scalar, float distance, int cascades)
    {
        // Quality 4 allows four cascades to a view that asks for them, so a result of 1 means the
        // view did not ask.
        SettingResourceUtils.Apply(scene.Graphics!.settings.shadowQuality, 4);
        manager.SetShadowDistanceScalar(scalar);

        scene.Activate(type);

        Assert.Equal(distance, Quality.ShadowDistance, 3);
        Assert.Equal(cascades, Quality.ShadowCascades);
        Assert.Equal(type == CamType.Tutorial ? 0.4f : 0.2f, SunBias, 4);
    }

    [Fact]
    public void A_custom_camera_keeps_distance_and_bias_but_still_sets_the_cascades()
    {
        SettingResourceUtils.Apply(scene.Graphics!.settings.shadowQuality, 3);
        // These values differ from what the other views produce, so finding 42 and 0.33 afterwards
        // shows they were left alone, while 3 turning into 1 shows the cascades were written.
        Quality.ShadowDistance = 42f;
        Quality.ShadowCascades = 3;
        scene.Sun.GetLight()!.ShadowBias = 0.33f;

        scene.Activate(CamType.Custom);

        Assert.Equal((42f, 0.33f, 1), (Quality.ShadowDistance, SunBias, Quality.ShadowCascades));
    }

    [Fact]
    public void The_stored_shadow_distance_scales_the_far_end_through_the_apply_pipeline()
    {
        scene.Activate(CamType.City);
        scene.Cameras.GetController(CamType.City)!.SetZoomLevel(1f);
        // Stored option 0 stands for a scalar of 0.4, and at full zoom the city's far end of 500
        // becomes 200.
        SettingResourceUtils.Apply(scene.Graphics!.settings.shadowDistance, 0);

        scene.Graphics.ApplyShadows();

        Assert.Equal(0.4f, manager.shadowDistanceScalar);
        Assert.Equal(200f, Quality.ShadowDistance, 3);
    }

    [Fact]
    public void A_second_session_start_rewires_the_listeners_without_doubling_them()
    {
        manager.OnSessionInit(new Session());
        scene.Activate(CamType.City);
        var zooms = 0;
        var city = scene.Cameras.GetController(CamType.City)!;
        city.CameraZoomed += () => zooms++;
        // Clearing the distance means the 300 below can only come from the zoom reaching the
        // manager after the second start.
        Quality.ShadowDistance = 0f;

        city.SetZoomLevel(0.5f);

        Assert.Equal(300f, Quality.ShadowDistance, 3);
        Assert.Equal(1, zooms);
        manager.RemoveListeners();
        Quality.ShadowDistance = 7f;
        city.SetZoomLevel(0.25f);
        Assert.Equal(7f, Quality.ShadowDistance);
    }

    private sealed class Session : IGameSession
    {
        public bool IsDisposed => false;

        public IPlayerIdentity? GetPlayer() => null;
    }
}
