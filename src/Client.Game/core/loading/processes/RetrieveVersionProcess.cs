/*
 * Posts the client's language, version and platform to the server and judges the reply in a fixed
 * order: transport, JSON, success, time, version, maintenance. Only a reply that passes them all
 * is stored in the record and completes the state. Failures end in one of two ways: a bad reply
 * aborts, while a needed update, a missing version or maintenance goes to the error window. The
 * state field is set by Execute and cleared by Cleanup, and a reply that finds it null is ignored.
 */
using System.Net;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Core.Loading.Processes;

/// <summary>
/// The <see cref="LoadingState.Version"/> state: asks the server whether this client may play, which data
/// files are current and whether the server is in maintenance, and sets the server clock from the answer.
/// </summary>
public class RetrieveVersionProcess : AbstractLoadingProcess
{
    public const string Verb = "version";

    /// <summary>
    /// Guards state, so that the check for a running process and the storing of the result cannot
    /// be split by a Cleanup on another thread.
    /// </summary>
    private readonly object stateLock = new();
    private readonly int maxRetries;
    private HttpRequestData? request;
    private LoadingStateData? state;

    public RetrieveVersionProcess()
        : this(3)
    {
    }

    /// <summary>
    /// The limit is only reported through GetMaxRetries; nothing here counts attempts.
    /// </summary>
    public RetrieveVersionProcess(int maxRetries)
    {
        this.maxRetries = maxRetries;
    }

    public override LoadingState GetState() => LoadingState.Version;

    public override int GetMaxRetries() => maxRetries;

    public override void Execute(LoadingStateData loadingState)
    {
        lock (stateLock)
        {
            state = loadingState;
        }

        IGameManager manager = loadingState.GetGameManager();
        IHttpHandler? http = manager.GetNetworkHandler().GetHttpHandler();
        // Both are needed before anything is sent: the handler carries the request, and the
        // provider gives the address, client version and platform.
        if (http == null || manager.GetGameInformationProvider() is not { } information)
        {
            FrameworkLogger.Error("No http handler found");
            Abort();
            return;
        }

        var form = new HttpPostParamBuilder();
        form.AddParam("language", LanguageUtils.GetUserLanguageCode(manager.ConfigFile));
        form.AddParam("client_version", information.GetServerEnvironment().GetClientVersion());
        form.AddParam("platform", information.GetPlatform());
        string address = information.GetServerEnvironment().GetNetworkDestination() + CommandInterface.Auth + Verb;

        // Bounded: a server that never answers costs one attempt, then the retries, then the error window.
        request = new HttpRequestData(address, FileUtils.GetBytes(form.ToString()), ClientSettings.AuthRequestTimeoutMs);
        request.ResponseEvent += OnVersionResponse;
        http.QueueHttpRequest(request);
    }

    public override void Cleanup()
    {
        // Detaching the handler keeps a late reply from being heard; one already being handled is
        // stopped by the null state instead.
        if (request != null)
        {
            request.ResponseEvent -= OnVersionResponse;
            request = null;
        }

        lock (stateLock)
        {
            state = null;
        }
    }

    private void OnVersionResponse(object? sender, HttpEventArgs e)
    {
        LoadingStateData? record;
        lock (stateLock)
        {
            record = state;
        }

        if (record == null)
        {
            return;
        }

        HttpResponse response = e.response;
        string? text = HttpEventArgs.GetText(e);
        // Logs the most telling detail at hand: the body if there is one, else the status code,
        // else a plain message. An empty body with code 503, for example, logs ServiceUnavailable.
        // All three abort.
        if (response.Result != NetworkResult.Success)
        {
            if (!string.IsNullOrEmpty(text))
            {
                FrameworkLogger.Error("Invalid Version response: " + text);
            }
            else if (response.ResponseCode != 0)
            {
                FrameworkLogger.Error("Invalid Http Response, response code: " + (HttpStatusCode)response.ResponseCode);
            }
            else
            {
                FrameworkLogger.Error("Invalid Version Response");
            }

            Abort();
            return;
        }

        JsonNode? json = JsonUtils.ConvertToJsonData(text);
        if (json == null)
        {
            FrameworkLogger.Error("Invalid Response");
            Abort();
            return;
        }

        IGameManager manager = record.GetGameManager();
        JsonResponse? reply = manager.GetNetworkHandler().GetJsonResponseHandler().HandleResponse(json);
        if (reply == null)
        {
            FrameworkLogger.Error("Invalid version response");
            Abort();
            return;
        }

        // The server answered but refused. A required update leaves through the error window
        // without an abort; other errors are logged and abort.
        if (!reply.success)
        {
            if (reply.error == Error.UpdateRequired)
            {
                // The reply handler raises every error the client may not handle itself; raise it here only
                // when it did not, so the update window is asked for once.
                if (ErrorUtils.IsClientSafeError(reply.error) || ErrorUtils.IsRetryError(reply.error))
                {
                    ThrowDesync(manager, Error.UpdateRequired);
                }

                return;
            }

            FrameworkLogger.Error("Invalid version response [error=" + reply.error + "]");
            Abort();
            return;
        }

        // Checked before the clock is touched, so a time of 0 or less aborts and never reaches the
        // timer; 1 is the lowest value accepted.
        if (reply.time < 1)
        {
            FrameworkLogger.Error("Invalid time response: " + text);
            Abort();
            return;
        }

        // The clock is set ahead of the version and maintenance checks, so it holds the server's
        // time even when one of them stops loading.
        TimerManager.Instance()?.SetServerTime(reply.time);
        var version = new HttpVersionResponse(json);
        if (version.version == null)
        {
            ThrowDesync(manager, Error.ClientVersionMismatch);
            return;
        }

        if (version.maintenance)
        {
            ThrowDesync(manager, Error.ClientServerMaintenance);
            return;
        }

        // Cleanup may have run since the first check, so state is tested again under the lock. The
        // record and the game information then take the version together, or neither does. A
        // provider that is not a GameInformation is passed over.
        lock (stateLock)
        {
            if (state == null)
            {
                return;
            }

            state.SetVersionResponse(version);
            (manager.GetGameInformationProvider() as GameInformation)?.SetServerVersion(version.version);
        }

        // Called once the lock is released, so that what follows completion does not run while
        // holding it.
        Complete(version);
    }

    /// <summary>The error window and the reload take over; this process neither completes nor aborts.</summary>
    private static void ThrowDesync(IGameManager manager, Error error) => manager.GetNetworkHandler().ThrowDesync(error, false, null, null);
}
