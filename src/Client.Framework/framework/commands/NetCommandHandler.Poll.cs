using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Commands;

public sealed partial class NetCommandHandler
{
    /// <summary>
    /// The time-out poll, on a pool thread once a second: a request without a reply in time is sent once
    /// more with the same id and line; a second time-out resets the handler and desynchronises. The poll only
    /// notices; the verdict is the main thread's, behind every frame the reader took in before it, so a reply that
    /// came in time and waits for a busy main thread is handled as a reply, never counted as a lost one.
    /// </summary>
    private void OnNetworkPoll()
    {
        if (!TimedOutNow() || Interlocked.Exchange(ref timeoutCheckPosted, 1) != 0)
        {
            return;
        }

        MessageQueue.InvokeAction(() =>
        {
            Volatile.Write(ref timeoutCheckPosted, 0);
            HandleTimeOuts();
        });
    }

    private bool TimedOutNow()
    {
        long timeout = CommandResponseTimeout;
        return enabled && !disposed && pollEnabled && timeout > 0 && requestQueue.IsRequestTimedOut(timeout);
    }

    private void HandleTimeOuts()
    {
        long timeout = CommandResponseTimeout;
        if (!TimedOutNow())
        {
            return;
        }

        FrameworkLogger.Error("Request timed out");
        List<NetCommandRequest>? requests = requestQueue.GetProcessingRequests();
        if (requests is null)
        {
            return;
        }

        bool remoteLog = QuvLogger.IsInitialized();
        foreach (NetCommandRequest request in requests)
        {
            if (request.IsDisposed)
            {
                if (remoteLog)
                {
                    QuvLogger.Log("Request already disposed", LogLevel.Error, QuvCategory.Networking);
                }

                continue;
            }

            if (!request.IsTimedOut(timeout))
            {
                if (remoteLog)
                {
                    QuvLogger.Log("Request not timed out", LogLevel.Error, QuvCategory.Networking);
                }

                continue;
            }

            MessageQueue.Invoke(CommandTimeoutEvent, request);
            if (remoteLog)
            {
                string prefix = requests.Count == 1 ? "Request Timed Out (2): " : "Request Timed Out: ";
                QuvLogger.Log(prefix + request.GetApiCommand(), LogLevel.Error, QuvCategory.Networking);
            }

            if (request.TimeoutCount <= 0)
            {
                request.TimeoutCount++;
                if (protocolHandlers[NetCommandProtocol.Tcp].Send(request))
                {
                    continue;
                }
            }

            Reset();
            networkHandler.ThrowDesync(Error.ClientConnectionTimeout, false, request.GetApiCommand(), request.DesyncMessage);
            return;
        }
    }
}
