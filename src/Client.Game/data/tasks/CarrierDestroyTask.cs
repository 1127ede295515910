/*
 * Destroys a carrier in two steps around the server's answer. OnExecute only sets the Destroyed
 * mark, OnRequestReceived does the removal and raises the event, and OnRequestFailed lifts the
 * mark. The overflow flag picks both the command sent and the removal done on acceptance, so the
 * two stay matched.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Gives up a listed carrier ("/carrier/destroy") or the one waiting in the overflow slot
/// ("/player/destroy_overflow_carrier") for its level's destroy reward. The carrier is marked while the
/// command travels and leaves only with the server's acceptance; a refusal clears the mark.
/// </summary>
public class CarrierDestroyTask : BaseTask
{
    public static readonly string DestroyCommand = CommandInterface.Carrier + "destroy";
    public static readonly string DestroyOverflowCommand = CommandInterface.Player + "destroy_overflow_carrier";

    private readonly Carrier? carrier;
    private readonly bool isOverflow;

    public CarrierDestroyTask(Carrier? carrier, bool isOverflow)
    {
        this.carrier = carrier;
        this.isOverflow = isOverflow;
    }

    /// <summary>
    /// The Destroyed check refuses a second request for the same carrier while the first is still
    /// unanswered.
    /// </summary>
    public override bool Validate() => carrier != null && !carrier.IsDead() && !carrier.Destroyed;

    protected override bool OnExecute()
    {
        carrier!.Destroyed = true;
        return true;
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player || carrier == null)
        {
            return;
        }

        if (isOverflow)
        {
            SharedCarrierUtils.DestroyOverflowCarrier();
        }
        else
        {
            // Power is read and subtracted before the carrier is destroyed; the overflow branch
            // subtracts none here.
            player.SubtractPower(carrier.GetCurrentPower(), PowerChangeSource.CarrierDestroy);
            SharedCarrierUtils.Destroy(carrier);
        }

        ModelSession.GetPlayerEvents()?.InvokeCarrierEvent(new CarrierEventArgs(carrier, CarrierEventType.Destroyed, false));
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (carrier != null)
        {
            // With the mark gone, Validate can accept the carrier again.
            carrier.Destroyed = false;
        }
    }

    protected override NetCommand CreateNetCommand()
    {
        if (isOverflow)
        {
            // The overflow command names no carrier, so its body is empty. The true flag leaves a
            // refusal to OnRequestFailed.
            return new NetCommand(DestroyOverflowCommand, string.Empty, true);
        }

        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("carrier_id", carrier!.Id);
        return new NetCommand(DestroyCommand, parameters.ToString(), true);
    }
}
