#if DEVTOOLS
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Devtools;
using Zorvikar.Client.Devtools.Harness;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Devtools.Harness;

/// <summary>The harness's buttons and the fake-collect keys, driven frame by frame.</summary>
public sealed class RenderHarnessTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ThreeQualityPressesFromHighGoThroughMediumAndLowBackToHighRestartingTheStatisticsEachTime()
    {
        var materials = new SceneObject("Materials").AddComponent<MaterialManager>();
        materials.worldShaderQuality = WorldShaderQuality.High;
        (Profiling profiling, Label label) = Harness();
        engine.Step();

        var seen = new List<(WorldShaderQuality, string, bool)>();
        for (int i = 0; i < 3; i++)
        {
            WarmUp(profiling.fpsDisplay!);
            profiling.ToggleQuality();
            seen.Add((materials.worldShaderQuality, label.Text, profiling.fpsDisplay!.averageText!.SceneObject.ActiveSelf));
        }

        Assert.Equal(
            [(WorldShaderQuality.Medium, "QUALITY\nMEDIUM", false), (WorldShaderQuality.Low, "QUALITY\nLOW", false), (WorldShaderQuality.High, "QUALITY\nHIGH", false)],
            seen);
    }

    [Fact]
    public void WithoutAMaterialManagerQualityDoesNothing()
    {
        (Profiling profiling, Label label) = Harness();
        WarmUp(profiling.fpsDisplay!);

        profiling.ToggleQuality();

        Assert.Equal(("Button", true), (label.Text, profiling.fpsDisplay!.averageText!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheTreesButtonHidesAndShowsItsParentAndNamesTheNewState()
    {
        (Profiling profiling, Label label) = Harness();
        profiling.treesParent = new SceneObject("Trees");

        profiling.ToggleTrees();
        string off = label.Text;
        profiling.ToggleTrees();

        Assert.Equal(("TREES\nOFF", "TREES\nON", true), (off, label.Text, profiling.treesParent.ActiveSelf));
    }

    [Fact]
    public void KeyOneGivesSevenCollectChangesOnlyOnceTheBufferIsHandedOver()
    {
        var debug = new SceneObject("Collect").AddComponent<ResourceCollectDebug>();
        var buffer = new CurrencySetEventBuffer();
        engine.TapKey(KeyCode.Digit1);
        Assert.Null(buffer.GetBuffer(CurrencySource.Collect, "currency1"));

        debug.buffer = buffer;
        engine.TapKey(KeyCode.Digit1);

        string[] subtypes = ["currency1", "currency3", "currency4", "currency5", "currency6", "currency7", "currency13"];
        Assert.Equal(
            [(1000L, 1000L), (100L, 100L), (100L, 100L), (100L, 100L), (100L, 100L), (100L, 100L), (100L, 100L)],
            subtypes.Select(subtype => buffer.GetBuffer(CurrencySource.Collect, subtype)).Select(entry => (entry!.change, entry.current)));
    }

    private static (Profiling Profiling, Label Label) Harness()
    {
        var root = new SceneObject("Harness");
        var profiling = root.AddComponent<Profiling>();
        var display = root.AddComponent<FPSDisplay>();
        display.averageText = new SceneObject("Average", root).AddComponent<Label>();
        profiling.fpsDisplay = display;
        var button = new SceneObject("QualityButton", root);
        var label = new SceneObject("Text", button).AddComponent<Label>();
        label.Text = "Button";
        var events = EventSystem.Current ?? new SceneObject("EventSystem").AddComponent<EventSystem>();
        events.SetSelectedObject(button);
        return (profiling, label);
    }

    private static void WarmUp(FPSDisplay display)
    {
        for (int i = 0; i < FPSDisplay.TrackDelay + 1; i++)
        {
            display.AddFrame(1f / 60);
        }

        display.UpdateFPSDisplay();
    }
}
#endif
