/*
 * Writes both push masks onto the active device at once, then sends the same two values to the
 * server. Validation asks for an active device with push enabled. The reply's content is not read;
 * its arrival only raises the result event through the message queue.
 */
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Chooses the kinds of pushes of the active device ("/player/set_push_preferences"): the whole current
/// masks, bit n standing for the kind of number n.
/// </summary>
public class SetPushPreferencesTask : BaseTask
{
    private readonly long pushPreferences;
    private readonly long pushPreferencesExtra;

    public SetPushPreferencesTask(long pushPreferences, long pushPreferencesExtra)
    {
        this.pushPreferences = pushPreferences;
        this.pushPreferencesExtra = pushPreferencesExtra;
    }

    public event EventHandler? SetPushPreferencesResultEvent;

    public override bool Validate() => PushTaskChecks.ActiveDevice(string.Empty) is { PushEnabled: true };

    protected override bool OnExecute()
    {
        // Looks the device up again instead of relying on Validate, so a device that is gone by
        // now makes the task refuse. PushEnabled is not tested a second time.
        if (PushTaskChecks.ActiveDevice(string.Empty) is not { } device)
        {
            return false;
        }

        device.PushPreferences = pushPreferences;
        device.PushPreferencesExtra = pushPreferencesExtra;
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("push_preferences", pushPreferences);
        parameters.AddParam("push_preferences_extra", pushPreferencesExtra);
        return new NetCommand(CommandInterface.Player + "set_push_preferences", parameters.ToString());
    }

    /// <summary>
    /// The event field is read when the action runs, so a listener that has unsubscribed by then is
    /// not called.
    /// </summary>
    protected override void OnRequestReceived(NetCommandRequest request) =>
        MessageQueue.InvokeAction(() => SetPushPreferencesResultEvent?.Invoke(this, EventArgs.Empty));
}
