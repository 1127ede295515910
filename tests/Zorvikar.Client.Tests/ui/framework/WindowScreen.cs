using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>
/// One window of the game on the game scene's canvas, set up the same way on the headless engine of a test and on
/// the window of <see cref="WindowScreenProgram"/>: the canvas is built at once and the window is shown in the second
/// frame, once the scene has made its layers.
/// </summary>
internal static class WindowScreen
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int Frames = 4;
    public const string Consent = "consent";
    public const string Status = "status";
    public const string AssetDownload = "download";
    public const string MobileDataDownload = "download-mobile";

    /// <summary>The settings panel on one of its tabs: "settings-" and the tab's index.</summary>
    public const string SettingsPrefix = "settings-";

    public static void Prepare(EngineLoop engine, string window)
    {
        var manager = new GameManager();
        GameClient.SetManager(manager);
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        engine.AddFrameHook(FramePhase.Update, () =>
        {
            if (engine.FramesRun == 1)
            {
                manager.GetSceneManager().SetScene(scene);
                Show(window, scene);
            }
        });
    }

    private static void Show(string window, GameScene scene)
    {
        switch (window)
        {
            case Consent:
                new SceneObject("Consent").AddComponent<ZorvikConsentProvider>().RequestConsent();
                break;
            case AssetDownload:
                Zorvikar.Client.Assets.Content.AssetDownloadConsentPanel.PanelBlueprint.Instantiate(scene.GetCriticalTransform()!.SceneObject).Show(null, 48_500_000);
                break;
            case MobileDataDownload:
                Zorvikar.Client.Assets.Content.AssetBundleUtils.Facts = () => new Zorvikar.Client.Assets.Content.DeviceFacts
                {
                    Reachability = Zorvikar.Client.Assets.Content.NetworkReachability.ReachableViaCarrierDataNetwork,
                };
                Zorvikar.Client.Assets.Content.AssetDownloadConsentPanel.PanelBlueprint.Instantiate(scene.GetCriticalTransform()!.SceneObject).Show(null, 1_572_864);
                break;
            case var settings when settings.StartsWith(SettingsPrefix, StringComparison.Ordinal):
                var panel = Zorvikar.Client.Features.Settings.Panel.SettingsPanel.Blueprint.Instantiate(scene.GetCriticalTransform()!.SceneObject);
                panel.SceneObject.SetActive(true);
                panel.SetWindow(null);
                int tab = int.Parse(settings[SettingsPrefix.Length..], System.Globalization.CultureInfo.InvariantCulture);
                PanelState?[] states = [panel.generalState, panel.graphicsState, panel.preferencesState, panel.notificationsState, panel.keybindsState];
                panel.ShowState(states[tab]);
                break;
            case Status:
                UpdateStatusPanel.Create(scene.GetCriticalTransform()!).InitClientUpdate();
                break;
            default:
                throw new ArgumentException($"No window \"{window}\"; there are \"{Consent}\" and \"{Status}\".", nameof(window));
        }
    }
}
