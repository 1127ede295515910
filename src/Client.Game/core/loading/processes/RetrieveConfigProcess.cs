/*
 * Posts a request for the server configuration and stores the parsed reply in the record of the
 * loading run. Execute queues the request, its response event hands the parsing to WorkItems, and
 * the outcome goes through MessageQueue to Complete or Abort, which raise the events. The state
 * field also tells whether the process is running: Execute sets it and Cleanup clears it. Each
 * step after the reply checks it again, so a reply that outlives its run changes nothing.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Core.Loading.Processes;

/// <summary>
/// The <see cref="LoadingState.Config"/> state: fetches the server configuration that every later state and
/// the session read. The reply is parsed on a pool thread; only storing the result touches the record.
/// </summary>
public class RetrieveConfigProcess : ILoadingProcess
{
    public const string Verb = "config";

    /// <summary>
    /// Guards state alone, since the pool thread that parses the reply reads it while Cleanup may
    /// clear it.
    /// </summary>
    private readonly object stateLock = new();
    private HttpRequestData? request;
    private LoadingStateData? state;

    public event LoadEventComplete? LoadingComplete;

    public event LoadEventAborted? LoadingAborted;

    public LoadingState GetState() => LoadingState.Config;

    public int GetMaxRetries() => 3;

    /// <summary>
    /// Execute replaces request without detaching the earlier one, so Cleanup must have run first
    /// for an old reply to go unheard.
    /// </summary>
    public void Retry(LoadingStateData loadingState) => Execute(loadingState);

    public void Execute(LoadingStateData loadingState)
    {
        lock (stateLock)
        {
            state = loadingState;
        }

        IGameManager manager = loadingState.GetGameManager();
        IHttpHandler? http = manager.GetNetworkHandler().GetHttpHandler();
        if (http == null || manager.GetGameInformationProvider() is not { } information)
        {
            FrameworkLogger.Error("No http handler found");
            Abort();
            return;
        }

        string address = information.GetServerEnvironment().GetNetworkDestination() + CommandInterface.Auth + Verb;

        // The server reads a form body even when there is nothing in it.
        request = new HttpRequestData(address, FileUtils.GetBytes("&"), ClientSettings.AuthRequestTimeoutMs);
        request.ResponseEvent += OnConfigResponse;
        http.QueueHttpRequest(request);
    }

    public void Abort()
    {
        // Cleanup comes before the event: a listener that starts the process again from inside it
        // would otherwise have its new request and record cleared. Complete keeps the same order.
        Cleanup();
        LoadingAborted?.Invoke(false);
    }

    public void Complete()
    {
        Cleanup();
        LoadingComplete?.Invoke(null);
    }

    public void Cleanup()
    {
        if (request != null)
        {
            request.ResponseEvent -= OnConfigResponse;
            request = null;
        }

        lock (stateLock)
        {
            state = null;
        }
    }

    private void OnConfigResponse(object? sender, HttpEventArgs e) => WorkItems.Queue(() => ParseConfig(e));

    private void ParseConfig(HttpEventArgs e)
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

        string? message;
        try
        {
            // A failed request leaves json null without parsing its body, so it ends with the same
            // message as a body that gives no JSON.
            JsonNode? json = e.response.Result == NetworkResult.Success ? JsonUtils.ConvertToJsonData(HttpEventArgs.GetText(e)) : null;
            JsonResponse? reply = json == null ? null : record.GetGameManager().GetNetworkHandler().GetJsonResponseHandler().HandleResponse(json);
            if (json == null)
            {
                message = "Invalid Response";
            }
            else if (reply is not { success: true })
            {
                message = "Invalid config response";
            }
            else
            {
                var config = new ServerConfig();
                ServerConfig.TryParse(config, json.Get("data"));
                // The record is looked up again, not taken from the copy above: Cleanup may have
                // run during the parsing, and then nothing is stored.
                lock (stateLock)
                {
                    state?.SetConfig(config);
                }

                MessageQueue.InvokeAction(CompleteIfCurrent);
                return;
            }
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            message = "Invalid config response";
        }

        // A failure takes the same way through the queue as a success, and is logged and reported
        // only if the process is still running when its turn comes.
        MessageQueue.InvokeAction(() =>
        {
            if (IsCurrent())
            {
                FrameworkLogger.Error(message);
                Abort();
            }
        });
    }

    // A reply that arrives after the state was abandoned posts nothing that reaches the manager: the
    // record is gone and so are the manager's listeners.
    private void CompleteIfCurrent()
    {
        if (IsCurrent())
        {
            Complete();
        }
    }

    private bool IsCurrent()
    {
        lock (stateLock)
        {
            return state != null;
        }
    }
}
