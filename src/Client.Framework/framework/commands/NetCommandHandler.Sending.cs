using Zorvikar.Client.Framework.Messaging;
using TimerManager = Zorvikar.Client.Framework.Time.TimerManager;

namespace Zorvikar.Client.Framework.Commands;

public sealed partial class NetCommandHandler
{
    /// <summary>
    /// One sending pass. Passes start on the main thread and, at the end of a retry delay, on a pool thread;
    /// they are serialised, so two passes never split the in-flight room between them.
    /// </summary>
    public void PushNextRequests()
    {
        lock (pushLock)
        {
            if (!enabled || disposed || delayCommands || requestQueue.IsFull())
            {
                return;
            }

            // Only the room the limit leaves is filled: a pass that starts with requests in flight must
            // not carry the count past the limit the server asked for.
            NetCommand?[]? taken = commandQueue.Get(requestQueue.RoomLeft());
            if (taken is null)
            {
                return;
            }

            int groupId = -1;
            if (supportsCommandGroups && requestQueue.Space() >= 2)
            {
                groupId = requestQueue.CreateRequestGroupId();
            }

            for (int i = 0; i < taken.Length; i++)
            {
                NetCommand? command = taken[i];
                if (command is null)
                {
                    continue;
                }

                if (Send(command, NetCommandProtocol.Tcp, groupId) is null)
                {
                    // Put back what this pass took and did not send, in its order, so nothing is lost.
                    for (int back = taken.Length - 1; back >= i; back--)
                    {
                        commandQueue.Insert(taken[back]);
                    }

                    return;
                }
            }
        }
    }

    private NetCommandRequest? Send(NetCommand command, NetCommandProtocol protocol, int groupId)
    {
        NetCommandRequest? request = requestQueue.CreateRequest(command, groupId);
        if (request is null)
        {
            return null;
        }

        if (!protocolHandlers.TryGetValue(protocol, out ICommandProtocolHandler? handler) || !handler.Send(request))
        {
            requestQueue.Remove(request);
            return null;
        }

        // The arguments are made only when someone listens.
        if (Volatile.Read(ref sendRequestEvent) is not null)
        {
            MessageQueue.InvokeGeneric(ref sendRequestEvent, request, new NetRequestEventArgs(request, protocol));
        }

        Interlocked.Exchange(ref lastCommandSentTime, TimerManager.GetServerTimeSeconds());
        return request;
    }

    private void OnPrerequisiteMet(object? sender, EventArgs e) => PushNextRequests();

    /// <summary>Detaches the handler from the command and takes it out of the send queue: it is finished.</summary>
    private void RemoveCommand(NetCommand command)
    {
        command.ResponseFailed -= OnRequestFailed;
        command.ResponseReceived -= OnRequestReceived;
        command.Prerequisite?.RemoveListener(OnPrerequisiteMet);
        commandQueue.Remove(command);
        lagModule.OnCommandRemoved();
    }
}
