using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Platform.AppServices;

namespace Zorvikar.Client.Services;

/// <summary>
/// The client's one handle on the app services: starts them once, keeps the messaging token and writes the
/// crash reporter's lines. Ready and failed are final for the life of the client; there is no retry.
/// </summary>
/// <remarks>
/// The services finish their work on pool threads and write the flags there without a lock; every event
/// reaches its handlers through the main-thread queue, so main-thread readers re-check the flags or wait
/// for the event.
/// </remarks>
public sealed class FirebaseManager
{
    private static readonly ContextLocal<FirebaseManager?> firebaseManager = new(survivesReload: true, perClient: true);
    private volatile IAppServices? firebaseApp;
    private volatile bool starting;
    private volatile bool failed;
    private volatile bool initialized;
    private volatile string? token;
    private ClientState? state;

    private FirebaseManager()
    {
    }

    public event EventHandler? OnFirebaseInitialized;

    public event EventHandler<FirebaseTokenReceivedEventArgs>? OnTokenReceived;

    /// <summary>Created on first use; the start-up loader touches it first, on the main thread.</summary>
    public static FirebaseManager Instance => firebaseManager.Value ??= Create();

    /// <summary>Every platform this client runs on has the app services.</summary>
    public static bool IsSupported => true;

    public bool Starting => starting;

    public bool Failed => failed;

    public bool Initialized => initialized;

    /// <summary>The newest messaging token; null until the first one arrives.</summary>
    public string? Token => token;

    public IAppServices? GetFirebaseApp() => firebaseApp;

    public void Start()
    {
        if (initialized || failed)
        {
            return;
        }

        if (starting)
        {
            FrameworkLogger.Warning("Firebase Manager already starting");
            return;
        }

        starting = true;
        state = ClientState.Current;
        IAppServices services = GamePlatform.Services.AppServices;
        try
        {
            _ = CompleteStart(services, services.CheckAndFixDependenciesAsync());
        }
        catch (Exception exception)
        {
            starting = false;
            failed = true;
            FrameworkLogger.Exception(exception);
        }
    }

    public void RequestToken()
    {
        if (!initialized)
        {
            FrameworkLogger.Message("Firebase not yet initialised");
        }

        state ??= ClientState.Current;
        _ = CompleteTokenRequest(GamePlatform.Services.AppServices.GetTokenAsync());
        FrameworkLogger.Message("Firebase requesting token");
    }

    /// <summary>One breadcrumb line; dropped, not queued, until the services are ready.</summary>
    public static void CrashlyticsLog(string message)
    {
        try
        {
            if (Instance.Initialized)
            {
                GamePlatform.Services.Crash.Log(message);
            }
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }
    }

    /// <summary>Checks nothing itself: the callers ask <see cref="Initialized"/> first.</summary>
    public static void SetUserId(string userId) => GamePlatform.Services.Crash.SetUserId(userId);

    /// <summary>Checks nothing itself: the callers ask <see cref="Initialized"/> first.</summary>
    public static void SetCustomKey(string key, string value) => GamePlatform.Services.Crash.SetCustomKey(key, value);

    // The layers below write their keys through this handle, which drops them until the services are ready.
    private static FirebaseManager Create()
    {
        var manager = new FirebaseManager();
        CrashKeys.SetWriter(manager.SetCustomKeyWhenReady);
        return manager;
    }

    private void SetCustomKeyWhenReady(string key, string value)
    {
        if (IsSupported && initialized)
        {
            SetCustomKey(key, value);
        }
    }

    private async Task CompleteStart(IAppServices services, Task<AppServicesDependencyStatus> check)
    {
        AppServicesDependencyStatus status;
        try
        {
            status = await check.ConfigureAwait(false);
        }
        catch (Exception)
        {
            status = AppServicesDependencyStatus.Unavailable;
        }

        InClient(() => OnDependenciesChecked(services, status));
    }

    private async Task CompleteTokenRequest(Task<string?> request)
    {
        string? received;
        try
        {
            received = await request.ConfigureAwait(false);
        }
        catch (Exception)
        {
            received = null;
        }

        InClient(() => OnTokenRequested(received));
    }

    private void OnDependenciesChecked(IAppServices services, AppServicesDependencyStatus status)
    {
        if (status == AppServicesDependencyStatus.Available)
        {
            firebaseApp = services;
            starting = false;
            initialized = true;
            services.TokenReceived += OnMessagingTokenReceived;
            FireFirebaseInitialized();
            FrameworkLogger.Message("Firebase Init Complete");
            return;
        }

        starting = false;
        failed = true;
    }

    private void OnTokenRequested(string? received)
    {
        if (string.IsNullOrEmpty(received))
        {
            FrameworkLogger.Error("Firebase received invalid token");
            return;
        }

        FrameworkLogger.Message("Firebase token arrived");
        OnMessagingTokenReceived(null, received);
    }

    private void OnMessagingTokenReceived(object? sender, string received)
    {
        token = received;
        FireTokenReceived(sender, new FirebaseTokenReceivedEventArgs(received));
        FrameworkLogger.Message("Received Firebase Token");
    }

    private void FireTokenReceived(object? sender, FirebaseTokenReceivedEventArgs e) =>
        MessageQueue.InvokeGeneric(ref OnTokenReceived, sender, e);

    private void FireFirebaseInitialized() => MessageQueue.Invoke(OnFirebaseInitialized, this);

    // The services answer on a pool thread, outside the client that asked; its queue and logger are found
    // through the client's table.
    private void InClient(Action work)
    {
        using ClientState.Scope scope = (state ?? ClientState.Default).Enter();
        work();
    }
}
