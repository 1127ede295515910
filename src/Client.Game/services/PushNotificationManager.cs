/*
 * Takes the device from the start of a session to a push registration on the server. OnSessionInit
 * starts a delayed routine that asks for permission; a granted answer registers the channel and
 * requests the messaging token; a new token makes the handlers request their push ids, and a
 * change in the shared registration data leads to RegisterPush. Token and player can arrive in
 * either order, so both SetPushToken and OnPlayerAvailable can carry the chain on, and
 * pendingRegister remembers a change that came before the player. The platform's answers come back
 * through PushAnswers, so they touch this state on the main thread.
 */
using System.Collections;
using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Platform.Push;

namespace Zorvikar.Client.Services;

/// <summary>
/// Registers the device for pushes: a second after a session starts it asks for permission, registers the notification
/// channel, gets the messaging token and hands it to its endpoint handler, whose endpoint it tells the server through
/// "register_push" once a player is loaded. Without permission nothing is asked for or sent. Tokens and endpoints are
/// never logged.
/// </summary>
public class PushNotificationManager : IPushNotificationManager
{
    public const float initDelayTime = 1.0f;
    public const string ChannelGroupId = "Main";
    public const string ChannelGroupName = "Main notifications";
    /// <summary>
    /// LocalPushNotificationUtils schedules on this same id, so it has to stay the id of the
    /// channel registered in OnPermissionAnswered.
    /// </summary>
    public const string ChannelId = "default";
    public const string ChannelName = "Notifications";
    public const string ChannelDescription = "Game Notifications";

    private readonly PushRegistrationData registrationData = new();
    /// <summary>
    /// Filled once in the constructor and kept across sessions: OnSessionEnd stops the handlers
    /// without removing them, and the next session starts the same ones again.
    /// </summary>
    private readonly List<IPushNotificationHandler> handlers = [];
    /// <summary>
    /// Stays false until PushPermissionGranted runs, so a request still unanswered reads as no
    /// permission.
    /// </summary>
    private bool hasPushPermission;
    /// <summary>
    /// True while the registration data has changed with no player to register it for;
    /// OnPlayerAvailable acts on it and RegisterPush clears it.
    /// </summary>
    private bool pendingRegister;

    public PushNotificationManager()
    {
        handlers.Add(new AmazonSNSManager(this));
        // HandleRegistrationChanged both registers at once and sets pendingRegister, so without
        // this subscription a changed registration would reach the server by neither way.
        registrationData.OnRegistrationChanged += HandleRegistrationChanged;
    }

    public event Action? OnPushPermissionGranted;

    public event Action? OnPushTokenChanged;

    public event Action<PushRegistrationData>? OnPushRegistrationChanged;

    /// <summary>Sessions begun in this run.</summary>
    public int SessionCount { get; private set; }

    /// <summary>Whether a player is loaded in the current session.</summary>
    public bool IsPlayerAvailable { get; private set; }

    public bool PendingRegister => pendingRegister;

    public IReadOnlyList<IPushNotificationHandler> Handlers => handlers;

    public void OnSessionInit()
    {
        SessionCount++;
        FrameworkLogger.Message("Push notifications: session " + SessionCount + " started", false);
        // The delay runs on the engine's clock; a session without an engine (a model test) registers nothing.
        if (EngineLoop.Current != null)
        {
            Cadencer.Start(AfterSessionStart());
        }
    }

    public void OnPlayerAvailable()
    {
        IsPlayerAvailable = true;
        if (Player.GetCurrentPlayer() == null)
        {
            FrameworkLogger.Error("Could not get Player");
            return;
        }

        // Having no token yet is an ordinary case: the permission or the token may still be on its
        // way, and SetPushToken requests the push ids itself when the token comes and finds the
        // player loaded.
        if (registrationData.GetPushToken() == null)
        {
            FrameworkLogger.Message("Push: registration data push token is null");
            return;
        }

        // A change was waiting for this player, so the data is sent as it stands instead of asking
        // the handlers for their ids again.
        if (pendingRegister)
        {
            RegisterPush();
            return;
        }

        RequestPushIds();
    }

    public void OnSessionEnd()
    {
        IsPlayerAvailable = false;
        foreach (IPushNotificationHandler handler in handlers)
        {
            handler.Stop();
        }
    }

    public bool PlatformRequiresPushPermissions() => true;

    public bool HasPushPermission() => hasPushPermission;

    public string? GetPushToken() => registrationData.GetPushToken();

    public PushRegistrationData GetPushRegistrationData() => registrationData;

    public void RequestPermissions()
    {
        FrameworkLogger.Message("Requesting Push Permissions");
        // A failed request counts as Denied, so an error on the platform's side ends the chain the
        // same way a refusal does.
        PushAnswers.Post(GamePlatform.Services.Push.RequestPermissionAsync(), (status, failure) => OnPermissionAnswered(failure == null ? status : NotificationPermissionStatus.Denied));
    }

    public void PushPermissionGranted()
    {
        // Set before the event, so a listener that asks HasPushPermission already sees true. The
        // token has only been requested by then, and a listener cannot count on having one.
        hasPushPermission = true;
        RequestToken();
        OnPushPermissionGranted?.Invoke();
    }

    /// <summary>A binary token, as upper-case hexadecimal pairs.</summary>
    public void SetPushToken(byte[]? token)
    {
        FrameworkLogger.Message("Push: Set iOS Push Token");
        if (token == null)
        {
            FrameworkLogger.Error("Push: Invalid push token bytes");
            return;
        }

        SetPushToken(Convert.ToHexString(token));
    }

    public void SetFCMToken(string? token) => SetPushToken(token);

    public void SetPushToken(string? token)
    {
        // Compared before the new token is stored, because afterwards the two would be equal. The
        // event and the request for push ids follow only a real change.
        bool changed = !string.Equals(token, registrationData.GetPushToken(), StringComparison.Ordinal);
        registrationData.SetPushToken(token);
        if (!changed)
        {
            return;
        }

        OnPushTokenChanged?.Invoke();
        // A null token still raises the change event but gives the handlers nothing to ask with.
        // Without a player the request is left to OnPlayerAvailable.
        if (token != null && Player.GetCurrentPlayer() != null)
        {
            RequestPushIds();
        }
    }

    /// <summary>Sends the registration; false without a player or when the task was refused before sending.</summary>
    public bool RegisterPush()
    {
        if (Player.GetCurrentPlayer() == null)
        {
            return false;
        }

        pendingRegister = false;
        var task = new RegisterPushTask(registrationData);
        // Both listeners are attached before Execute, so no answer can come in unheard.
        task.RequestFailedEvent += (_, _) => FrameworkLogger.Message("Push: Failed to Register Push");
        task.RegisterPushResultEvent += (_, _) =>
        {
            FrameworkLogger.Message("Push: Registered Push");
            OnPushRegistrationChanged?.Invoke(registrationData);
        };
        bool accepted = task.Execute();
        FrameworkLogger.Message(accepted ? "Push: Register Push" : "Push: Unable to Register Push");
        return accepted;
    }

    /// <summary>
    /// The handlers start right after permission has been asked for, not after it has been given;
    /// the answer takes its own way through OnPermissionAnswered.
    /// </summary>
    private IEnumerator AfterSessionStart()
    {
        yield return new WaitForSeconds(initDelayTime);
        RequestPermissions();
        foreach (IPushNotificationHandler handler in handlers)
        {
            handler.Start();
        }
    }

    private void OnPermissionAnswered(NotificationPermissionStatus status)
    {
        FrameworkLogger.Message(string.Format(CultureInfo.InvariantCulture, "Push: Permission Status {0}", status));
        if (status != NotificationPermissionStatus.Allowed)
        {
            return;
        }

        // The group goes first because the channel refers to it by id.
        GamePlatform.Services.LocalNotifications.RegisterChannelGroup(ChannelGroupId, ChannelGroupName);
        GamePlatform.Services.LocalNotifications.RegisterChannel(ChannelId, ChannelName, ChannelDescription, ChannelGroupId);
        PushPermissionGranted();
    }

    private void RequestToken()
    {
        // A failed request arrives here as a null token: it is logged as absent, and a token held
        // from before stays in place.
        PushAnswers.Post(GamePlatform.Services.Push.GetTokenAsync(), (token, _) =>
        {
            FrameworkLogger.Message("Push: messaging token received [present=" + (token != null) + "]");
            if (token != null)
            {
                SetPushToken(token);
            }
        });

        // The system's permission prompt may have paused the application, and with it the connection's packets.
        if (GameClient.GetManager() is { } manager && !manager.IsDisposed())
        {
            manager.GetNetworkHandler().GetTcpHandler().PacketHandler.SetPaused(false);
        }
    }

    private void RequestPushIds()
    {
        foreach (IPushNotificationHandler handler in handlers)
        {
            handler.RequestPushId();
        }
    }

    /// <summary>
    /// Several changes before a player is loaded leave one flag and so one registration, which
    /// carries the latest state because the task is given the data object itself.
    /// </summary>
    private void HandleRegistrationChanged(object? sender, EventArgs e)
    {
        if (Player.GetCurrentPlayer() != null)
        {
            RegisterPush();
            return;
        }

        pendingRegister = true;
    }
}
