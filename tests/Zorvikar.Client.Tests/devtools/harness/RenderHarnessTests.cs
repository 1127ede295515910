#if DEVTOOLS
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Devtools;
using Zorvikar.Client.Devtools.Harness;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features.Graphics.Effects.Stack;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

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
    public void PostProcessingAndShadowsSwitchOffAndOnNamingTheNewStateAndRestartingTheStatistics()
    {
        (Profiling profiling, Label label) = Harness();
        profiling.ppLayer = new SceneObject("Camera").AddComponent<PostProcessLayer>();
        QualitySettings.Current.Shadows = true;

        var seen = new List<(string, bool, bool)>();
        foreach (Action press in new Action[] { profiling.TogglePostProcessing, profiling.TogglePostProcessing, profiling.ToggleShadows, profiling.ToggleShadows })
        {
            WarmUp(profiling.fpsDisplay!);
            press();
            seen.Add((label.Text, profiling.ppLayer.Enabled && QualitySettings.Current.Shadows, profiling.fpsDisplay!.averageText!.SceneObject.ActiveSelf));
        }

        Assert.Equal(
            [("POST\nPROCESS\nOFF", false, false), ("POST\nPROCESS\nON", true, false), ("SHADOWS\nOFF", false, false), ("SHADOWS\nON", true, false)],
            seen);
    }

    [Theory]
    [InlineData(WorldDefines.Biome.Alpine, WorldDefines.Biome.Arid, "BIOME\nARID")]
    [InlineData(WorldDefines.Biome.Arid, WorldDefines.Biome.Desert, "BIOME\nDESERT")]
    [InlineData(WorldDefines.Biome.Desert, WorldDefines.Biome.Temperate, "BIOME\nTEMPER")]
    [InlineData(WorldDefines.Biome.Temperate, WorldDefines.Biome.Tropics, "BIOME\nTROPICS")]
    [InlineData(WorldDefines.Biome.Tropics, WorldDefines.Biome.Alpine, "BIOME\nALPINE")]
    [InlineData(WorldDefines.Biome.Deepfold, WorldDefines.Biome.Deepfold, "Button")]
    [InlineData(WorldDefines.Biome.None, WorldDefines.Biome.None, "Button")]
    public void TheBiomeButtonGoesRoundTheFiveSurfaceBiomesAndLeavesAnyOtherRestartingTheStatisticsEither(WorldDefines.Biome from, WorldDefines.Biome to, string text)
    {
        (Profiling profiling, Label label) = Harness();
        var terrain = new SceneObject("Terrain").AddComponent<CityTerrainManager>();
        terrain.biome = from;
        int switches = 0;
        terrain.onBiomeSwitch += () => switches++;
        WarmUp(profiling.fpsDisplay!);

        profiling.CycleBiome();

        Assert.Equal((to, from == to ? 0 : 1, text, false), (terrain.biome, switches, label.Text, profiling.fpsDisplay!.averageText!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void WithoutACityTerrainTheBiomeButtonDoesNothing()
    {
        (Profiling profiling, Label label) = Harness();
        WarmUp(profiling.fpsDisplay!);

        profiling.CycleBiome();

        Assert.Equal(("Button", true), (label.Text, profiling.fpsDisplay!.averageText!.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, Profiling.MobileFrameRate)]
    public void TheFrameRateIsForcedOnlyWhenTheHarnessAsksForIt(bool overrideFramerate, int expected)
    {
        QualitySettings.Current.TargetFrameRate = 30;
        var root = new SceneObject("Harness");
        root.SetActive(false);
        root.AddComponent<Profiling>().overrideFramerate = overrideFramerate;

        root.SetActive(true);

        Assert.Equal(expected, QualitySettings.Current.TargetFrameRate);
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

    [Fact]
    public void AStartedCollectListenerHandsTheCurrentPlayersBufferToTheKeys()
    {
        using var world = new PlayerWorld();
        var debug = new SceneObject("Collect").AddComponent<ResourceCollectDebug>();
        engine.Step();
        new ResourceCollectEventListener(null).Start();
        Assert.Null(debug.buffer);

        Player player = world.Login();
        new ResourceCollectEventListener(null).Start();

        Assert.Same(player.CurrencySet.GetEventBuffer(), debug.buffer);
    }

    [Fact]
    public void ReloadGivesUpTheConnectionAsAFatalDesynchronisationThatReloadsAtOnce()
    {
        using var manager = new GameManager();
        GameClient.SetManager(manager);
        var heard = new List<DesyncEventArgs>();
        manager.GetNetworkHandler().DesyncEvent += (_, e) => heard.Add(e);

        Harness().Profiling.Reload();
        QueuePump.Once();

        DesyncEventArgs desync = Assert.Single(heard);
        Assert.Equal((Error.FatalSyncError, true), (desync.Error, desync.ForceInstantReload));
        Assert.False(manager.GetNetworkHandler().GetConnectionStateHandler().IsEnabled());
    }

    [Fact]
    public void TheEffectsScenesHarnessTakesClicksOnItsButtonsAndShowsBothFrameRateDisplays()
    {
        EffectsTestScene scene = EffectsTestScene.Build(new EffectsTestSceneOptions(Harness: true));
        engine.StepFrames(2);
        Button camera = scene.HarnessButtons[0];
        Button shadows = scene.HarnessButtons[2];

        engine.Click(shadows);
        engine.Click(camera);

        Assert.Equal("SHADOWS\nOFF", shadows.SceneObject.GetComponentInChildren<Label>()!.Text);
        Assert.False(QualitySettings.Current.Shadows);
        Assert.Equal(EffectsTestScene.SecondCameraPosition, scene.Camera.Transform.Position);
        Assert.True(scene.Overlay!.SceneObject.ActiveInHierarchy && scene.Fps.SceneObject.ActiveInHierarchy);
        engine.Click(shadows);
        Assert.True(QualitySettings.Current.Shadows);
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
