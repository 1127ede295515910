using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Feeds experience items to a carrier ("/carrier/item"); each item's experience is the number its subtype ends with.
/// A refusal gives the items and the experience back.
/// </summary>
public class CarrierItemUseTask : UseItemTask
{
    protected readonly Carrier? carrier;
    protected readonly int quantity;
    private long xpGiven;

    public CarrierItemUseTask(string? itemSubtype, int quantity, Carrier? carrier, ActionType itemAction, ActionLocation location)
        : base(itemSubtype, itemAction, location, carrier)
    {
        this.carrier = carrier;
        this.quantity = quantity;
    }

    /// <summary>The items held and the carrier set.</summary>
    public static UseItemValidateResult Validate(string? itemSubtype, int quantity, Carrier? carrier)
    {
        var result = SharedItemUtils.StandardItemTaskValidate(itemSubtype, quantity);
        if (result != UseItemValidateResult.Valid)
        {
            return result;
        }

        return carrier == null ? UseItemValidateResult.CarrierMissing : UseItemValidateResult.Valid;
    }

    public override bool Validate()
    {
        var result = Validate(itemSubtype, quantity, carrier);
        FrameworkLogger.Message(result.ToString());
        return result == UseItemValidateResult.Valid;
    }

    // The experience is the whole change; the item views hear of the use with the reply.
    protected override bool OnExecute() => Player.GetCurrentPlayer() is { } player && UseItem(player);

    protected override bool UseItem(Player player)
    {
        if (!TakeItems(player, quantity))
        {
            return false;
        }

        long xp = SharedItemUtils.GetQuantityFromString(itemSubtype);
        SharedPlayerUtils.GetPlayerController()?.GrantCarrierXp(carrier, xp, quantity);
        xpGiven = xp * quantity;
        return true;
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (carrier == null || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        player.Inventory.AddItem(itemSubtype, quantity, true);
        carrier.Xp -= xpGiven;
        ModelSession.GetPlayerEvents()?.InvokeCarrierEvent(new CarrierEventArgs(carrier, CarrierEventType.XPChanged, false));
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("carrier_id", carrier!.Id);
        parameters.AddParam("carrier_subtype", carrier.Subtype);
        parameters.AddParam("item_subtype", itemSubtype);
        parameters.AddParam("quantity", quantity);
        // A refusal is the task's to take back, not a reason to reload the session.
        return new NetCommand(CommandInterface.Carrier + taskCommand, parameters.ToString(), true);
    }
}
