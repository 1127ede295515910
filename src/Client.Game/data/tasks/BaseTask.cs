using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// One client action: validation, the optimistic local change, one server command, and the received,
/// failed and retry events that follow its reply. The events are raised through the main-thread queue with
/// the command's request as sender, so a task's model change is visible one dispatch before its listeners
/// run; after the final outcome the listeners are dropped.
/// </summary>
public abstract class BaseTask
{
    protected readonly IGameManager? gameManager;
    private bool failed;
    private bool received;
    private bool executed;

    protected BaseTask()
        : this(GameClient.GetManager())
    {
    }

    /// <summary>For the loading chain, which runs its task before the manager is the process's own.</summary>
    protected BaseTask(IGameManager? gameManager)
    {
        this.gameManager = gameManager;
    }

    /// <summary>Raised once when the server refused the command.</summary>
    public event EventHandler<TaskEventArgs>? RequestFailedEvent;

    /// <summary>Raised each time the command failed with an error that will be retried.</summary>
    public event EventHandler<TaskEventArgs>? RequestRetryEvent;

    /// <summary>Raised once when the server accepted the command.</summary>
    public event EventHandler<TaskEventArgs>? RequestReceivedEvent;

    public bool IsFailed => failed;

    public bool IsReceived => received;

    public bool IsExecuted => executed;

    /// <summary>Validates, applies the local change and sends the command; false (nothing changed) when refused.</summary>
    public bool Execute()
    {
        if (!Validate())
        {
            FrameworkLogger.Message("Failed validation: " + GetType().Name);
            return false;
        }

        NetCommandHandler? handler = CommandHandler();
        if (handler == null || !handler.IsEnabled())
        {
            FrameworkLogger.Warning("Failed task as we are disconnected");
            return false;
        }

        if (!OnExecute())
        {
            FrameworkLogger.Message("Failed execute: " + GetType().Name);
            return false;
        }

        if (executed)
        {
            FrameworkLogger.Error("Executed multiple times");
        }

        executed = true;
        NotifyServer();
        return true;
    }

    /// <summary>True when the action is allowed now; changes nothing.</summary>
    public abstract bool Validate();

    public override string ToString() => GetType().Name;

    /// <summary>The optimistic local change; false when something it needs has vanished.</summary>
    protected abstract bool OnExecute();

    /// <summary>A fresh command from the task's fields; null for an action that stays on the client.</summary>
    protected abstract NetCommand? CreateNetCommand();

    /// <summary>Drops every listener of the task's events; a task with events of its own drops those too.</summary>
    protected virtual void ClearEvents()
    {
        RequestFailedEvent = null;
        RequestRetryEvent = null;
        RequestReceivedEvent = null;
    }

    /// <summary>Undoes or reacts after a refusal.</summary>
    protected virtual void OnRequestFailed(NetCommandRequest request)
    {
    }

    /// <summary>Applies the server's answer.</summary>
    protected virtual void OnRequestReceived(NetCommandRequest request)
    {
    }

    protected virtual void OnRequestRetry(NetCommandRequest request)
    {
    }

    /// <summary>Hands the task's command to the command handler and listens for its reply after the handler's own listeners.</summary>
    protected void NotifyServer()
    {
        NetCommand? command = CreateNetCommand();
        if (command == null)
        {
            FrameworkLogger.Warning("Client side only command: " + this);
            return;
        }

        NetCommandHandler? handler = CommandHandler();
        if (handler == null || !handler.QueueCommand(command))
        {
            FrameworkLogger.Error("Unable to send: " + command.Command);
            return;
        }

        command.ResponseFailed += RequestFailed;
        command.ResponseReceived += RequestReceived;
        if (command.Prerequisite is UniqueIdPrerequisite waiting && !waiting.IsMet())
        {
            // The object it names was refused: the command would wait for ever, so it fails instead.
            waiting.Cancelled += error =>
            {
                handler.GetCommandQueue().Remove(command);
                RequestFailed(new NetCommandRequest(0, -1, command) { Error = error }, EventArgs.Empty);
            };
        }
    }

    // The command's outcome events are the framework's plain events, with the request that ended as their source (a
    // made-up one when a prerequisite was refused); a source that is no request is no outcome of this task's command.
    protected void RequestFailed(object? sender, EventArgs e)
    {
        if (sender is not NetCommandRequest request)
        {
            return;
        }

        if (ErrorUtils.IsRetryError(request.Error))
        {
            OnRequestRetry(request);
            MessageQueue.InvokeGeneric(ref RequestRetryEvent, request, new TaskEventArgs(this));
            return;
        }

        if (failed)
        {
            FrameworkLogger.Error("Task failed multiple times.");
        }
        else if (received)
        {
            FrameworkLogger.Error("Task failed that was received.");
        }

        OnRequestFailed(request);
        MessageQueue.InvokeGeneric(ref RequestFailedEvent, request, new TaskEventArgs(this));
        failed = true;
        ClearEvents();
    }

    // As for a failure, the reply's request is the event's source.
    protected void RequestReceived(object? sender, EventArgs e)
    {
        if (sender is not NetCommandRequest request)
        {
            return;
        }

        if (failed)
        {
            FrameworkLogger.Error("Task failed before received.");
        }
        else if (received)
        {
            FrameworkLogger.Error("Task received multiple times.");
        }

        OnRequestReceived(request);
        MessageQueue.InvokeGeneric(ref RequestReceivedEvent, request, new TaskEventArgs(this));
        received = true;
        ClearEvents();
    }

    private NetCommandHandler? CommandHandler() => gameManager?.GetNetworkHandler()?.GetCommandHandler();
}
