/*
 * Checks the weather effects in front of a camera: their size on wide screens, their tiling,
 * blending in and out, and their reaction to zoom and movement. The constructor builds a view
 * camera with a weather node below it, but leaves that node inactive. Tests call Activate when
 * they want the manager running, then SetWeather, and step the engine so that blends advance.
 * Effects are read back through the manager's fields, and the blend's progress through a particle
 * material's alpha and a global shader float.
 */
using System.Numerics;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using WeatherType = Zorvikar.Client.Features.Graphics.Lighting.WeatherEffectManager.WeatherType;

namespace Zorvikar.Client.Tests.Features.Graphics.Lighting;

public sealed class WeatherTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly ZorvikCameraController controller;
    private readonly Camera view;
    private readonly SceneObject weatherNode;
    private readonly SceneObject plane;
    private readonly WeatherEffectManager manager;

    public WeatherTests()
    {
        // 1600 by 900 is exactly 16:9, the ratio at which the weather keeps its unwidened size.
        engine.Resize(1600, 900);
        var viewNode = new SceneObject("View Camera");
        view = viewNode.AddComponent<Camera>();
        controller = viewNode.AddComponent<ZorvikCameraController>();
        weatherNode = new SceneObject("Weather");
        // Inactive until the camera, the plane and the blueprints are assigned below, so the
        // manager finds them when it is activated.
        weatherNode.SetActive(false);
        weatherNode.SetParent(viewNode);
        // Shifting 1 by the layer number gives a mask with that single bit, so this camera draws
        // nothing but the weather layer.
        weatherNode.AddComponent<Camera>().CullingMask = 1 << WeatherBlueprints.WeatherLayer;
        plane = new SceneObject("Plane");
        plane.SetParent(weatherNode);
        manager = weatherNode.AddComponent<WeatherEffectManager>();
        manager.parentCam = view;
        manager.plane = plane;
        WeatherBlueprints.Assign(manager);
    }

    public void Dispose() => engine.Dispose();

    private void Activate()
    {
        weatherNode.SetActive(true);
        engine.Step();
    }

    private static float Alpha(WeatherEffect effect) => effect.particleMaterials[0].Color.A;

    /// <summary>
    /// The factor is the screen's ratio over 16:9: 1300 / 600 = 2.1667, divided by 1.7778, gives
    /// 1.2188, so a width of 40 becomes 48.75. The height stays at 36 on both screens.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 1f)]
    [InlineData(1300, 600, 1.2188f)]
    public void The_weather_is_widened_for_screens_wider_than_sixteen_by_nine(int width, int height, float factor)
    {
        engine.Resize(width, height);
        Activate();

        manager.SetWeather(WeatherType.Rain, true, false);
        engine.Step();

        var rain = manager.rainWeather!;
        Assert.Equal(6, rain.particles.Length);
        Assert.Equal(40f * factor, rain.particles[3].BoxSize.X, 0.05f);
        Assert.Equal(40f * factor, rain.particleVolume.X, 0.05f);
        Assert.Equal(2f * 18f, rain.particleVolume.Y, 0.001f);
    }

    /// <summary>
    /// Offsets and results are in units of the particle volume. At 0.3 the second column lies one
    /// volume to the left, at -0.7; at -0.3 it lies to the right, at 0.7, so the gap is filled on
    /// the side the offset opens. Rows 0.5 and -0.5 yield the same three heights in a different
    /// order.
    /// </summary>
    public static TheoryData<float, float, float[], float[]> Offsets => new()
    {
        { 0.3f, 0.5f, [0.3f, -0.7f], [0.5f, -0.5f, -1.5f] },
        { -0.3f, -0.5f, [-0.3f, 0.7f], [-0.5f, -1.5f, 0.5f] },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void Two_columns_and_three_rows_cover_the_view_around_the_offset(float fx, float fy, float[] columns, float[] rows)
    {
        Activate();
        manager.SetWeather(WeatherType.Snow, true, false);
        engine.Step();
        var snow = manager.snowWeather!;
        var v = snow.particleVolume;

        snow.SetPosition(new Vector3(fx * v.X, fy * v.Y, 0f));

        var positions = snow.particles.Select(p => p.Transform.LocalPosition).ToArray();
        // Particles are numbered row by row: 0 and 1 are the two columns of the first row, while
        // 0, 2 and 4 are the first column of the three rows.
        Assert.Equal(columns.Select(c => c * v.X), new[] { positions[0].X, positions[1].X }, new FloatComparer(0.01f));
        Assert.Equal(rows.Select(r => r * v.Y), new[] { positions[0].Y, positions[2].Y, positions[4].Y }, new FloatComparer(0.01f));
    }

    [Theory]
    [InlineData(true, false, 0.0)]
    [InlineData(false, true, 2.0)]
    [InlineData(false, false, 4.0)]
    public void A_blend_in_takes_one_frame_when_instant_two_seconds_for_a_region_and_four_otherwise(bool instant, bool isRegion, double seconds)
    {
        Activate();
        manager.SetWeather(WeatherType.Rain, instant, isRegion);
        engine.Step();
        var rain = manager.rainWeather!;

        if (seconds > 0)
        {
            // Halfway through, the blend must be clearly under way and not finished. The second
            // half gets 0.05 seconds extra, so the exact comparison with 1 is made after the end:
            // 1 + 1.05 seconds for a region.
            engine.StepFor(seconds * 0.5);
            Assert.InRange(Alpha(rain), 0.05f, 0.95f);
            Assert.InRange(Shader.GetGlobalFloat("_WorldRainStrength"), 0.05f, 0.95f);
            engine.StepFor(seconds * 0.5 + 0.05);
        }

        Assert.Equal(1f, Alpha(rain));
        Assert.Equal(1f, Shader.GetGlobalFloat("_WorldRainStrength"));
        Assert.True(manager.weatherCam!.Enabled);
    }

    [Fact]
    public void Asking_for_rain_twice_starts_one_blend()
    {
        Activate();
        // Counted from here, so that a blend begun by the activation itself would not matter.
        var before = manager.BlendsStarted;

        manager.SetWeather(WeatherType.Rain, false, false);
        manager.SetWeather(WeatherType.Rain, false, false);

        Assert.Equal(1, manager.BlendsStarted - before);
    }

    [Fact]
    public void Wet_weather_over_rain_fades_the_rain_out_and_switches_the_weather_camera_off()
    {
        Activate();
        manager.SetWeather(WeatherType.Rain, true, false);
        engine.Step();

        manager.SetWeather(WeatherType.Wet, false, false);
        // Neither instant nor for a region, the blend takes four seconds, and 4.2 goes just past
        // its end. Wet needs no weather camera, yet it remains the active type.
        engine.StepFor(4.2);

        Assert.False(manager.rainWeather!.particleLooper!.SceneObject.ActiveSelf);
        Assert.False(manager.weatherCam!.Enabled);
        Assert.Equal(WeatherType.Wet, manager.ActiveWeatherType());
    }

    [Fact]
    public void A_kind_asked_for_while_inactive_shows_at_once_on_activation()
    {
        // An inactive manager remembers the kind without starting a blend. Although instant is
        // false here, activation shows it at full strength instead of fading for four seconds.
        manager.SetWeather(WeatherType.Sand, false, false);
        Assert.Equal(0, manager.BlendsStarted);

        Activate();
        engine.Step();

        Assert.Equal(1f, Alpha(manager.sandWeather!));
        Assert.True(manager.sandWeather!.particleLooper!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The scale falls in a straight line, 1.5 - 0.5 * zoom, so zoom 0.5 gives 1.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f)]
    [InlineData(0.5f, 1.25f)]
    [InlineData(1f, 1.0f)]
    public void The_weather_plane_shrinks_as_the_camera_zooms_out(float zoom, float scale)
    {
        Activate();

        // No frame is stepped before the check, so the plane must be rescaled within this call.
        controller.SetZoomLevel(zoom);

        Assert.Equal(new Vector3(scale), plane.Transform.LocalScale);
    }

    [Fact]
    public void The_weather_drifts_against_the_camera_at_a_twentieth_of_its_movement()
    {
        Activate();
        manager.SetWeather(WeatherType.Rain, true, false);
        engine.Step();

        // Ten units to the right divided by 20 and negated give -0.5, and the offset must be up to
        // date without another frame.
        controller.MoveTo(new Vector3(10f, 0f, 0f));

        Assert.Equal(-0.5f, manager.camOffset.X, 4);
        var v = manager.rainWeather!.particleVolume;
        // The remainder keeps the sign of the left operand, so with a volume 40 wide the expected
        // position is still -0.5.
        Assert.Equal(-0.5f % v.X, manager.rainWeather.particles[0].Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void An_effect_first_used_after_activation_is_scaled_and_tiles()
    {
        Activate();

        // Ash is first requested after activation, so its volume has to be worked out on first
        // use; a volume of zero would put both columns at the same X.
        manager.SetWeather(WeatherType.Ash, true, false);
        engine.Step();

        var ash = manager.ashWeather!;
        Assert.True(ash.IsInitialized());
        Assert.NotEqual(0f, ash.particleVolume.X);
        Assert.NotEqual(ash.particles[0].Transform.LocalPosition.X, ash.particles[1].Transform.LocalPosition.X);
    }

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
