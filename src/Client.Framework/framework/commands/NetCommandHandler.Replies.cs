/*
 * Settles each request's outcome in two listeners that QueueCommand attaches and the main-thread
 * queue runs. A success or a client-safe failure finishes the command and starts a sending pass; a
 * desynchronised request goes to the network handler. Another failure puts the command back and
 * pauses sending for a second, until network errors in a row exceed the limit.
 */
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using TimerManager = Zorvikar.Client.Framework.Time.TimerManager;

namespace Zorvikar.Client.Framework.Commands;

public sealed partial class NetCommandHandler
{
    private void OnRequestReceived(object? source, EventArgs e)
    {
        if (source is not NetCommandRequest request)
        {
            return;
        }

        NoteAnswer(request);
        retryInformation.Remove(request.NetCommand);
        Interlocked.Exchange(ref networkErrorCount, 0);
        // Taken out before the next pass, so that pass can fill the room this request held.
        requestQueue.Remove(request);
        RemoveCommand(request.NetCommand);
        PushNextRequests();
        lagModule.OnCommandReceived(request);
    }

    private void OnRequestFailed(object? source, EventArgs e)
    {
        if (!enabled || source is not NetCommandRequest request)
        {
            return;
        }

        NoteAnswer(request);
        if (request.IsDesynced)
        {
            networkHandler.ThrowDesync(request.Error, false, request.GetApiCommand(), request.DesyncMessage);
            return;
        }

        if (request.NetCommand is null)
        {
            networkHandler.ThrowDesync(Error.ClientInvalidServerResponse, false, null, null);
            return;
        }

        // All requests in flight are cancelled, not only this one, and their commands return to
        // the head of the queue; HandleSafeFail then takes the finished one out again.
        CancelRequests();
        if (ErrorUtils.IsClientSafeError(request.Error))
        {
            HandleSafeFail(request);
        }
        else
        {
            HandleRetry(request);
        }
    }

    private void NoteAnswer(NetCommandRequest request)
    {
        Interlocked.Exchange(ref lastCommandReceivedTime, TimerManager.GetServerTimeSeconds());
        MessageQueue.Invoke(ReceiveRequestEvent, request);
    }

    /// <summary>The command is finished with its failure; its caller's own listener handles the error.</summary>
    private void HandleSafeFail(NetCommandRequest request)
    {
        retryInformation.Remove(request.NetCommand);
        Interlocked.Exchange(ref networkErrorCount, 0);
        requestQueue.Remove(request);
        request.Dispose();
        RemoveCommand(request.NetCommand);
        PushNextRequests();
    }

    private void HandleRetry(NetCommandRequest request)
    {
        Error error = request.Error;
        if (error is not (Error.RetryRequest or Error.NetworkError))
        {
            NetLogger.Warning("This error is not a retry error, retrying anyway: " + error);
        }

        int errors = 0;
        if (error == Error.NetworkError)
        {
            errors = Interlocked.Increment(ref networkErrorCount);
        }
        else
        {
            Interlocked.Exchange(ref networkErrorCount, 0);
        }

        // With a limit of 3, the fourth network error in a row gives up; at 0, the starting value,
        // retrying is unlimited. Other errors leave errors at 0, so they pass.
        int limit = maxNetworkErrorRetries;
        if (limit >= 1 && errors > limit)
        {
            string text = "Command reached max retries: " + request.GetApiCommand();
            NetLogger.Error(text);
            QuvLogger.Log(text, LogLevel.Warning, QuvCategory.Networking);
            request.Error = Error.ClientThirdPartyTimeout;
            HandleSafeFail(request);
            return;
        }

        int count = retryInformation.Retry(request.NetCommand);
        int attempt = count;
        // From the 21st retry the time-out event is raised, yet retrying goes on; attempt changes
        // only the log line.
        if (count > maxRetriesBeforeTimeout)
        {
            MessageQueue.Invoke(CommandTimeoutEvent, request);
            attempt = 1;
        }

        NetLogger.Message("Retrying net command... Attempt #" + attempt);
        // Inserts only if the request was still in flight, since CancelRequests has already
        // requeued what it cancelled.
        if (requestQueue.Remove(request))
        {
            commandQueue.Insert(request.NetCommand);
        }

        request.Dispose();
        StartRetryDelay();
    }

    private void StartRetryDelay()
    {
        lock (retryTimerLock)
        {
            // A running delay is not extended, and Dispose sets its flag before taking this lock,
            // so no timer is made afterwards.
            if (delayCommands || disposed)
            {
                return;
            }

            delayCommands = true;
            retryTimer ??= clock.CreateTimer(_ => OnRetryDelayOver(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            retryTimer.Change(TimeSpan.FromMilliseconds(pollDelayMs), Timeout.InfiniteTimeSpan);
        }
    }

    private void OnRetryDelayOver()
    {
        // Cleared first, because PushNextRequests returns at once while it is set.
        delayCommands = false;
        PushNextRequests();
    }
}
