using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Settings.Keybinds;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Features.Settings.Keybinds;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Graphics;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;

namespace Zorvikar.Bench.Ui;

/// <summary>
/// The settings window on the game canvas after each of its five pages has been visited once. The floor,
/// <see cref="Floor"/>, is one still frame of the window; <see cref="SwitchTheFiveTabs"/> switches to each tab in
/// turn, 100 rounds (figures per switch, the frame that lays the new page out included);
/// <see cref="RebindPollFrame"/> is the change-key popup's look through every key while it waits for one, none pressed.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class SettingsPanelBenchmark
{
    private const int Rounds = 100;

    private readonly ManualClock clock = new();
    private EngineLoop engine = null!;
    private string dataFolder = null!;
    private SettingsPanel panel = null!;
    private PanelState[] states = [];
    private KeybindChangeKeyPopupSubPanel rebind = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        var backend = new HeadlessBackend { ScreenWidth = 1280, ScreenHeight = 720 };
        engine = new EngineLoop(new EngineSettings { DataDirectory = dataFolder, QuietConsole = true, WindowWidth = 1280, WindowHeight = 720 }, backend, clock);
        engine.MakeCurrent();
        var manager = new GameManager();
        GameClient.SetManager(manager);
        SettingCatalogue.Install();
        new SceneObject("Keybindings").AddComponent<KeybindingsManager>();

        // With the screen's modes, so that the graphics page has its rows.
        GraphicsManager.FactsForNextManager = new GraphicsDeviceFacts(new ScreenResolution(1920, 1080, 60), [new(1920, 1080, 60), new(1280, 720, 60)], 6144, 8, 45);
        new SceneObject("Graphics").AddComponent<GraphicsManager>();
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        Frame();
        manager.GetSceneManager().SetScene(scene);
        panel = SettingsPanel.Blueprint.Instantiate(scene.GetCriticalTransform()!.SceneObject);
        panel.SceneObject.SetActive(true);
        panel.SetWindow(null);
        states = [panel.generalState!, panel.graphicsState!, panel.preferencesState!, panel.notificationsState!, panel.keybindsState!];
        foreach (PanelState state in states)
        {
            panel.ShowState(state);
            Frame();
        }

        SettingsKeybindsPanel keybinds = panel.keybindsState!.PanelInstance!;
        KeybindChangeKeyPopup popup = KeybindChangeKeyPopup.Blueprint.Instantiate(scene.GetCriticalTransform()!.SceneObject);
        popup.SceneObject.SetActive(true);
        KeybindSettingComponent alliance = keybinds.GetComponentByKeybindType(KeybindType.OpenAlliance)!;
        popup.Init("Alliance", "A", alliance.OnKeyChanged, false);
        rebind = popup.subPanel!;
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void Floor() => Frame();

    [Benchmark(OperationsPerInvoke = Rounds * 5)]
    public void SwitchTheFiveTabs()
    {
        for (int round = 0; round < Rounds; round++)
        {
            foreach (PanelState state in states)
            {
                panel.ShowState(state);
                Frame();
            }
        }
    }

    [Benchmark]
    public void RebindPollFrame() => rebind.PollKeys();

    private void Frame()
    {
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }
}
