/*
 * Checks the values the material manager publishes to shaders: sun reflection, cloud scrolling,
 * quality keywords, camera scaling, night lights and animated properties. Tests build the manager
 * through one helper that configures it while its node is inactive, then activates it and steps a
 * frame so its start code sees the configuration. After that they call the manager, change the
 * camera or step the engine, and read the global shader state. The settings catalogue is installed
 * before each test, and the settings manager is cleared afterwards.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Ui.Graphics;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics.Lighting;

public sealed class MaterialManagerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public MaterialManagerTests()
    {
        SettingCatalogue.Install();
    }

    public void Dispose()
    {
        // The settings manager is held statically, so it is cleared here to keep one test's stored
        // settings from reaching the next.
        SettingResourceUtils.SetManager(null);
        engine.Dispose();
    }

    /// <summary>
    /// The node stays inactive while the component is added and configured, because start-up
    /// publishes the fields to the shaders; values set after activation could come too late. The
    /// step at the end has already advanced time by one frame, which tests of moving values must
    /// allow for.
    /// </summary>
    private MaterialManager Create(Action<MaterialManager>? configure = null)
    {
        var node = new SceneObject("Materials");
        node.SetActive(false);
        var manager = node.AddComponent<MaterialManager>();
        configure?.Invoke(manager);
        node.SetActive(true);
        engine.Step();
        return manager;
    }

    /// <summary>
    /// An angle of 350 degrees means ten below the horizon, so it must give 0 although the number
    /// is large. The mask is still 0 at 5 degrees, half at 10 and full by 20.
    /// </summary>
    [Theory]
    [InlineData(350f, 0f)]
    [InlineData(10f, 0.5f)]
    [InlineData(20f, 1f)]
    [InlineData(5f, 0f)]
    public void The_reflection_mask_follows_the_sun_elevation(float eulerX, float mask)
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(eulerX, 30f, 0f);
        Create(m => m.SetActiveLight(sun));

        engine.Step();

        Assert.Equal(mask, Shader.GetGlobalFloat("_WorldLightReflectMask"), 3);
    }

    [Fact]
    public void A_point_light_as_sun_leaves_the_reflection_mask_alone()
    {
        var lamp = new SceneObject("Lamp").AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Create(m => m.SetActiveLight(lamp));

        engine.Step();

        Assert.Equal(1f, Shader.GetGlobalFloat("_WorldLightReflectMask"));
    }

    /// <summary>
    /// Only values above one are wrapped: exactly 1 and negative offsets pass unchanged. The whole
    /// part goes in one go, so 2.5 becomes 0.5 and not 1.5.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.5f, -0.5f)]
    [InlineData(2.5f, 0.5f)]
    public void Cloud_offsets_above_one_lose_their_whole_part(float offset, float wrapped)
    {
        Assert.Equal(new Vector2(wrapped, wrapped), MaterialManager.WrapCloudOffset(new Vector2(offset, offset)));
    }

    [Fact]
    public void The_cloud_layers_scroll_by_speed_plus_the_additive_speed_and_are_published()
    {
        var manager = Create(m =>
        {
            m.cloudCoverSpeed1 = new Vector2(1f, 0f);
            m.cloudCoverSpeed2 = new Vector2(0f, -1f);
            m.cloudCoverTextureSize = 2f;
        });
        // Creating the manager has already stepped a frame, so the offsets may have moved; the
        // test measures the change from here.
        var before1 = manager.CloudUV1Offset;
        var before2 = manager.CloudUV2Offset;
        manager.SetAdditiveCloudScroll(new Vector2(0.5f, 0f));

        engine.Step(0.1);

        // Each change is speed plus additive speed, times 0.1 seconds, times the texture size of
        // 2. The first layer moves (1 + 0.5) × 0.1 × 2 = 0.3, and the second 0.1 across and -0.2
        // down.
        Assert.Equal(before1.X + 0.3f, manager.CloudUV1Offset.X, 4);
        Assert.Equal(before2.X + 0.1f, manager.CloudUV2Offset.X, 4);
        Assert.Equal(before2.Y - 0.2f, manager.CloudUV2Offset.Y, 4);
        Assert.Equal(new Vector4(manager.CloudUV1Offset, 0f, 0f), Shader.GetGlobalVector("_WorldCloudUV1Offset"));
    }

    [Fact]
    public void Start_publishes_the_configured_globals_and_the_start_state()
    {
        Create(m =>
        {
            m.baseGlobalScalar = 2f;
            m.cloudCoverTextureSize = 50f;
            m.terrainTextureSize = 300f;
            m.terrainValidColor = new Engine.Color(0f, 1f, 0f);
            m.windStrength = 0.25f;
        });

        Assert.Equal(2f, Shader.GetGlobalFloat("_WorldGlobalScalar"));
        Assert.Equal(0.5f, Shader.GetGlobalFloat("_WorldGlobalScalarInv"));
        // Both texture sizes are published divided by 100, so 50 becomes 0.5 and 300 becomes 3,
        // while the cloud UV scale receives the 50 unchanged.
        Assert.Equal(0.5f, Shader.GetGlobalFloat("_WorldCloudCoverTextureSize"), 5);
        Assert.Equal(50f, Shader.GetGlobalFloat("_WorldCloudUVScale"));
        Assert.Equal(3f, Shader.GetGlobalFloat("_TerrainTextureSize"), 5);
        Assert.Equal(new Engine.Color(0f, 1f, 0f), Shader.GetGlobalColor("_TerrainCitySelectionColor"));
        Assert.Equal(0.25f, Shader.GetGlobalFloat("_WindStrength"));
        Assert.Equal(1f, Shader.GetGlobalFloat("_WorldSeaPenetrationLevel"));
        // With no tile selected, the position sits at -1000 on both ground axes, the same value
        // that clearing a selection publishes.
        Assert.Equal(new Vector4(-1000f, 0f, -1000f, 0f), Shader.GetGlobalVector(MaterialManager._WorldTileSelectionPosition));
        Assert.False(Shader.IsKeywordEnabled(WorldShaderKeywords.NightOn));
    }

    [Fact]
    public void Selecting_and_clearing_a_world_tile_publishes_its_position_then_the_disabled_one()
    {
        var manager = Create();

        manager.SetWorldTileSelectionPosition(new Vector3(4f, 1f, 6f));
        Assert.Equal(new Vector4(4f, 1f, 6f, 0f), Shader.GetGlobalVector(MaterialManager._WorldTileSelectionPosition));

        manager.ClearWorldTileSelectionPosition();
        Assert.Equal(new Vector4(-1000f, 0f, -1000f, 0f), Shader.GetGlobalVector(MaterialManager._WorldTileSelectionPosition));
    }

    /// <summary>
    /// The columns after the quality are the high keyword, the medium keyword and depth. High and
    /// medium exclude each other, while depth goes with both.
    /// </summary>
    public static TheoryData<WorldShaderQuality, bool, bool, bool> Qualities => new()
    {
        { WorldShaderQuality.Low, false, false, false },
        { WorldShaderQuality.Medium, false, true, true },
        { WorldShaderQuality.High, true, false, true },
    };

    [Theory]
    [MemberData(nameof(Qualities))]
    public void Shader_quality_switches_its_keywords_and_the_depth_mode(WorldShaderQuality quality, bool high, bool medium, bool depth)
    {
        var cameras = new SceneObject("Cameras").AddComponent<CameraManager>();
        var worldCamera = new SceneObject("World Camera");
        var camera = worldCamera.AddComponent<Engine.Rendering.Camera>();
        cameras.SetController(CamType.World, worldCamera.AddComponent<ZorvikCameraController>());
        var manager = Create();
        // Asking for the current quality again does nothing, so a different one is set first;
        // otherwise a row equal to the starting quality would test no switch.
        manager.SetShaderQuality(quality == WorldShaderQuality.Low ? WorldShaderQuality.High : WorldShaderQuality.Low);

        manager.SetShaderQuality(quality);

        Assert.Equal(high, Shader.IsKeywordEnabled(WorldShaderKeywords.HighQuality));
        Assert.Equal(medium, Shader.IsKeywordEnabled(WorldShaderKeywords.MediumQuality));
        Assert.Equal(depth, Shader.IsKeywordEnabled(WorldShaderKeywords.Depth));
        // The depth texture is requested on the world camera registered above, and dropped again
        // for low quality.
        Assert.Equal(depth ? DepthTextureMode.Depth : DepthTextureMode.None, camera.DepthTextureMode);
    }

    [Fact]
    public void The_same_quality_twice_touches_the_keywords_once_and_an_unknown_one_not_at_all()
    {
        var manager = Create();
        var keywords = RenderingSystem.Current.Globals.Keywords;
        manager.SetShaderQuality(WorldShaderQuality.Low);

        manager.SetShaderQuality(WorldShaderQuality.High);
        // The version shows whether the keyword set was touched. Neither the repeated quality nor
        // the undefined value 7 may move it, and high stays on.
        var afterFirst = keywords.Version;
        manager.SetShaderQuality(WorldShaderQuality.High);
        manager.SetShaderQuality((WorldShaderQuality)7);

        Assert.Equal(afterFirst, keywords.Version);
        Assert.True(Shader.IsKeywordEnabled(WorldShaderKeywords.HighQuality));
    }

    [Fact]
    public void The_stored_shader_quality_is_applied_once_the_graphics_manager_exists()
    {
        GraphicsManager.FactsForNextManager = new GraphicsDeviceFacts(new ScreenResolution(1920, 1080, 60), [], 6144, 8, 45);
        var graphics = new SceneObject("Graphics").AddComponent<GraphicsManager>();
        engine.Step();
        // The quality is stored before the material manager exists and is never set on it
        // directly, so the medium keyword can only come from the manager reading the stored
        // setting.
        SettingResourceUtils.Apply(graphics.settings.shaderQuality, (int)WorldShaderQuality.Medium);

        Create();

        Assert.True(Shader.IsKeywordEnabled(WorldShaderKeywords.MediumQuality));
    }

    /// <summary>
    /// World and tutorial cameras use the world scalar of 4, city and battle cameras the base
    /// scalar of 2. The bark wind is 0.5 in the city and 0.5 × 3 = 1.5 in the world, from the
    /// multiplier configured in the test.
    /// </summary>
    public static TheoryData<CamType, float, float> CameraScalings => new()
    {
        { CamType.World, 4f, 1.5f },
        { CamType.Tutorial, 4f, 1.5f },
        { CamType.City, 2f, 0.5f },
        { CamType.Minigame_Battle, 2f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(CameraScalings))]
    public void A_camera_change_switches_between_world_and_city_scaling(CamType type, float scalar, float bark)
    {
        var cameras = new SceneObject("Cameras").AddComponent<CameraManager>();
        Create(m =>
        {
            m.worldGlobalScalar = 4f;
            m.baseGlobalScalar = 2f;
            m.worldWindMultiplier = 3f;
        });

        Activate(cameras, type);

        Assert.Equal(scalar, Shader.GetGlobalFloat("_WorldGlobalScalar"));
        Assert.Equal(1f / scalar, Shader.GetGlobalFloat("_WorldGlobalScalarInv"));
        Assert.Equal(bark, Shader.GetGlobalFloat("_BarkWindMultiplier"));
    }

    [Fact]
    public void A_custom_camera_keeps_the_scaling()
    {
        var cameras = new SceneObject("Cameras").AddComponent<CameraManager>();
        Create(m => m.worldGlobalScalar = 4f);
        Activate(cameras, CamType.World);

        // The custom camera has no scaling of its own, so the world scalar of 4 must remain.
        Activate(cameras, CamType.Custom);

        Assert.Equal(4f, Shader.GetGlobalFloat("_WorldGlobalScalar"));
    }

    [Fact]
    public void The_night_toggle_and_the_wind_strength_reach_the_globals()
    {
        var manager = Create();

        manager.OnNightToggled(true);
        manager.SetWindStrength(0.8f);

        Assert.True(Shader.IsKeywordEnabled(WorldShaderKeywords.NightOn));
        Assert.Equal(0.8f, Shader.GetGlobalFloat("_WindStrength"));
        manager.OnNightToggled(false);
        Assert.False(Shader.IsKeywordEnabled(WorldShaderKeywords.NightOn));
    }

    [Fact]
    public void The_night_switch_lights_the_windows_of_lit_materials()
    {
        var recording = engine.Record();
        var camera = new SceneObject("Camera");
        // The camera is moved back from the origin, where the box stands, so that the window is
        // drawn and shows up in the recording.
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var window = new Material(Shader.Find("Zorvikar/Lit")!);
        window.SetColor(Material.LightsOnColorId, new Color(1f, 0.8f, 0.4f, 1f));
        var box = new SceneObject("Window");
        box.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Cube();
        box.AddComponent<MeshRenderer>().SharedMaterial = window;
        var manager = Create();

        manager.OnNightToggled(true);
        // Draws recorded so far are dropped, so the single match below comes from a frame rendered
        // after the switch.
        recording.Clear();
        engine.Step();
        Assert.Equal(1, recording.Meshes.Single(d => d.Material == window).Uniform(Shader.LightsOnKeyword)!.Value.Int);

        manager.OnNightToggled(false);
        recording.Clear();
        engine.Step();
        // With the night off the uniform is not passed at all, which is why null is expected here
        // and not 0.
        Assert.Null(recording.Meshes.Single(d => d.Material == window).Uniform(Shader.LightsOnKeyword));
    }

    [Fact]
    public void A_looping_animated_property_advances_and_wraps()
    {
        // At speed 1 the property runs through its range of 2 to 4 once per second and then starts
        // again at 2.
        Create(m => m.animatingProperties.Add(new Zorvikar.Client.Features.Graphics.Lighting.AnimatingProperty { mode = Zorvikar.Client.Features.Graphics.Lighting.AnimatingPropertyMode.Scroll, name = "_Pulse", range = new Vector2(2f, 4f), speed = 1f }));

        engine.Step(0.75);
        engine.Step(0.5);

        Assert.InRange(Shader.GetGlobalFloat("_Pulse"), 2f, 4f);
        // The elapsed time includes the frame stepped while creating the manager. The two steps
        // make 1.25 seconds, of which 0.25 remains after wrapping, so the value is 2 + 2 × 0.25 =
        // 2.5 plus twice that first frame's length.
        Assert.Equal(2f + 2f * ((0.75f + 0.5f + (float)TestEngine.DefaultFrameSeconds) % 1f), Shader.GetGlobalFloat("_Pulse"), 3);
    }

    // A kind the manager holds no camera for gets a bare camera of its own.
    private static void Activate(CameraManager cameras, CamType type) =>
        cameras.SetActiveCamera(cameras.GetCameraByType(type) ?? new SceneObject(type + " Camera").AddComponent<Camera>(), type);
}
