/*
 * Applies an item upgrade on the client before the server answers and keeps what is needed to undo
 * it. Validate and StartUpgradeTask both find the item through Target, which gives null for an
 * index out of range. The base class calls StartUpgradeTask from OnExecute; the snapshot and item
 * it leaves behind are what OnRequestFailed rolls back.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Upgrades an item worn by a city a level up against the next level's costs ("/city/upgrade_item"), at
/// once; a refusal takes the costs and the level back.
/// </summary>
public class CityUpgradeItemTask : CityUpgradeItemBaseTask
{
    private const string UpgradedCounter = "items_upgraded";
    private TransactionSet? snapshot;
    /// <summary>
    /// Held by reference, so a rollback reaches this item even if the index has come to point at
    /// another one.
    /// </summary>
    private Item? upgraded;

    public CityUpgradeItemTask(City? city, int index)
        : base(city, index, false)
    {
    }

    public override string GetInterface() => CommandInterface.City;

    public override bool Validate()
    {
        return Player.GetCurrentPlayer() is { } player && Target() is { } item && ItemLevelRule.CanReachNext(player, city, item);
    }

    public override bool StartUpgradeTask()
    {
        if (Player.GetCurrentPlayer() is not { } player || city == null || Target() is not { } item || item.GetLevelAt(item.Level + 1) is not { } next)
        {
            return false;
        }

        // The transactions are set up before anything changes and StoreChanges runs after the last
        // change, so costs and counter must be altered in between. An item at level 4 pays the
        // costs of level 5.
        snapshot = new TransactionSet();
        snapshot.AddTransaction(new CurrencyTransaction(player.CurrencySet));
        snapshot.AddTransaction(new CounterTransaction([UpgradedCounter]));
        SharedUpgradeUtils.DeductCosts(player, next.GetCosts(), ActionType.UpgradeItem, ActionLocation.Default, player, 1);
        item.Level++;
        upgraded = item;
        ModelSession.GetPlayerEvents()?.InvokeCityEvent(new CitySkinUpgradeEventArgs(city, CityEventType.SkinUpgraded, item.Subtype, item.Level));
        player.AdjustCounter(UpgradedCounter, 1);
        snapshot.StoreChanges();
        return true;
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (request.IsDesynced || snapshot == null || upgraded == null || city == null)
        {
            return;
        }

        // The snapshot covers currency and the counter but not the item, so the level is lowered
        // by hand. The event is raised again with the restored level.
        snapshot.Revert();
        upgraded.Level--;
        ModelSession.GetPlayerEvents()?.InvokeCityEvent(new CitySkinUpgradeEventArgs(city, CityEventType.SkinUpgraded, upgraded.Subtype, upgraded.Level));
    }

    private Item? Target() => city?.EquippedItems is { } equipped && index >= 0 && index < equipped.Count ? equipped[index] : null;
}
