using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using TimerManager = Zorvikar.Client.Framework.Time.TimerManager;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// The one place that reacts to a failed server answer: it logs it, drops the login credentials when the
/// server asks for a new login, and raises a desynchronisation for every error that is neither retried nor
/// handled by the caller. It also sets the server clock from an answer when asked to.
/// </summary>
public sealed class JsonResponseHandler
{
    private static readonly string[] EnvelopeDataKeys = ["last_command", "request_id", "seconds_remaining", "locked_for"];

    private readonly NetworkHandler networkHandler;
    private DesyncEvent? onDesyncDelegate;
    private Action? onDeauthenticateDelegate;
    private volatile bool syncTime;

    public JsonResponseHandler(NetworkHandler networkHandler)
    {
        this.networkHandler = networkHandler;
    }

    /// <summary>Posted after every failed answer with the reply as source.</summary>
    public event EventHandler? ErrorReceived;

    public event DesyncEvent? OnDesyncDelegate
    {
        add => onDesyncDelegate += value;
        remove => onDesyncDelegate -= value;
    }

    public event Action? OnDeauthenticateDelegate
    {
        add => onDeauthenticateDelegate += value;
        remove => onDeauthenticateDelegate -= value;
    }

    public bool IsTimeSyncPending => syncTime;

    /// <summary>Makes the next answer with a later time set the server clock.</summary>
    public void TriggerTimeSync() => syncTime = true;

    public static bool HasExtraData(JsonNode? data) =>
        data is JsonObject obj && obj.Any(pair => !EnvelopeDataKeys.Contains(pair.Key, StringComparer.Ordinal));

    /// <summary>Every key of the object but the envelope's own, as compact JSON; null when writing fails.</summary>
    public static string? GetExtraData(JsonNode? data)
    {
        try
        {
            var extra = new JsonObject();
            if (data is JsonObject obj)
            {
                foreach (KeyValuePair<string, JsonNode?> pair in obj)
                {
                    if (!EnvelopeDataKeys.Contains(pair.Key, StringComparer.Ordinal))
                    {
                        extra[pair.Key] = pair.Value?.DeepClone();
                    }
                }
            }

            return extra.ToJsonString();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            FrameworkLogger.Exception(exception);
            return null;
        }
    }

    /// <summary>The request in flight named by the object's "request_id"; null when there is none.</summary>
    public NetCommandRequest? GetNetworkRequestFromJson(JsonNode? data)
    {
        JsonNode? id = data.Get("request_id");
        if (id.GetKind() != JsonDataKind.Integer)
        {
            return null;
        }

        return networkHandler.GetCommandHandler().GetRequestQueue().GetByRequestId(id.GetInt(false));
    }

    public JsonResponse? HandleResponse(JsonNode? data)
    {
        if (data is null)
        {
            NetLogger.Error("JsonData was null when attempting to parse the Json Response");
            return null;
        }

        return Handle(new JsonResponse(data), data, null);
    }

    /// <summary>
    /// The same for a received frame. Its envelope is read from the frame as lent to its dispatch; a failure,
    /// whose tree is posted and so outlives the dispatch, goes on with the frame's kept tree.
    /// </summary>
    public JsonResponse? HandleResponse(JsonEventArgs frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        if (!frame.HasElement)
        {
            return HandleResponse(frame.Json);
        }

        return Handle(new JsonResponse(frame.LentJson), null, frame);
    }

    public void ThrowDesync(Error error, bool instantReload, int secondsRemaining, string? command, string? errorMessage) =>
        onDesyncDelegate?.Invoke(this, new DesyncEventArgs(error, instantReload, secondsRemaining, command, errorMessage));

    private JsonResponse Handle(JsonResponse response, JsonNode? data, JsonEventArgs? frame)
    {
        if (response.repeated && networkHandler.GetGameInformationProvider()?.GetServerEnvironment().IsDevEnvironment() == true)
        {
            NetLogger.Warning("Repeated response: " + response.lastCommand);
        }

        if (response.error != Error.None)
        {
            JsonNode failure = (data ?? frame?.Json)!;
            OnErrorResponse(failure, response);
            MessageQueue.Invoke(ErrorReceived, failure);
        }
        else if (syncTime && response.time > 0 && TimerManager.Instance() is { } timers && response.time > timers.GetTime())
        {
            syncTime = false;
            timers.SetServerTime(response.time);
        }

        return response;
    }

    private void OnErrorResponse(JsonNode data, JsonResponse response)
    {
        Error error = response.error;
        JsonNode? payload = data.Get("data");
        NetCommandRequest? request = GetNetworkRequestFromJson(payload);
        if (HasExtraData(payload))
        {
            string message = request is null
                ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "Error: {0}, Error Data: {1}", error, GetExtraData(payload))
                : string.Format(System.Globalization.CultureInfo.InvariantCulture, "Error: {0}, Command: {1}, Error Data: {2}", error, request.GetApiCommand(), GetExtraData(payload));
            QuvLogger.Log(message, LogLevel.Error, QuvCategory.Networking);
        }

        if (error is Error.ReLoginRequired or Error.HwidKeyNotActive)
        {
            onDeauthenticateDelegate?.Invoke();
        }

        if (ErrorUtils.IsHttpError(error))
        {
            // A command line may carry secrets in its parameters: the log names the path alone.
            NetLogger.Error("Http Error: " + error + (request is null ? string.Empty : " request: " + LogRedaction.CommandPathOnly(request.GetTcpCommandCall())));
        }

        if (ErrorUtils.IsRetryError(error) || ErrorUtils.IsClientSafeError(error))
        {
            return;
        }

        int secondsRemaining = error is Error.PlayerMaintenance or Error.Suspended
            ? (payload.Get("seconds_remaining") is { } seconds ? seconds.GetInt(false) : -1)
            : 0;
        if (error == Error.InvalidRequest && request is not null)
        {
            string text = "Invalid Request by command: " + LogRedaction.CommandPathOnly(request.GetTcpCommandCall());
            FrameworkLogger.Error(text);
            QuvLogger.Log(text, LogLevel.Error, QuvCategory.Networking);
        }

        ThrowDesync(error, error == Error.CallHistoryLost, secondsRemaining, request?.GetApiCommand(), request?.DesyncMessage);
    }
}
