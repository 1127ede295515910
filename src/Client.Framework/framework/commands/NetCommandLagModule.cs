/*
 * Keeps one flag, lagged, that three callbacks drive. A full queue or a slow answer sets it, and a
 * removal that leaves the queue empty clears it. Raise posts the matching event after the flag has
 * changed.
 */
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Commands;

/// <summary>Notices a backlog of waiting commands and slow answers, and their end.</summary>
public sealed class NetCommandLagModule
{
    /// <summary>A round trip above this many milliseconds counts as lag.</summary>
    public const long maxCommandLagSeconds = 5000;

    public const int maxCommandsQueued = 10;

    private readonly NetCommandHandler commandHandler;
    private EventHandler<CommandLagEventArgs>? commandLagEvent;
    private volatile bool lagged;

    public NetCommandLagModule(NetCommandHandler commandHandler)
    {
        this.commandHandler = commandHandler;
    }

    /// <summary>Posted to the main thread with the module as source.</summary>
    public event EventHandler<CommandLagEventArgs>? CommandLagEvent
    {
        add => commandLagEvent += value;
        remove => commandLagEvent -= value;
    }

    public bool IsLagged => lagged;

    public void OnCommandQueued()
    {
        // With the limit at 10 the test is count > 9, so the tenth waiting command raises the
        // event, and each further one raises it again while the queue stays that long.
        if (commandHandler.GetCommandQueue().Count() > maxCommandsQueued - 1)
        {
            lagged = true;
            Raise(CommandLagEventType.CommandQueueBackLogged);
        }
    }

    public void OnCommandRemoved()
    {
        // Lag set by a slow answer also ends here, not at a later quick answer.
        if (lagged && commandHandler.GetCommandQueue().Count() == 0)
        {
            lagged = false;
            Raise(CommandLagEventType.LagResolved);
        }
    }

    public void OnCommandReceived(NetCommandRequest request)
    {
        if (!lagged && request.GetRoundTrip() > maxCommandLagSeconds)
        {
            lagged = true;
            Raise(CommandLagEventType.SendCommandLag);
        }
    }

    /// <summary>
    /// Clears the flag without posting LagResolved.
    /// </summary>
    public void Reset() => lagged = false;

    private void Raise(CommandLagEventType type) => MessageQueue.InvokeGeneric(ref commandLagEvent, this, new CommandLagEventArgs(type));
}
