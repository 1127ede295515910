/*
 * Spends one change item and gives the carrier the target's mold straight away, then announces the
 * change when the server's reply arrives. The target carrier serves as a description of the
 * result: its mold is copied over and its subtype is sent, while the id sent is that of the
 * carrier being changed.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>A "carrier_change" item turns a carrier into another kind ("/carrier/item").</summary>
public class CarrierChangeTask : BaseTask
{
    public const string ItemCommand = "item";
    public const string ItemSubtype = "carrier_change";

    private readonly Carrier? carrier;
    private readonly Carrier? targetCarrier;
    private readonly string? previousSubtype;

    public CarrierChangeTask(Carrier? carrier, Carrier? targetCarrier)
    {
        this.carrier = carrier;
        this.targetCarrier = targetCarrier;
        // Kept from construction because OnExecute replaces the mold, after which the carrier can
        // no longer tell the event which kind it was.
        previousSubtype = carrier?.Subtype;
    }

    public override bool Validate() =>
        carrier != null && targetCarrier != null && Player.GetCurrentPlayer()?.Inventory.HasItem(ItemSubtype) == true;

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || carrier == null || targetCarrier == null)
        {
            return false;
        }

        player.Inventory.TakeItem(ItemSubtype, 1, ActionType.ChangeType, ActionLocation.Default, carrier, 0);
        // The item is already taken here; when both subtypes match, only the mold assignment is
        // skipped.
        if (!string.Equals(carrier.Subtype, targetCarrier.Subtype, StringComparison.Ordinal))
        {
            carrier.Mold = targetCarrier.GetMold<CarrierMold>();
        }

        return true;
    }

    /// <summary>
    /// The event carries the target carrier, not the changed one, together with the old subtype.
    /// </summary>
    protected override void OnRequestReceived(NetCommandRequest request) =>
        ModelSession.GetPlayerEvents()?.InvokeCarrierEvent(new CarrierChangedEventArgs(targetCarrier!, previousSubtype));

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("carrier_id", carrier!.Id);
        parameters.AddParam("carrier_subtype", targetCarrier!.Subtype);
        parameters.AddParam("item_subtype", ItemSubtype);
        return new NetCommand(CommandInterface.Carrier + ItemCommand, parameters.ToString());
    }
}
