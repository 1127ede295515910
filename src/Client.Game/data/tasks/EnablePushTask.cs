/*
 * Sets the push flag on the active device locally and sends a command without parameters;
 * EnablePushResultEvent is raised through the message queue when the server has replied.
 */
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Turns pushes on for the active device ("/player/enable_push"), shown at once.</summary>
public class EnablePushTask : BaseTask
{
    public event EventHandler? EnablePushResultEvent;

    /// <summary>
    /// Only an existing device with pushes off passes, so a repeated request is refused.
    /// </summary>
    public override bool Validate() => PushTaskChecks.ActiveDevice(string.Empty) is { PushEnabled: false };

    protected override bool OnExecute()
    {
        // The device is looked up afresh, as it may have gone since validation.
        if (PushTaskChecks.ActiveDevice(string.Empty) is not { } device)
        {
            return false;
        }

        device.PushEnabled = true;
        return true;
    }

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Player + "enable_push", string.Empty);

    protected override void OnRequestReceived(NetCommandRequest request) => MessageQueue.InvokeAction(() => EnablePushResultEvent?.Invoke(this, EventArgs.Empty));
}
