using System.Collections;
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Devtools;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features;

/// <summary>
/// The game's network-state handler: which window the player sees for a kick, a server shutdown and each
/// kind of desynchronisation, what its buttons do, and how the game restarts. Every window is critical and
/// blocking, and closing it reloads the game: during loading the loading chain starts over in place, later
/// the game restarts from the loading scene.
/// </summary>
public partial class EngineNetworkStateHandler : CoreNetworkStateHandler
{
    public const string suspendedDurationTag = "suspended_duration_message";
    public const string maintenanceDurationTag = "player_maintenance_duration_message";
    public const string performanceTitleTag = "performance_title";
    public const string performanceMessageDurationTag = "performance_countdown_duration_message";
    public const string performanceMessageTag = "performance_countdown_message";
    public const string createNewPlayerButtonTag = "create_new_player_button";
    public const string CreateNewPlayerTitle = "Create New Player";
    public const string CreateNewPlayerMessage =
        "[SANDBOX ONLY] Do you want to create a new player profile? Your current player will be lost and this will reload the game.";

    public const string BrokenPlayerProfile = "Broken Player";
    public const string NewPlayerProfile = "New Player";
    public const string PerformanceReconnectTimeKey = "performance_reconnect_time";
    public const int DefaultPerformanceReconnectTime = 20;

    private ActivityDelegate? statusWindowEnded;

    public EngineNetworkStateHandler(IGameManager gameManager)
        : base(gameManager)
    {
    }

    /// <summary>The window now shown for a network state, or null.</summary>
    public Component? CurrentWindow => BlockingPanel;

    public override bool ForceInstantReload()
    {
        if (Restarting)
        {
            return true;
        }

        IScene? scene = gameManager.GetSceneManager().GetScene();
        if (scene == null || scene.GetState() == SceneState.Loading)
        {
            return false;
        }

        // The overlay covers the scene from above its critical layer; a game without one restarts at once.
        if (CoreCanvasScene.Get()?.GetCriticalTransform() is { } layer && GlobalWindowFactory.Instance.restartingWindowBlueprint is { } overlay)
        {
            RestartingOverlay.Create(overlay, layer.Parent ?? layer);
            Restarting = true;
            Cadencer.Start(DelayedRestart());
            return true;
        }

        RestartGame();
        return true;
    }

    /// <summary>The first window of a kind that the player sees; the order decides (Suspended never reaches the support window).</summary>
    protected override void AddDesyncHandling()
    {
        DesyncResponses.Add((error, _) => error == Error.ClientVersionMismatch, (_, _) => ShowStatusWindow(true));
        DesyncResponses.Add((error, _) => error == Error.PerformanceRejected, ShowPerformanceCountdown);
        DesyncResponses.Add((error, seconds) => error == Error.Suspended && seconds > 0, ShowSuspensionCountdown);
        DesyncResponses.Add((error, _) => error == Error.Suspended, (error, _) => ShowSupportWindow(error));
        DesyncResponses.Add((error, seconds) => error == Error.PlayerMaintenance && seconds > 0, ShowPlayerMaintenanceCountdown);
        DesyncResponses.Add((error, _) => error == Error.PlayerMaintenance, (error, _) => ShowDefaultWindow(error));
        DesyncResponses.Add((error, _) => OffersNewPlayer(error), (error, _) => ShowNewPlayerOffer(error));
        DesyncResponses.Add((error, _) => ErrorUtils.IsSupportError(error), (error, _) => ShowSupportWindow(error));
        DesyncResponses.Add((error, _) => error is Error.Maintenance or Error.ClientServerMaintenance, (_, _) => HandleMaintenance());
        DesyncResponses.Add((error, _) => error == Error.UpdateRequired, (_, _) => ShowStatusWindow(true));
    }

    protected override void HandleKick() =>
        ShowCriticalWindow(InitLanguageDefines.KickMessageTitleTag, Error.None, Script(InitLanguageDefines.KickMessageTag), OnMessageClosed,
            NotificationBoxButtonStyle.Ok);

    protected override void HandleShutdown() =>
        ShowCriticalWindow(InitLanguageDefines.MaintenanceTitleTag, Error.None, Script(InitLanguageDefines.MaintenanceMessageTag), OnMessageClosed,
            NotificationBoxButtonStyle.Ok);

    protected override void HandleDefaultDesyncError(Error error, int secondsRemaining) => ShowDefaultWindow(error);

    /// <summary>The support window's button: the support form, and a reload once it closes.</summary>
    protected override void HandleSupportResult(NotificationBoxResult result) =>
        SupportUtils.SendSupportRequest([LastError.ToString()], null, ReloadGame);

    protected override void OnStatusHttpResponseReceived(object? sender, HttpEventArgs e) => HandleStatusFeed(HttpEventArgs.GetText(e));

    protected override void RestartGame() => CommonEngineUtils.RestartGameAtNormalSpeed();

    /// <summary>While the loading scene shows an unfinished run, the loading chain starts over in place.</summary>
    protected override bool ReloadLoadingInPlace(IGameSession session)
    {
        if (gameManager.GetSceneManager().GetScene()?.GetState() != SceneState.Loading
            || session.GetLoadingManager() is not { } loading
            || loading.LoadingState == LoadingState.Complete)
        {
            return false;
        }

        loading.Reload();
        return true;
    }

    /// <summary>The error's description unless it is a march error or a plain sync error; else the generic text.</summary>
    public static string GetDefaultMessage(Error error)
    {
        if (!ErrorUtils.IsMarchError(error) && error is not (Error.FatalSyncError or Error.Sync)
            && ErrorDescriptions.Instance.Get(error) is { } description)
        {
            return description;
        }

        return Script(InitLanguageDefines.DesyncMessageTag);
    }

    /// <summary>The script text of a title key, followed by " - #" and the error number unless there is no error.</summary>
    public static string GetTitle(string titleTag, Error error)
    {
        string title = Script(titleTag);
        return error == Error.None ? title : title + " - #" + ((int)error).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Whether the developer new-player offer applies. It discards the current player, so it is offered on
    /// development environments only: for a player error or an internal server error, or any error while
    /// the loading scene shows. On the live servers those errors get the ordinary window with OK alone.
    /// </summary>
    public bool OffersNewPlayer(Error error)
    {
        IServerEnvironment? environment = gameManager.GetGameInformationProvider()?.GetServerEnvironment();
        if (environment == null || !environment.IsDevEnvironment())
        {
            return false;
        }

        return error is Error.PlayerError or Error.InternalServerError
            || gameManager.GetSceneManager().GetScene()?.GetState() == SceneState.Loading;
    }

    // The windows' close listeners: the window itself is not needed, only the button that closed it.
    private void OnMessageClosed(AbstractNotificationBox box, NotificationBoxResult result) => OnMessageResult(result);

    private void OnSupportClosed(AbstractNotificationBox box, NotificationBoxResult result) => OnSupportResult(result);

    private static string Script(string key) => LanguageContext.GetScriptText(key, key);

    private NotificationWindow? ShowCriticalWindow(string titleTag, Error error, string message, NotificationBoxResultHandler? onClosed,
        params NotificationBoxButtonStyle[] buttons)
    {
        NotificationWindow? window = NotificationWindow.ShowCritical(GetTitle(titleTag, error), message, NotificationBoxStyle.Error, buttons);
        Attach(window, onClosed);
        return window;
    }

    private void Attach(NotificationWindow? window, NotificationBoxResultHandler? onClosed)
    {
        if (window == null)
        {
            return;
        }

        if (onClosed != null)
        {
            window.ResultEvent += onClosed;
        }

        BlockingPanel = window;
    }

    private void ShowDefaultWindow(Error error) =>
        ShowCriticalWindow(InitLanguageDefines.ReconnectTag, error, GetDefaultMessage(error), OnMessageClosed, NotificationBoxButtonStyle.Ok);

    private void ShowSupportWindow(Error error) =>
        ShowCriticalWindow(InitLanguageDefines.ReconnectTag, error, GetDefaultMessage(error), OnSupportClosed,
            new NotificationBoxButtonStyle(InitLanguageDefines.OpenSupportTag, NotificationBoxResult.Ok));

    private void ShowSuspensionCountdown(Error error, int secondsRemaining)
    {
        NotificationWindow? window = NotificationWindow.ShowCriticalCountdown(Script(InitLanguageDefines.ReconnectTag),
            GetDefaultMessage(error) + "\n" + Script(suspendedDurationTag), secondsRemaining, NotificationBoxStyle.Attention,
            new NotificationBoxButtonStyle(InitLanguageDefines.OpenSupportTag, NotificationBoxResult.Ok));
        Attach(window, OnSupportClosed);
    }

    private void ShowPlayerMaintenanceCountdown(Error error, int secondsRemaining)
    {
        NotificationWindow? window = NotificationWindow.ShowCriticalCountdown(Script(InitLanguageDefines.ReconnectTag),
            GetDefaultMessage(error) + "\n\n" + Script(maintenanceDurationTag), secondsRemaining, NotificationBoxStyle.Attention,
            NotificationBoxButtonStyle.Ok);
        Attach(window, OnMessageClosed);
    }

    private void ShowPerformanceCountdown(Error error, int secondsRemaining)
    {
        int seconds = secondsRemaining >= 1
            ? secondsRemaining
            : GameSession.GetCurrentServerConfig()?.GetInteger(PerformanceReconnectTimeKey, DefaultPerformanceReconnectTime) ?? DefaultPerformanceReconnectTime;
        NotificationWindow? window = NotificationWindow.ShowPerformanceCountdown(Script(performanceTitleTag), Script(performanceMessageDurationTag),
            Script(performanceMessageTag), seconds, NotificationBoxStyle.Attention,
            new NotificationBoxButtonStyle(InitLanguageDefines.ReconnectTag, NotificationBoxResult.Ok));
        Attach(window, OnSupportClosed);
    }

    private void ShowNewPlayerOffer(Error error) =>
        ShowCriticalWindow(InitLanguageDefines.ReconnectTag, error, GetDefaultMessage(error), OnNewPlayerOfferResult,
            new NotificationBoxButtonStyle(createNewPlayerButtonTag, NotificationBoxResult.Cancel), NotificationBoxButtonStyle.Ok);

    private void OnNewPlayerOfferResult(AbstractNotificationBox box, NotificationBoxResult result)
    {
        BlockingPanel = null;
        if (result != NotificationBoxResult.Cancel)
        {
            ReloadGame();
            return;
        }

        NotificationWindow? confirm = NotificationWindow.ShowCritical(CreateNewPlayerTitle, CreateNewPlayerMessage, NotificationBoxStyle.Attention,
            NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
        Attach(confirm, OnNewPlayerConfirmResult);
        if (confirm == null)
        {
            ReloadGame();
        }
    }

    private void OnNewPlayerConfirmResult(AbstractNotificationBox box, NotificationBoxResult result)
    {
        BlockingPanel = null;
        if (result == NotificationBoxResult.Ok)
        {
            CreateNewPlayerProfile();
        }

        ReloadGame();
    }

    /// <summary>Keeps the current identity as a developer profile and gives the device a new login key, so the next login makes a new player.</summary>
    private void CreateNewPlayerProfile()
    {
        if (gameManager.GetGameInformationProvider() is not GameInformation information)
        {
            return;
        }

        PlayerServerProfileManager profiles = PlayerServerProfileManager.Get();
        profiles.Load();
        profiles.AddProfile(new PlayerServerProfile(BrokenPlayerProfile, information.GetLoginKey(), information.GetDeviceUid()));
        string newKey = CommonTextUtils.GenerateRandomKey();
        information.LoginKey = newKey;
        profiles.AddProfile(new PlayerServerProfile(NewPlayerProfile, newKey, information.GetDeviceUid()));
        profiles.Save();

        ConfigFile configFile = gameManager.ConfigFile ??= new ConfigFile();
        configFile.Hwid = information.GetDeviceUid();
        configFile.Key = newKey;
        if (information.GetDataStorePath(ConfigFile.ConfigFileName) is { } path)
        {
            ConfigFile.Save(configFile, path);
        }
    }

    /// <summary>
    /// Server maintenance has no status feed to ask in this client; the status window in maintenance mode
    /// tells the player, and closing it tries again, instead of leaving the loading screen standing still.
    /// </summary>
    private void HandleMaintenance()
    {
        LogUtils.LogError("TODO: Request status from twitter/web");
        ShowStatusWindow(false);
    }

    /// <summary>The status window as a popup activity on the critical layer; when the activity ends the game reloads.</summary>
    private void ShowStatusWindow(bool clientUpdate)
    {
        if (CoreCanvasScene.Get()?.GetCriticalTransform() == null
            || GlobalWindowFactory.Instance.GetStatusWindow() is not { } window || window.GetContentPanel() is not UpdateStatusPanel panel)
        {
            LogUtils.LogError("Unable to show the status window, the scene has no critical layer");
            return;
        }

        window.SetPreferredLayer(SceneCanvasGroupLayer.Critical);
        if (clientUpdate)
        {
            panel.InitClientUpdate();
        }
        else
        {
            panel.InitMaintenance();
        }

        ActivityManager activities = ActivityManager.GetActivityManager();
        ActivityManager.NewActivity(window, PanelType.Popup, false);
        statusWindowEnded = _ =>
        {
            activities.LastActivityEnded -= statusWindowEnded;
            statusWindowEnded = null;
            BlockingPanel = null;
            ReloadGame();
        };
        activities.LastActivityEnded += statusWindowEnded;
        BlockingPanel = panel;
    }

    private IEnumerator DelayedRestart()
    {
        GameRestart.AwaitRestart();
        yield return EngineUtils.WaitOneSecond;
        if (Restarting)
        {
            Restarting = false;
            RestartGame();
        }
    }
}
