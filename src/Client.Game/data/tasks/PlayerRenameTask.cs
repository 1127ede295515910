/*
 * Spends one rename item to change the current player's name. Validate wants a current player, the
 * item in the inventory and a valid name, and CreateNetCommand sends the item with the new name.
 * OnRequestReceived then takes the item, sets the name and raises the event.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Renames the player with a rename item ("/player/item"); the name and the item change only with the reply.</summary>
public class PlayerRenameTask : UseItemTask
{
    public const string RenameItemSubtype = "player_rename";

    private readonly string? playerName;

    public PlayerRenameTask(string? newPlayerName, ActionLocation location)
        : base(RenameItemSubtype, ActionType.RenamePlayer, location, Player.GetCurrentPlayer())
    {
        playerName = newPlayerName;
    }

    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && player.Inventory.HasItem(RenameItemSubtype) && Player.IsValidName(playerName);

    /// <summary>
    /// Reports success without taking the item, because OnRequestReceived takes it; taking it here
    /// too would charge the player twice.
    /// </summary>
    protected override bool UseItem(Player player) => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("item_subtype", itemSubtype);
        parameters.AddParam("player_name", playerName);
        return new NetCommand(CommandInterface.Player + taskCommand, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        player.Inventory.TakeItem(itemSubtype, 1, itemAction, location, player, 0);
        // Read before the assignment, because the event reports both the old and the new name.
        string? oldName = player.Name;
        // The name set is the one this task sent; nothing is read from the reply.
        player.Name = playerName;
        ModelSession.GetPlayerEvents()?.InvokeItemEvent(new PlayerRenameEventArgs(itemSubtype, oldName, playerName));
    }
}
