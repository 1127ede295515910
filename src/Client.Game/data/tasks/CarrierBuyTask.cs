/*
 * Buys carriers in two halves: OnExecute changes the local player at once, while CreateNetCommand
 * describes the same purchase to the server. Both work from the subtype, level and quantity fixed
 * at construction, so the charge, the carriers added and the request agree. Validate and OnExecute
 * each look the mold up again through Document, which gives null for an unknown subtype. The event
 * goes out from OnExecute and does not wait for a reply.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Recruits one or several carriers of a kind at a level for that level's buy costs ("/player/buy_carrier").</summary>
public class CarrierBuyTask : BaseTask
{
    private readonly string? carrierSubtype;
    private readonly int carrierLevel;
    private readonly int quantity;

    public CarrierBuyTask(string? carrierSubtype, int carrierLevel)
        : this(carrierSubtype, carrierLevel, 0)
    {
    }

    /// <param name="quantity">How many carriers; 0 (or 1) buys one.</param>
    public CarrierBuyTask(string? carrierSubtype, int carrierLevel, int quantity)
    {
        this.carrierSubtype = carrierSubtype;
        this.carrierLevel = carrierLevel;
        this.quantity = quantity;
    }

    /// <summary>
    /// Turns the default 0 into 1, so costs and the loop see at least one carrier.
    /// </summary>
    private int Count => Math.Max(quantity, 1);

    public override bool Validate() =>
        Document() is { } mold && mold.GetLevelAt(carrierLevel) is { } level
        && SharedPlayerUtils.GetService<ICarrierService>() != null
        && quantity >= 0 && SharedCarrierUtils.CheckBuyCost(level, Count);

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || Document() is not { } mold)
        {
            return false;
        }

        int count = Count;
        SharedUpgradeUtils.DeductCosts(player, mold.GetLevelAt(carrierLevel)?.buy_costs, ActionType.Default, ActionLocation.Default, player, count);
        // Must be read before the loop: once a carrier is added, the lookup would find its kind
        // and a first unlock would go unnoticed.
        bool firstUnlock = player.GetMarchCarriers().Get(carrierSubtype) == null;
        Carrier? added = null;
        for (var i = 0; i < count; i++)
        {
            added = player.AddCarrier(mold, carrierLevel);
        }

        // Count is at least 1, so the loop has set added. With quantity 3 it holds the third
        // carrier, and one event reports all three.
        ModelSession.GetPlayerEvents()?.InvokeCarrierEvent(quantity > 1
            ? new MultipleCarrierEventArgs(added!, CarrierEventType.NewReceived, count, firstUnlock)
            : new CarrierEventArgs(added!, CarrierEventType.NewReceived, firstUnlock));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("carrier_subtype", carrierSubtype);
        parameters.AddParam("level", carrierLevel);
        // A quantity of 0 is left out of the request.
        if (quantity > 0)
        {
            parameters.AddParam("quantity", quantity);
        }

        return new NetCommand(CommandInterface.Player + "buy_carrier", parameters.ToString());
    }

    private CarrierMold? Document()
    {
        var molds = MoldManager.Get();
        return molds != null && molds.HasMold<CarrierMold>(carrierSubtype) ? molds.GetMold<CarrierMold>(carrierSubtype) : null;
    }
}
