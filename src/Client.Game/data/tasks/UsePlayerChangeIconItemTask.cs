/*
 * Swaps the player's portrait for another by its index and pays with one item. Validate checks the
 * index and the stock, UseItem makes the change locally and announces it, and CreateNetCommand
 * tells the server which item and portrait were chosen.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Changes the player's portrait with an item ("/player/item" with "player_icon").</summary>
public class UsePlayerChangeIconItemTask : UseItemTask
{
    /// <summary>
    /// Zero-based index; with 20 portraits, 0 to 19 pass Validate and 20 is refused.
    /// </summary>
    private readonly int iconId;

    public UsePlayerChangeIconItemTask(Item item, int iconId, ActionLocation location)
        : base(item, ActionType.ChangeAvatar, location, Player.GetCurrentPlayer())
    {
        this.iconId = iconId;
    }

    public UsePlayerChangeIconItemTask(string itemSubtype, int iconId, ActionLocation location)
        : base(itemSubtype, ActionType.ChangeAvatar, location, Player.GetCurrentPlayer())
    {
        this.iconId = iconId;
    }

    // The item must be held as well, or the use would take nothing.
    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && iconId >= 0 && iconId < SharedPlayerUtils.GetMaxPlayerIcons() && player.Inventory.HasItem(itemSubtype, 1);

    protected override bool UseItem(Player player)
    {
        // The item is taken first, so a failed take leaves the portrait alone and raises no event.
        if (!TakeItems(player, 1))
        {
            return false;
        }

        player.PlayerIcon = iconId;
        // Raised after the assignment, because the event carries only the player and listeners
        // read the new portrait from it.
        ModelSession.GetPlayerEvents()?.InvokeItemEvent(new PlayerIconEventArgs(player));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("item_subtype", itemSubtype);
        parameters.AddParam("player_icon", iconId);
        return new NetCommand(CommandInterface.Player + taskCommand, parameters.ToString());
    }
}
