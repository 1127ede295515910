using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// One client action: validation, the optimistic local change, one server command, and the received,
/// failed and retry events that follow its reply on the main thread.
/// </summary>
public abstract class BaseTask
{
    protected readonly IGameManager? gameManager;
    private bool failed;

    protected BaseTask(IGameManager? gameManager)
    {
        this.gameManager = gameManager;
    }

    public event EventHandler<TaskEventArgs>? TaskReceived;

    public event EventHandler<TaskEventArgs>? TaskFailed;

    public event EventHandler<TaskEventArgs>? TaskRetry;

    public bool IsFailed => failed;

    /// <summary>Validates, applies the local change and sends the command; false (nothing changed) when refused.</summary>
    public bool Execute()
    {
        NetCommandHandler? handler = gameManager?.GetNetworkHandler().GetCommandHandler();
        if (handler != null && !handler.IsEnabled())
        {
            FrameworkLogger.Warning("Failed task as we are disconnected");
            return false;
        }

        if (!Validate())
        {
            FrameworkLogger.Warning("Failed validation: " + GetType().Name);
            return false;
        }

        if (!OnExecute())
        {
            FrameworkLogger.Warning("Failed execute: " + GetType().Name);
            return false;
        }

        NotifyServer();
        return true;
    }

    /// <summary>Hands the task's command to the command handler and listens for its reply after the handler's own listeners.</summary>
    public void NotifyServer()
    {
        NetCommand? command = GetNetCommand();
        if (command == null)
        {
            FrameworkLogger.Warning("Client side only command: " + this);
            return;
        }

        NetCommandHandler? handler = gameManager?.GetNetworkHandler().GetCommandHandler();
        if (handler == null || !handler.QueueCommand(command))
        {
            FrameworkLogger.Error("Unable to send: " + command.Command);
            return;
        }

        command.ResponseFailed += RequestFailed;
        command.ResponseReceived += RequestReceived;
    }

    public override string ToString() => GetType().Name;

    protected virtual bool Validate() => true;

    /// <summary>The optimistic local change; true when it was made.</summary>
    protected virtual bool OnExecute() => true;

    protected abstract NetCommand? GetNetCommand();

    protected virtual void OnRequestReceived(NetCommandRequest request)
    {
    }

    /// <summary>Reverts the local change.</summary>
    protected virtual void OnRequestFailed(NetCommandRequest request)
    {
    }

    protected virtual void OnRetry(NetCommandRequest request)
    {
    }

    private void RequestReceived(object? sender, EventArgs e)
    {
        if (sender is not NetCommandRequest request)
        {
            return;
        }

        OnRequestReceived(request);
        TaskReceived?.Invoke(this, new TaskEventArgs(this));
    }

    private void RequestFailed(object? sender, EventArgs e)
    {
        if (sender is not NetCommandRequest request)
        {
            return;
        }

        if (ErrorUtils.IsRetryError(request.Error))
        {
            OnRetry(request);
            TaskRetry?.Invoke(this, new TaskEventArgs(this));
            return;
        }

        OnRequestFailed(request);
        TaskFailed?.Invoke(this, new TaskEventArgs(this));
        failed = true;
        TaskReceived = null;
        TaskFailed = null;
        TaskRetry = null;
    }
}
