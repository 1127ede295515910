/*
 * Sets up one named window on the game canvas so that a test engine and the window program draw
 * the same thing. Prepare installs a manager, builds the canvas and registers an update hook;
 * nothing is shown until the caller runs frames. In the second frame the hook makes the scene
 * current and calls Show, which picks the window by its name. Some windows go through the activity
 * manager and need UsePresenter first, while others are instantiated straight under a canvas
 * layer. OpenStatusWindow can also be called by itself, once a manager and a scene are in place.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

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
    /// <summary>
    /// The window appears in the second frame, which leaves the third and fourth to compare as
    /// unchanged ones. The program asks for its screenshot in the last of them.
    /// </summary>
    public const int Frames = 4;
    public const string Consent = "consent";
    public const string Status = "status";
    public const string AssetDownload = "download";
    public const string MobileDataDownload = "download-mobile";
    public const string Maintenance = "maintenance";
    public const string SideMenu = "menu";
    public const string SideMenuSliding = "menu-sliding";
    public const string SupportTicket = "ticket";
    public const string ExistingAccount = "existing-account";
    public const string LinkButtons = "link-buttons";
    public const string Accounts = "accounts";
    public const string DeleteAccount = "delete-account";

    /// <summary>The settings panel on one of its tabs: "settings-" and the tab's index.</summary>
    public const string SettingsPrefix = "settings-";

    /// <summary>The notification page, which shows the current player's device.</summary>
    public const string NotificationSettings = SettingsPrefix + "3";

    /// <summary>The status window from the global window factory on the critical layer, as its own activity, as the network-state handler opens it.</summary>
    public static UpdateStatusPanel OpenStatusWindow()
    {
        // The presenter has to be in place before NewActivity below, which shows the window
        // through it.
        UsePresenter();

        ZorvikWindow window = GlobalWindowFactory.Instance.GetStatusWindow()!;
        // The layer is chosen before the activity starts, so the window is shown on the critical
        // layer from the beginning.
        window.SetPreferredLayer(Zorvikar.Client.Core.Scenes.SceneCanvasGroupLayer.Critical);
        ActivityManager.NewActivity(window, PanelType.Popup, false);
        return window.GetContentPanel<UpdateStatusPanel>()!;
    }

    // The windows are shown by the game's presenter, which the program installs at its start.
    private static void UsePresenter()
    {
        ActivityManager activities = ActivityManager.GetActivityManager();
        // Only a SinkHoleActivityPresenter is replaced, so a second call keeps the presenter of
        // the first, and one that a test installed itself is left alone.
        if (activities.ActivityPresenter is SinkHoleActivityPresenter)
        {
            activities.ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        }
    }

    /// <summary>
    /// Call this once before running frames. It returns with the canvas built but no window shown,
    /// and an unknown name is therefore reported from the hook in the second frame, not from here.
    /// </summary>
    public static void Prepare(EngineLoop engine, string window)
    {
        // Both names are constants, so the pattern compares text: "settings-3" gets the signed-in
        // manager, while "settings-0" gets a plain one.
        GameManager manager = window is Accounts or NotificationSettings ? SignedInManager() : new GameManager();
        GameClient.SetManager(manager);
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        engine.AddFrameHook(FramePhase.Update, () =>
        {
            // FramesRun counts finished frames, so 1 means the second frame is running. The test
            // holds in one frame only, which keeps the window from being shown twice, and by then
            // the layers that Show looks up exist.
            if (engine.FramesRun == 1)
            {
                // The scene becomes current before Show, because windows opened through activities
                // are not handed the scene as an argument.
                manager.GetSceneManager().SetScene(scene);
                Show(window, scene);
            }

            // After the panel's start, which works the sales out from a shop this scene does not have.
            if (engine.FramesRun == 3 && window == SideMenu)
            {
                // With four frames this is the last one, the frame of the screenshot. The sliding
                // menu has a different name and gets no sale card.
                ShowSale();
            }
        });
    }

    // The account and notification pages show the current player: the players' snapshot fixture, logged in on a live server.
    private static GameManager SignedInManager()
    {
        // The documents define one currency and a reward of 25 of it. The config below names that
        // reward, "thirdparty_reward", so the two texts must keep the same name.
        var world = new Zorvikar.Client.Tests.Data.Model.Players.Fixtures.PlayerWorld("""
            {"currency": {"_subtypes": {"currency1": {"rarity": 3}}},
             "reward": {"_subtypes": {"thirdparty_reward": {"currencies": [{"subtype": "currency1", "quantity": 25}]}}}}
            """);
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, System.Text.Json.Nodes.JsonNode.Parse("""{"game": {"thirdparty_reward": "thirdparty_reward"}}"""));
        world.Session.SetServerConfig(config);
        world.Game.SetGameInformationProvider(new GameInformation(new Zorvikar.Client.Framework.Network.ServerEnvironment(
            Zorvikar.Client.Framework.Network.ServerType.Live, "https://server.example.test/", "live", "1.0")));
        // Login comes last, so the player signs in with the server config and the game information
        // already set.
        world.Login();
        return world.Game;
    }

    // The side menu with the data set's one sale as its card.
    private static void ShowSale()
    {
        // TargetPurchase repeats the "supply_crate" given to the purchase on the next line, which
        // ties the sale to what it sells.
        var sale = new Zorvikar.Client.Data.Model.Shops.Sale("sale", "crate_for_gems") { TargetPurchase = "supply_crate" };
        var purchase = new Zorvikar.Client.Data.Model.Shops.Purchase("purchase", "supply_crate") { Name = "A supply crate" };
        // Relies on the menu having been opened by Show two frames earlier; without it the lookup
        // of the panel or its scroller would fail on null.
        MainMenuPanel.Of(MainMenuWindow.Instance)!.SalesScroller!.Init([new Zorvikar.Client.Data.Model.Shops.SaleSortContainer(sale, purchase, Zorvikar.Client.Data.Model.Shops.FeaturedSaleType.None)]);
    }

    /// <summary>
    /// Runs inside the update hook, once the canvas has its layers. Panels instantiated directly
    /// from a blueprint are mostly switched on by hand here, as no activity does it for them.
    /// </summary>
    private static void Show(string window, GameScene scene)
    {
        switch (window)
        {
            case Consent:
                new SceneObject("Consent").AddComponent<ZorvikConsentProvider>().RequestConsent();
                break;
            case AssetDownload:
                Zorvikar.Client.Ui.Framework.AssetDownloadConsentPanel.PanelBlueprint.Instantiate(scene.GetCriticalTransform()!.SceneObject).Show(null, 48_500_000);
                break;
            case MobileDataDownload:
                // Facts is static, so this applies to the whole process. It is set before the
                // panel is shown, so that the panel finds a carrier connection.
                Zorvikar.Client.Assets.Content.AssetBundleUtils.Facts = () => new Zorvikar.Client.Assets.Content.DeviceFacts
                {
                    Reachability = Zorvikar.Client.Assets.Content.NetworkReachability.ReachableViaCarrierDataNetwork,
                };
                Zorvikar.Client.Ui.Framework.AssetDownloadConsentPanel.PanelBlueprint.Instantiate(scene.GetCriticalTransform()!.SceneObject).Show(null, 1_572_864);
                break;
            // Matches every name with the prefix. For "settings-3" the rest is "3", which selects
            // the fourth state, the notifications. A suffix that is no number makes the parse
            // throw, and an index above 4 falls outside the array.
            case var settings when settings.StartsWith(SettingsPrefix, StringComparison.Ordinal):
                var panel = Zorvikar.Client.Features.Settings.Panel.SettingsPanel.Blueprint.Instantiate(scene.GetCriticalTransform()!.SceneObject);
                panel.SceneObject.SetActive(true);
                panel.SetWindow(null);
                int tab = int.Parse(settings[SettingsPrefix.Length..], System.Globalization.CultureInfo.InvariantCulture);
                // The order here gives the tab numbers their meaning. Moving the notifications
                // would also require changing NotificationSettings, which is built with "3".
                PanelState?[] states = [panel.generalState, panel.graphicsState, panel.preferencesState, panel.notificationsState, panel.keybindsState];
                panel.ShowState(states[tab]);
                break;
            case Status:
                OpenStatusWindow().InitClientUpdate();
                break;
            case Maintenance:
                OpenStatusWindow().InitMaintenance();
                break;
            case SideMenu or SideMenuSliding:
                // The side menu hangs under the window layer, unlike the panels placed on the
                // critical layer. Its one blueprint serves both names, and the flag given to Open
                // tells them apart.
                var menu = Zorvikar.Client.Features.Settings.SideMenuWindow.Blueprint.Instantiate(scene.GetWindowTransform()!.SceneObject);
                menu.SceneObject.SetActive(true);
                menu.Open(window == SideMenuSliding);
                break;
            case SupportTicket:
                // The support request opens its own window, so the presenter must be installed
                // before it.
                UsePresenter();
                SupportUtils.SendSupportRequest();
                break;
            case ExistingAccount:
                var popup = Zorvikar.Client.Features.Settings.Linking.ExistingAccountPopupPanel.Blueprint.Instantiate(scene.GetCriticalTransform()!.SceneObject);
                popup.SceneObject.SetActive(true);
                popup.Init(null, "code", "Marta", 52_000, 12, 5, Zorvikar.Client.Data.Model.Players.SocialLinkType.FacebookMobile);
                break;
            case Accounts or DeleteAccount:
                // The two blueprints have different types, so one is cast to the common base to
                // give the conditional a type. The base's Instantiate returns the scene object
                // itself, which is why it is activated directly.
                var page = (window == Accounts ? (Zorvikar.Engine.Blueprints.Blueprint)Zorvikar.Client.Features.Settings.Accounts.AccountsPanel.Blueprint
                    : Zorvikar.Client.Features.Settings.Accounts.DeleteAccountPopupPanel.Blueprint).Instantiate(scene.GetCriticalTransform()!.SceneObject);
                page.SetActive(true);
                break;
            case LinkButtons:
                var column = UiObjects.Create("Links", scene.GetCriticalTransform()!, r => r.Centre(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(700f, 300f)));
                var layout = column.SceneObject.AddComponent<Zorvikar.Engine.Ui.Layout.VerticalLayoutGroup>();
                layout.Spacing = 16f;
                // The column sets the buttons' width and height, and stretches them across its 700
                // units but not down its 300, so they keep their own heights with gaps of 16.
                layout.ChildControlWidth = layout.ChildControlHeight = true;
                layout.ChildForceExpandWidth = true;
                layout.ChildForceExpandHeight = false;
                // Shows the button first unlinked, then linked. The third one, below, stands for a
                // link in progress.
                foreach (bool linked in new[] { false, true })
                {
                    var button = Zorvikar.Client.Features.Settings.Accounts.AccountLinkButton.Blueprint.Instantiate(column.SceneObject);
                    button.SceneObject.SetActive(true);
                    button.Init(null, Zorvikar.Client.Data.Model.Players.SocialLinkType.FacebookMobile);
                    button.SetButtonState(linked);
                }

                var waiting = Zorvikar.Client.Features.Settings.Accounts.AccountLinkButton.Blueprint.Instantiate(column.SceneObject);
                waiting.SceneObject.SetActive(true);
                waiting.Init(null, Zorvikar.Client.Data.Model.Players.SocialLinkType.FacebookMobile);
                // The waiting look is put together by hand: no request runs here that would turn
                // on the spinner or disable the button.
                waiting.loadingSpinner!.SceneObject.SetActive(true);
                waiting.SetButtonEnabled(false);
                break;
            default:
                throw new ArgumentException($"No window \"{window}\"; there are \"{Consent}\" and \"{Status}\".", nameof(window));
        }
    }
}
