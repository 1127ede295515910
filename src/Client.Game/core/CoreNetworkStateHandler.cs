using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Engine;

namespace Zorvikar.Client.Core;

/// <summary>
/// Shows the player one blocking window for a network state and reloads the game when it is closed. While
/// a window is up, a status request runs or a restart is under way, later states are ignored: the player
/// sees only the first window.
/// </summary>
public abstract class CoreNetworkStateHandler : AbstractNetworkStateHandler
{
    protected readonly IGameManager gameManager;
    private readonly DesyncResponseHandler desyncResponseHandler = new();
    private Component? blockingPanel;
    private Error lastError;
    private bool restarting;
    private bool requestingStatus;

    protected CoreNetworkStateHandler(IGameManager gameManager)
        : base(gameManager)
    {
        this.gameManager = gameManager;
        AddDesyncHandling();
    }

    public Error LastError => lastError;

    /// <summary>The window now shown for a network state, or null.</summary>
    protected Component? BlockingPanel
    {
        get => blockingPanel;
        set => blockingPanel = value;
    }

    protected bool Restarting
    {
        get => restarting;
        set => restarting = value;
    }

    protected DesyncResponseHandler DesyncResponses => desyncResponseHandler;

    /// <summary>A window destroyed with its scene counts as none.</summary>
    public bool IsBusy() => requestingStatus || restarting || EngineObject.IsAlive(blockingPanel);

    public override void OnKick()
    {
        if (!IsBusy())
        {
            HandleKick();
        }
    }

    public override void OnShutdown()
    {
        if (!IsBusy())
        {
            HandleShutdown();
        }
    }

    public override void OnDesync(Error error, int secondsRemaining)
    {
        if (IsBusy())
        {
            return;
        }

        lastError = error;
        string text = "User Desynced: " + error;
        if (gameManager.GetGameSession()?.GetPlayer() is { } player)
        {
            text += " player: " + player.GetUniqueId();
        }

        LogUtils.LogError(text);
        if (!desyncResponseHandler.Handle(error, secondsRemaining))
        {
            HandleDefaultDesyncError(error, secondsRemaining);
        }
    }

    public override void Reset()
    {
        blockingPanel = null;
        restarting = false;
        requestingStatus = false;
    }

    /// <summary>The close listener of the plain windows: whatever closed it, the game reloads.</summary>
    public void OnMessageResult(NotificationBoxResult result)
    {
        blockingPanel = null;
        ReloadGame();
    }

    /// <summary>The close listener of the support window: closing reloads, any other button is the game's to handle.</summary>
    public void OnSupportResult(NotificationBoxResult result)
    {
        if (result == NotificationBoxResult.Close)
        {
            ReloadGame();
            return;
        }

        blockingPanel = null;
        HandleSupportResult(result);
    }

    public void ReloadGame()
    {
        if (disposed)
        {
            return;
        }

        IGameSession? session = gameManager.GetGameSession();
        if (session is null || session.IsDisposed)
        {
            LogUtils.LogWarning("Unable to reload game, session is disposed.");
            return;
        }

        if (!ReloadLoadingInPlace(session))
        {
            RestartGame();
        }
    }

    public void RequestStatusFeed(string statusUrl, int timeout)
    {
        IHttpHandler? http = gameManager.GetNetworkHandler()?.GetHttpHandler();
        if (http is null)
        {
            return;
        }

        requestingStatus = true;
        var request = new HttpRequestData(statusUrl, null, timeout);
        request.ResponseEvent += OnStatusAnswer;
        http.QueueHttpRequest(request);
    }

    protected abstract void AddDesyncHandling();

    protected abstract void HandleKick();

    protected abstract void HandleShutdown();

    protected abstract void HandleDefaultDesyncError(Error error, int secondsRemaining);

    protected abstract void HandleSupportResult(NotificationBoxResult result);

    protected virtual void OnStatusHttpResponseReceived(object? sender, HttpEventArgs e)
    {
    }

    protected abstract void RestartGame();

    /// <summary>
    /// During loading, in the loading scene, the loading state machine starts over in place; the game's
    /// handler knows the session's loading manager and the scene. False here: the game restarts.
    /// </summary>
    protected virtual bool ReloadLoadingInPlace(IGameSession session) => false;

    private void OnStatusAnswer(object? sender, HttpEventArgs e)
    {
        if (sender is HttpRequestData request)
        {
            request.ResponseEvent -= OnStatusAnswer;
        }

        requestingStatus = false;
        OnStatusHttpResponseReceived(sender, e);
    }
}
