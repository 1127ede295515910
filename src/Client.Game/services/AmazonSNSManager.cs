/*
 * Registers this device for push messages in one pass. Start resets the flags and fetches the
 * platform address and client; RequestPushId then checks its preconditions and either validates
 * the stored endpoint or creates one. Answers come back through PushAnswers.Post, and a failed
 * validation leads into creation. A usable address is written to the push registration data held
 * by PushNotificationManager. The stopped and requested flags, with the nullable client, decide
 * whether a step may still run, so Start has to come before RequestPushId.
 */
using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Platform.Push;

namespace Zorvikar.Client.Services;

/// <summary>
/// Turns the messaging token into the push-endpoint service's endpoint for this device: the one the server holds when
/// it is still enabled with this token, else a new one (or the one the service says exists already). One attempt a
/// session. Neither the token nor an endpoint's address reaches a log, and a refusal is logged by its code only, since
/// its message quotes the endpoint.
/// </summary>
public sealed class AmazonSNSManager : IPushNotificationHandler
{
    private readonly PushNotificationManager pushNotificationManager;
    /// <summary>
    /// Null until Start finds the push service, and null again after Stop, which is how a late
    /// answer learns that it must not create anything.
    /// </summary>
    private IPushEndpoints? snsClient;
    private string? platformArn;
    private bool stopped;
    /// <summary>
    /// Set once an attempt has passed its checks and cleared only by Start, so a refused attempt
    /// isn't repeated.
    /// </summary>
    private bool requested;

    public AmazonSNSManager(PushNotificationManager pushNotificationManager)
    {
        this.pushNotificationManager = pushNotificationManager;
    }

    public bool IsStopped => stopped;

    public bool IsRequested => requested;

    /// <summary>The endpoint address inside a refusal that says one exists already for the token; null when there is none.</summary>
    public static string? GetEndPointFromResponse(string? message)
    {
        if (string.IsNullOrEmpty(message))
        {
            return null;
        }

        // In "Endpoint arn:aws:sns:r:endpoint/a already exists" the address starts at 9 and the
        // closing phrase at 33, so the slice is the 24 characters between them.
        int start = message.IndexOf("arn:aws:sns", StringComparison.Ordinal);
        if (start < 0)
        {
            return null;
        }

        int end = message.IndexOf(" already exists", start, StringComparison.Ordinal);
        if (end < 0)
        {
            return null;
        }

        string candidate = message[start..end];
        // An address of another kind, such as a topic, lacks the word "endpoint" and is turned
        // down.
        return candidate.Contains("endpoint", StringComparison.Ordinal) ? candidate : null;
    }

    /// <summary>Whether the attributes show an enabled endpoint holding the token.</summary>
    public static bool IsValidEndPoint(IReadOnlyDictionary<string, string>? attributes, string? pushToken)
    {
        if (attributes == null || attributes.Count == 0)
        {
            FrameworkLogger.Message("Push: SNS No Attributes");
            return false;
        }

        if (!attributes.TryGetValue("Enabled", out string? enabled))
        {
            FrameworkLogger.Message("Push: SNS Not enabled");
            return false;
        }

        if (!attributes.TryGetValue("Token", out string? token))
        {
            FrameworkLogger.Message("Push: SNS No token");
            return false;
        }

        // Case is ignored here, so "True" passes, while the token below has to match exactly.
        if (!string.Equals(enabled, "true", StringComparison.OrdinalIgnoreCase))
        {
            FrameworkLogger.Message("Push: SNS Not enabled: " + enabled);
            return false;
        }

        if (!string.Equals(token, pushToken, StringComparison.Ordinal))
        {
            FrameworkLogger.Message("Push: SNS Tokens don't match");
            return false;
        }

        return true;
    }

    public void Start()
    {
        // Both flags are cleared before the set-up, which opens a new session; a client left from
        // a Start without a Stop is kept.
        stopped = false;
        requested = false;
        InitAmazonSns();
    }

    public void RequestPushId() => RequestAmazonPushEndPoint();

    public void Stop()
    {
        if (stopped)
        {
            return;
        }

        // Dropping the client makes CreateAmazonPlatformEndPoint return early if an answer arrives
        // after the stop.
        snsClient = null;
        stopped = true;
    }

    private void InitAmazonSns()
    {
        // Without the push service the client stays null, and a later RequestPushId logs an error
        // and gives up.
        if (SharedPlayerUtils.GetServiceNoErrors<IPushService>() is not { } push || snsClient != null)
        {
            return;
        }

        FrameworkLogger.Message("Push: Setting up AWS");
        platformArn = push.GetAmazonSnsPlatformArn();
        snsClient = GamePlatform.Services.PushEndpoints;
    }

    private void RequestAmazonPushEndPoint()
    {
        if (stopped || requested)
        {
            return;
        }

        if (snsClient == null)
        {
            FrameworkLogger.Error("Push: Attempted to finish register before snsClient was initialized");
            return;
        }

        if (string.IsNullOrEmpty(pushNotificationManager.GetPushToken()))
        {
            FrameworkLogger.Error("Push: Empty or null push token");
            return;
        }

        if (string.IsNullOrEmpty(platformArn))
        {
            FrameworkLogger.Error("Push: No Amazon SNS platform arn setup");
            return;
        }

        if (Player.GetCurrentPlayer() is not { } player)
        {
            FrameworkLogger.Error("Push: No player");
            return;
        }

        // Set after the checks and before the service is called: a missing token or player leaves
        // room for another try, while a second request during the wait is ignored.
        requested = true;
        FrameworkLogger.Message("Push: SNS PlatformArn set");
        // A missing device, a null address and an empty one all fail this pattern and go on to
        // creation.
        if (player.GetActiveDevice()?.SnsEndpointArn is { Length: > 0 } stored)
        {
            ValidateAmazonEndPoint(stored);
            return;
        }

        CreateAmazonPlatformEndPoint();
    }

    private void ValidateAmazonEndPoint(string endpointArn)
    {
        FrameworkLogger.Message("Push: SNS Get Endpoint attributes");
        // Read before the call, so the answer is compared with the token held when the question
        // was asked.
        string? token = pushNotificationManager.GetPushToken();
        PushAnswers.Post(snsClient!.GetEndpointAttributesAsync(endpointArn), (attributes, failure) =>
        {
            if (failure != null)
            {
                FrameworkLogger.Message("SNS Attributes Exception = " + ErrorCode(failure));
                // Whatever the failure, a new endpoint is tried instead of asking again.
                CreateAmazonPlatformEndPoint();
                return;
            }

            FrameworkLogger.Message("Push: SNS attributes Received");
            if (IsValidEndPoint(attributes, token))
            {
                FrameworkLogger.Message("Push: SNS End point up to date");
                // The stored address is still right, so nothing is written before stopping.
                Stop();
                return;
            }

            CreateAmazonPlatformEndPoint();
        });
    }

    private void CreateAmazonPlatformEndPoint()
    {
        // Checked again because this also runs from an answer, by which time the player may be
        // gone or Stop may have been called.
        if (Player.GetCurrentPlayer() is not { } player || snsClient == null)
        {
            return;
        }

        FrameworkLogger.Message("Push: SNS Create Endpoint");
        PushAnswers.Post(snsClient.CreatePlatformEndpointAsync(platformArn!, pushNotificationManager.GetPushToken()!, player.UniqueId.ToString(CultureInfo.InvariantCulture)),
            OnEndpointCreated);
    }

    private void OnEndpointCreated(string? made, Exception? failure)
    {
        // An answer with neither an address nor a failure falls through to the last log line,
        // where ErrorCode gives "none".
        if (failure == null && made != null)
        {
            pushNotificationManager.GetPushRegistrationData().SetSnsEndpointArn(made);
            FrameworkLogger.Message("Push: SNS Subscribed to Platform endpoint");
            Stop();
            return;
        }

        // After a refusal the attempt stays requested: no other is made until the next session.
        if (failure is PushEndpointException { Code: PushEndpointException.InvalidParameter } refusal)
        {
            // The service refused because the token already has an endpoint, so the address is
            // taken from the refusal's text and stored as if it had just been made.
            if (GetEndPointFromResponse(refusal.Message) is { } existing)
            {
                pushNotificationManager.GetPushRegistrationData().SetSnsEndpointArn(existing);
                FrameworkLogger.Message("Push: SNS Endpoint already exists");
                return;
            }

            FrameworkLogger.Message("SNS Create Exception = " + refusal.Code);
            return;
        }

        FrameworkLogger.Message("SNS Create Other Exception = " + ErrorCode(failure));
    }

    private static string ErrorCode(Exception? failure) => failure switch
    {
        PushEndpointException refusal => refusal.Code,
        { } other => other.GetType().Name,
        null => "none",
    };
}
