/*
 * Carries a staged march from the set-up screens to the server and, once accepted, into the
 * player's model. Validate checks the staging, OnExecute takes a snapshot of the units and deducts
 * the march cost, and CreateNetCommand writes the request from that snapshot. OnRequestReceived
 * removes the same snapshot from the city, adds the march, settles its id, target and boost, and
 * only then tells listeners. The StagingMarch is shared with the caller and read again when the
 * reply comes, so its march, target and boost item must stay as they were until then.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Sends the march the set-up screens staged ("/city/march"). Only the march cost leaves before the reply;
/// on success the units leave the city and the march joins the player's marches and sets out. The command
/// waits for the origin city's uid.
/// </summary>
public class MarchTask : BaseTask
{
    protected readonly StagingMarch stagingMarch;
    protected readonly ActionLocation location;
    /// <summary>
    /// Subtype and quantity of each unit as they stood in OnExecute. The request and the removal
    /// from the city both read this list, so the two use the same numbers.
    /// </summary>
    protected List<UnitSelection> cachedUnits = [];

    public MarchTask(StagingMarch stagingMarch, ActionLocation location)
    {
        this.stagingMarch = stagingMarch;
        this.location = location;
    }

    /// <summary>Called with the new march once the server accepted it.</summary>
    public event Action<March>? OnMarchCreated;

    public City? GetOrigin() => stagingMarch.GetOrigin();

    public RealmVectorStruct GetDestination() => stagingMarch.destination;

    public MarchIntent GetMarchIntent() => stagingMarch.intent;

    public March? GetMarch() => stagingMarch.march;

    public string? GetBoostItemSubtype() => stagingMarch.boostItemSubtype;

    public int GetChainAttacks() => stagingMarch.chainAttacks;

    public void FireMarchCreated(March march) => OnMarchCreated?.Invoke(march);

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() == null || stagingMarch.march is not { } march)
        {
            return false;
        }

        // A march that has left the staging stage is refused here, before the fuller rules are
        // consulted.
        if (march.Stage != MarchStage.Staging)
        {
            FrameworkLogger.Error("March is not staging");
            return false;
        }

        return SharedMarchValidationUtils.ValidateStagingMarch(stagingMarch) == MarchValidationResult.Success;
    }

    /// <summary>Called last on success, with the march that set out.</summary>
    protected virtual void PostReceived(March march)
    {
    }

    protected override bool OnExecute()
    {
        // The null-forgiving access relies on Validate having found a march.
        List<Model.Units.Unit> units = stagingMarch.march!.GetUnits();
        cachedUnits = new List<UnitSelection>(units.Count);
        foreach (var unit in units)
        {
            cachedUnits.Add(new UnitSelection(unit.Subtype, unit.Quantity));
        }

        if (Player.GetCurrentPlayer() is { } player)
        {
            SharedMarchUtils.DeductMarchCosts(player);
        }

        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        March march = stagingMarch.march!;
        City? origin = GetOrigin();
        var parameters = new HttpPostParamBuilder();
        // Without an origin city the uid tag itself is sent in place of a uid.
        parameters.AddParam("city_uid", origin?.UniqueIdObject.GetUniqueIdString() ?? UniqueIdObject.UniqueIdTag);
        parameters.AddParam("x", stagingMarch.destination.x);
        parameters.AddParam("y", stagingMarch.destination.y);
        parameters.AddParam("intent", (int)stagingMarch.intent);
        if (march.HasCarrier())
        {
            var carriers = march.GetAllAssignedCarriers();
            for (int i = 0; i < carriers.Count; i++)
            {
                parameters.AddParam("carrier_ids[]", carriers[i].Id);
                foreach (var stat in carriers[i].GetActiveStats())
                {
                    // Each stat is tied to its carrier by the carrier's position in carrier_ids,
                    // not by its id. A stat with target subtype "abc" on the second carrier is
                    // sent as "1.abc", so both lists must be written in this same loop order.
                    parameters.AddParam("active_stats[]", i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "." + stat.TargetSubtype);
                }
            }
        }

        // Subtypes and quantities travel as two parallel arrays matched by position, so each pair
        // must be added together. The units below follow the same pattern.
        foreach (var currency in march.GetCurrencies())
        {
            parameters.AddParam("currency_subtypes[]", currency.Subtype);
            parameters.AddParam("currency_quantities[]", currency.Quantity);
        }

        foreach (var unit in cachedUnits)
        {
            parameters.AddParam("unit_subtypes[]", unit.unitSubtype);
            parameters.AddParam("unit_quantities[]", unit.quantity);
        }

        // A hero is named only once it has a unique id; otherwise the field is left out and the
        // march is sent without one.
        if (march.Hero is { UniqueIdObject.HasUniqueId: true } hero)
        {
            parameters.AddParam("hero_uid", hero.UniqueIdObject.UniqueId);
        }

        if (!string.IsNullOrEmpty(stagingMarch.boostItemSubtype))
        {
            parameters.AddParam("item_subtype", stagingMarch.boostItemSubtype);
        }

        if (stagingMarch.chainAttacks > 0)
        {
            parameters.AddParam("chain", stagingMarch.chainAttacks);
        }

        var command = new NetCommand(CommandInterface.City + "march", parameters.ToString());
        // A city that has no unique id yet cannot be named to the server, so the command is tied
        // to a prerequisite on that city's id object.
        if (origin != null && !origin.UniqueIdObject.HasUniqueId)
        {
            command.Prerequisite = new UniqueIdPrerequisite(command, origin.UniqueIdObject);
        }

        return command;
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player || stagingMarch.march is not { } march)
        {
            return;
        }

        // The units leave the city here and not in OnExecute, so a refused march has none to give
        // back. Without a staging city the removal is skipped with an error, but the march is
        // still added below.
        if (march.GetStagingCity<City>() is { } city)
        {
            foreach (var unit in cachedUnits)
            {
                city.RemoveUnits(unit.unitSubtype, unit.quantity);
            }
        }
        else
        {
            FrameworkLogger.Error("Staging City is not set!");
        }

        player.AddMarch(march);
        // A server id of 0 would leave a march that can never be recalled: only a real id replaces the local one.
        long serverId = request.JsonData.Get("data").Get("march_id").GetLong(false);
        // With a local id of 7, a reply of 12 changes the march's id to 12, while a reply of 7 or
        // 0 leaves it at 7.
        if (serverId > 0 && serverId != march.Id)
        {
            FrameworkLogger.Warning("March id does not match, fixing...");
            march.Id = serverId;
        }

        CopyTarget(march);
        if (!string.IsNullOrEmpty(stagingMarch.boostItemSubtype))
        {
            UseBoostItem(player, march, stagingMarch.boostItemSubtype);
            march.SetAppliedItem(null);
        }

        // Listeners come last, in the order session event, OnMarchCreated, PostReceived, so each
        // of them finds the march with its final id, target and capacity.
        ModelSession.GetPlayerEvents()?.InvokeMarchEvent(new MarchDeployConfirmedEventArgs(player, march, false, stagingMarch));
        FireMarchCreated(march);
        PostReceived(march);
    }

    /// <summary>
    /// The units are still in the city at this point, so only the snapshot is dropped.
    /// </summary>
    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() != null)
        {
            cachedUnits.Clear();
        }
    }

    // A capacity item raises the load at once; a speed boost shows only in the stage times the server pushes.
    private void UseBoostItem(Player player, March march, string itemSubtype)
    {
        // The two capacity items pass 0.25 and 0.5 to IncreaseCapacity. Any other subtype changes
        // nothing on the march, but one of the item is still taken from the inventory.
        if (itemSubtype == March.Capacity25Item)
        {
            march.IncreaseCapacity(0.25);
        }
        else if (itemSubtype == March.Capacity50Item)
        {
            march.IncreaseCapacity(0.5);
        }

        player.Inventory.TakeItem(itemSubtype, 1, ActionType.BuffMarch, location, march, 0);
    }

    /// <summary>
    /// Copies what the march shows about its target. A location gives itself and its subtype; a
    /// city gives a player's name and icon, preferring the staged target player over the city's
    /// owner. With any other target, or a city with neither, the march keeps the values it had.
    /// </summary>
    private void CopyTarget(March march)
    {
        switch (stagingMarch.target)
        {
            case Location target:
                march.Location = target;
                march.DestinationSubtype = target.Subtype;
                break;
            case City city:
                if (stagingMarch.targetPlayer is { } targetPlayer)
                {
                    march.DestinationName = targetPlayer.Name;
                    march.DestinationPlayerIcon = targetPlayer.PlayerIcon;
                }
                else if (city.Owner is Player owner)
                {
                    march.DestinationName = owner.Name;
                    march.DestinationPlayerIcon = owner.PlayerIcon;
                }

                break;
        }
    }
}
