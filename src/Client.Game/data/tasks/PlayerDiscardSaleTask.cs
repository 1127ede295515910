/*
 * Removes a sale from the current player at once and reports it to the server by its target
 * purchase.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Discards one of the player's discardable sales ("/player/discard_sale"); it leaves at once and stays gone.</summary>
public class PlayerDiscardSaleTask : BaseTask
{
    private readonly Sale? sale;

    public PlayerDiscardSaleTask(Sale? sale)
    {
        this.sale = sale;
    }

    /// <summary>
    /// The pattern refuses a null sale as well as one that is not discardable. The sale must also
    /// still be among the player's sales, so one that has already left the list cannot be discarded
    /// again.
    /// </summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && sale is { Discardable: true } && player.GetSaleData().Contains(sale);

    protected override bool OnExecute()
    {
        Player.GetCurrentPlayer()?.DiscardSale(sale);
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("purchase_subtype", sale?.TargetPurchase);
        return new NetCommand(CommandInterface.Player + "discard_sale", parameters.ToString(), true);
    }
}
