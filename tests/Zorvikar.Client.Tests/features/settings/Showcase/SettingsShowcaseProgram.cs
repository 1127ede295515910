using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Settings.Keybinds;
using Zorvikar.Client.Features.Graphics;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Graphics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using ScreenResolution = Zorvikar.Client.Ui.Graphics.ScreenResolution;

namespace Zorvikar.Client.Tests.Features.Settings.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --settings-showcase-KIND FILE</c>
/// opens the settings window on one of its pages ("graphics", "preferences", "keybinds", "notifications"), or over its graphics page the
/// wait popup of a save ("wait") or the restart prompt of a new asset quality ("restart"), or over its key-binding page
/// the popup that waits for a key ("rebind") or the one that confirms taking another action's key ("conflict"); then
/// writes the screen to FILE.
/// </summary>
public static class SettingsShowcaseProgram
{
    public const string OptionPrefix = "--settings-showcase-";
    public const int Frames = 12;
    public static readonly string[] Kinds = ["graphics", "preferences", "keybinds", "notifications", "wait", "restart", "rebind", "conflict"];

    public static string Option(string kind) => OptionPrefix + kind;

    public static bool Handles(string? option) => option != null && Kinds.Any(kind => Option(kind) == option);

    public static int Run(string[] args)
    {
        string kind = args[0][OptionPrefix.Length..];
        return ShowcaseWindow.Run(args, Option(kind), "Settings: " + kind, (1280, 720), Frames, engine => Build(engine, kind));
    }

    private static void Build(EngineLoop engine, string kind)
    {
        // The notification page shows the rows of the player's device, so it needs a logged-in player.
        GameManager manager;
        if (kind == "notifications")
        {
            var world = new PlayerWorld();
            world.Login();
            manager = world.Game;
        }
        else
        {
            manager = new GameManager();
        }

        GameClient.SetManager(manager);
        manager.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0")));
        SettingCatalogue.Install();
        AssetBundleUtils.ForceTiers(DeviceTier.Medium);
        GraphicsManager.FactsForNextManager = new GraphicsDeviceFacts(new ScreenResolution(1920, 1080, 60), [new(1920, 1080, 60), new(1280, 720, 60)], 6144, 8, 45);

        // The graphics manager applies its resolution to the window; the notification page, which needs none, keeps
        // the size its reference image is compared at.
        if (kind != "notifications")
        {
            new SceneObject("Graphics").AddComponent<GraphicsManager>();
        }

        new SceneObject("Assets").AddComponent<AssetBundleManager>().Init();
        new SceneObject("Keybindings").AddComponent<KeybindingsManager>();
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        SettingsPanel? panel = null;
        engine.AddFrameHook(FramePhase.Update, () =>
        {
            switch (engine.FramesRun)
            {
                case 1:
                    manager.GetSceneManager().SetScene(scene);
                    WindowsShowcaseProgram.BuildHud(scene);
                    WindowFactory factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
                    SettingsWindows.Register(factory);
                    GraphicsWindows.Register(factory);
                    ActivityManager activities = ActivityManager.GetActivityManager();
                    activities.ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
                    activities.PreventDuplicateWindows = activities.PreventWindowToWindowAnimation = activities.BackRestoresWindows = true;
                    break;
                case 2:
                    var made = WindowFactory.Instance!.GetSettingsWindow()!.Value;
                    panel = (SettingsPanel)made.contentPanel!;
                    ActivityManager.Show(made.window, false);
                    break;
                case 3:
                    ShowPage(panel!, kind);
                    break;
                case 5:
                    Over(panel!, kind);
                    break;
            }
        });
    }

    private static void ShowPage(SettingsPanel panel, string kind)
    {
        switch (kind)
        {
            case "preferences":
                panel.ShowPreferences();
                break;
            case "notifications":
                panel.ShowNotificationSettings();
                break;
            case "keybinds" or "rebind" or "conflict":
                panel.ShowKeybindSettings();
                break;
            default:
                panel.ShowGraphicsSettings();
                break;
        }
    }

    private static void Over(SettingsPanel panel, string kind)
    {
        switch (kind)
        {
            case "wait":
                SettingsGraphicsPanel.ShowWaitWindow();
                break;
            case "restart":
                var graphics = panel.graphicsState!.PanelInstance!;
                graphics.assetQualityGuiElement!.SetSelectedValue(0);
                graphics.OnSaveClicked();
                break;
            case "rebind":
                panel.keybindsState!.PanelInstance!.BindingButton(KeybindType.OpenAlliance)!.OnClick.Invoke();
                break;
            case "conflict":
                panel.keybindsState!.PanelInstance!.ShowConflict(KeybindType.OpenAlliance, new Keybind(KeybindKeyCodes.N));
                break;
        }
    }
}
