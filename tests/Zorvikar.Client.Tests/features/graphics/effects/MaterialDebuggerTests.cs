/*
 * Checks the developer buttons that switch lights, day cycle and high dynamic range while the game
 * runs. Each test presses a button by calling its toggle method, then reads both the changed
 * engine or lighting state and the text on the button's label. The constructor prepares a lighting
 * scene, a point lamp, a frame-rate display and a selected button. The light and day cycle tests
 * also check that the frame statistics start afresh.
 */
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Devtools;
using Zorvikar.Client.Features.Graphics.Effects;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Tests.Features.Graphics.Lighting;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.Graphics.Effects;

public sealed class MaterialDebuggerTests : IDisposable
{
    private readonly LightingScene scene = new();
    private readonly MaterialDebugger debugger;
    private readonly FPSDisplay fps;
    private readonly Light lamp;
    private readonly Label label;

    public MaterialDebuggerTests()
    {
        lamp = new SceneObject("Lamp").AddComponent<Light>();
        lamp.Type = LightType.Point;
        var node = new SceneObject("Debugger");
        fps = node.AddComponent<FPSDisplay>();
        debugger = node.AddComponent<MaterialDebugger>();
        debugger.fpsDisplay = fps;
        var button = new SceneObject("Lights Button");
        label = new SceneObject("Label", button).AddComponent<Label>();
        scene.Engine.Step();
        // The debugger is never handed the label. Selecting the button that holds it is the only
        // link made between the two, so the selection must be in place before a toggle is called.
        Zorvikar.Client.Ui.Framework.CanvasSceneBuilder.EnsureEventSystem().SetSelectedObject(button);
        // Several frames pass so that a frame count of zero after a press points to a reset.
        scene.Engine.StepFrames(5);
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_lights_go_to_vertex_lighting_then_off_and_back_to_per_pixel_on_the_third_press()
    {
        var quality = scene.Engine.Rendering.Quality;
        Assert.Equal((2, true), (quality.PixelLightCount, quality.Shadows));

        // The modes cycle High, Low, Off, High. Low keeps the lamp but allows no per-pixel lights,
        // Off disables the lights themselves, and the third press must restore the earlier count
        // of 2.
        debugger.ToggleLights();
        Assert.Equal((LightMode.Low, 0, "LIGHTS\nLOW\n(vertex)"), (debugger.lightMode, quality.PixelLightCount, label.Text));
        debugger.ToggleLights();
        Assert.Equal((LightMode.Off, false, "LIGHTS\nOFF"), (debugger.lightMode, lamp.Enabled, label.Text));
        debugger.ToggleLights();

        Assert.Equal((LightMode.High, 2, true, "LIGHTS\nHIGH\n(pixel)"), (debugger.lightMode, quality.PixelLightCount, lamp.Enabled, label.Text));
        Assert.True(scene.Sun.GetLight()!.Enabled);
        Assert.Equal(0, fps.totalFrameCount);
    }

    /// <summary>
    /// Real time is left alone: the press changes neither the mode nor the label, yet the
    /// statistics are still reset.
    /// </summary>
    [Theory]
    [InlineData(DayCycleMode.RealTime, DayCycleMode.RealTime, "")]
    [InlineData(DayCycleMode.ScaledTime, DayCycleMode.Off, "DAYCYCLE\nOFF")]
    [InlineData(DayCycleMode.Off, DayCycleMode.ScaledTime, "DAYCYCLE\nON")]
    public void The_day_cycle_button_flips_only_scaled_time_and_off_and_always_resets_the_statistics(DayCycleMode from, DayCycleMode to, string text)
    {
        scene.Lighting.SetDayCycleMode(from);
        // Wiped so that the RealTime row can show that the press wrote nothing.
        label.Text = string.Empty;

        debugger.ToggleDaycycle();

        Assert.Equal((to, text), (scene.Lighting.GetDayCycleMode(), label.Text));
        Assert.Equal((0, -1f), (fps.totalFrameCount, fps.bottomFPS));
    }

    [Fact]
    public void The_high_dynamic_range_button_flips_the_main_cameras_switch()
    {
        var main = new SceneObject("Main").AddComponent<Camera>();
        main.IsMain = true;

        debugger.ToggleHDR();

        // The camera's switch starts on, so one press turns it off; the world shader quality is
        // High afterwards.
        Assert.False(main.AllowHdr);
        Assert.Equal("HDR\nOFF", label.Text);
        Assert.Equal(WorldShaderQuality.High, scene.Materials.worldShaderQuality);
    }
}
