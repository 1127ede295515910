/*
 * Clears the push flag on the active device locally and sends a command without parameters;
 * DisablePushResultEvent follows once the server has replied.
 */
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Turns pushes off for the active device ("/player/disable_push"), shown at once.</summary>
public class DisablePushTask : BaseTask
{
    public event EventHandler? DisablePushResultEvent;

    /// <summary>
    /// A missing device fails the pattern too, so only a device with pushes on passes.
    /// </summary>
    public override bool Validate() => PushTaskChecks.ActiveDevice(string.Empty) is { PushEnabled: true };

    protected override bool OnExecute()
    {
        if (PushTaskChecks.ActiveDevice(string.Empty) is not { } device)
        {
            return false;
        }

        device.PushEnabled = false;
        return true;
    }

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Player + "disable_push", string.Empty);

    /// <summary>
    /// The listeners are read when the action runs, not when it is handed over.
    /// </summary>
    protected override void OnRequestReceived(NetCommandRequest request) => MessageQueue.InvokeAction(() => DisablePushResultEvent?.Invoke(this, EventArgs.Empty));
}
