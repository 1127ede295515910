/*
 * Moves an overflow carrier into the roster only after the server has replied to the claim.
 * Validate checks for room and a filled overflow slot, OnExecute changes nothing, and
 * OnRequestReceived adds the carrier, empties the slot and raises the event.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Takes the carrier waiting in the overflow slot into the roster once there is room ("/player/claim_overflow_carrier").</summary>
public class ClaimOverflowCarrierTask : BaseTask
{
    private readonly Carrier? carrier;

    public ClaimOverflowCarrierTask(Carrier? carrier)
    {
        this.carrier = carrier;
    }

    /// <summary>
    /// Room means strictly fewer carriers than the limit: with a limit of 5, a roster of 4 passes
    /// and one of 5 is refused.
    /// </summary>
    public override bool Validate() =>
        carrier != null && Player.GetCurrentPlayer() is { } player
        && player.GetMarchCarriers().Count < player.CarrierLimit && player.CarrierOverflow != null;

    protected override bool OnExecute() => true;

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player || carrier == null)
        {
            return;
        }

        player.AddCarrier(carrier);
        player.CarrierOverflow = null;
        ModelSession.GetPlayerEvents()?.InvokeCarrierEvent(new CarrierEventArgs(carrier, CarrierEventType.OverflowClaimed, false));
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // Relies on Validate having refused a null carrier.
        parameters.AddParam("carrier_id", carrier!.Id);
        return new NetCommand(CommandInterface.Player + "claim_overflow_carrier", parameters.ToString());
    }
}
