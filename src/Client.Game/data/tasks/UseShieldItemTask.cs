using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Shields a city. Nothing changes until the server has answered: then the items are taken and the shield
/// runs. One held item is enough to ask; the reply takes the whole quantity.
/// </summary>
public abstract class UseShieldItemTask : CityItemTask
{
    protected UseShieldItemTask(Item item, int quantity, ActionLocation location)
        : base(item, Player.GetCurrentHome(), ActionType.CityShield, location, quantity)
    {
    }

    protected UseShieldItemTask(string itemSubtype, City? city, ActionLocation location)
        : base(itemSubtype, city, ActionType.CityShield, location, 1)
    {
    }

    public override bool Validate() => Validate(1) == UseItemValidateResult.Valid;

    /// <summary>The game's own follow-up of a confirmed shield.</summary>
    protected abstract void OnRequestReceivedCustom(Player player);

    protected override bool UseItem(Player player) => true;

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        Player? player = Player.GetCurrentPlayer();
        if (player == null || city == null)
        {
            return;
        }

        RaiseItemEvent(ItemEventType.Use, usingObject, GetUseQuantity());
        TakeItems(player, itemQuantity);
        city.ApplyShield(SharedItemUtils.GetSecondsFromSubtype(itemSubtype) * itemQuantity);
        // A shielded city holds no ground around it on the map.
        if (player.GetRealmUid() > 0)
        {
            SharedPlayerUtils.GetRealmController()?.GetRealmCache(player.GetRealmUid(), true)?.UpdateSurroundingTerritory(city.X, city.Y, -1, true);
        }

        OnRequestReceivedCustom(player);
    }
}
