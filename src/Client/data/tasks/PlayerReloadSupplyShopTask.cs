/*
 * Requests the supply shop and its bundle through the player load command and stores what comes
 * back on the current player. Nothing is changed when the task is executed; the work happens in
 * OnRequestReceived, which ends by raising a refresh event for listeners.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Re-reads the player's supply shop and its bundle.</summary>
public class PlayerReloadSupplyShopTask : BaseTask
{
    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("fields[]", "_supply_shop");
        parameters.AddParam("fields[]", "_supply_shop_bundle");
        return new NetCommand(CommandInterface.Player + PlayerLoadTask.Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        Player? player = Player.GetCurrentPlayer();
        var fields = PlayerFieldsReader.Read(JsonPath.ResultPath.Get(request.JsonData));
        if (player == null || fields == null)
        {
            return;
        }

        // The shop and the bundle are handled separately: one that is absent from the reply keeps
        // the value the player already holds.
        if (fields._supply_shop != null)
        {
            player.SupplyShop = (SupplyShop?)fields._supply_shop;
        }

        if (fields.supply_shop_bundle != null)
        {
            player.SupplyShopBundle = (SupplyShopBundle?)fields.supply_shop_bundle;
        }

        // Raised after both assignments and even when neither field came, so a listener waiting
        // for the refresh still hears it end. It carries the player's values as they now stand.
        ModelSession.GetPlayerEvents()?.InvokeSupplyShopEvent(
            new SupplyShopEventArgs(player.SupplyShop, player.SupplyShopBundle, SupplyShopEventArgs.SupplyShopEventType.RefreshComplete));
    }
}
