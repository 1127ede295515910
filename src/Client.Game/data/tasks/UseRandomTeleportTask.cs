/*
 * Asks the server for a random teleport and changes the local state only when the reply arrives.
 * UseItem therefore does nothing, and OnRequestReceived takes the item and marks the home city's
 * move to the returned cell. Validate refuses the task while the home is already teleporting.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Teleports the home city to a cell the server chooses ("/city/item"); the reply names the cell.</summary>
public class UseRandomTeleportTask : UseItemTask
{
    public const string RandomTeleportItemSubtype = "city_teleport_random";

    /// <summary>
    /// Only names the city in the request; the reply is applied to the current player's home.
    /// </summary>
    private readonly City? city;

    public UseRandomTeleportTask(City? city)
        : base(RandomTeleportItemSubtype, ActionType.CityRandomTeleport, ActionLocation.Map, Player.GetCurrentHome())
    {
        this.city = city;
    }

    /// <summary>Refused while the home city is on its way somewhere; otherwise the standard item rule.</summary>
    public static UseItemValidateResult Validate(string? itemSubtype, int quantity) =>
        Player.GetCurrentHome() is { Teleporting: true } ? UseItemValidateResult.AlreadyTeleporting : SharedItemUtils.StandardItemTaskValidate(itemSubtype, quantity);

    public override bool Validate() => Validate(itemSubtype, 1) == UseItemValidateResult.Valid;

    /// <summary>
    /// Nothing is taken yet, so a failed request has no item count to restore here.
    /// </summary>
    protected override bool UseItem(Player player) => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // Without a city the request carries uid 0.
        parameters.AddParam("city_uid", city?.GetUniqueId() ?? 0);
        parameters.AddParam("item_subtype", itemSubtype);
        return new NetCommand(CommandInterface.City + taskCommand, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // Data, a player with a controller and a home are all checked before the first change, so
        // the item is not taken unless the move can be marked too.
        if (request.JsonData.Get("data") is not JsonObject data || Player.GetCurrentPlayer() is not { Controller: not null } player || player.GetHome() is not { } home)
        {
            return;
        }

        int x = data.Get("x").GetInt(false);
        int y = data.Get("y").GetInt(false);
        player.Inventory.TakeItem(itemSubtype, 1, itemAction, location, home, 0);
        CityMoveMarks.Mark(home, x, y, player.GetRealmUid(), false);
    }
}
