/*
 * Passes an advertising id to the server and tells subscribers once the request has been accepted.
 * Validate asks only for a current player, so the id is sent as given, with no comparison against
 * an earlier one.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Tells the server the device's advertising id ("/player/set_advertising_id").</summary>
public class SetAdvertisingIdTask : BaseTask
{
    private readonly string? advertisingId;

    public SetAdvertisingIdTask(string? advertisingId)
    {
        this.advertisingId = advertisingId;
    }

    /// <summary>
    /// Raised through the message queue with this task as sender and no further data.
    /// </summary>
    public event EventHandler? SetAdvertisingIdResultEvent;

    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("advertising_id", advertisingId);
        return new NetCommand(CommandInterface.Player + "set_advertising_id", parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // The player is checked again because the session may have ended while the request was
        // under way; in that case no event is raised.
        if (Player.GetCurrentPlayer() != null)
        {
            MessageQueue.InvokeAction(() => SetAdvertisingIdResultEvent?.Invoke(this, EventArgs.Empty));
        }
    }
}
