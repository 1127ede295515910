/*
 * Handles only pushes for the hospital queue. HandleEvent places the shelter's and the city's
 * units, sums their power and gathers them in one list, which then drives the removal from the
 * queue and the closing event. CheckShelterShare only compares the server's split with the
 * player's stat and logs a difference; the server's quantities are applied either way. The
 * Sheltered and UnitCompleted events go out while the queue still holds the units, UnitsProduced
 * after they have left it.
 */
using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Players;

/// <summary>
/// "player_production": healed troops leave the hospital queue, the shelter's share first and then the city's.
/// Other queues deliver on their own timers, so their pushes change nothing here.
/// </summary>
public sealed class PlayerProductionEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        if (player == null || networkEvent is not NetworkPlayerProductionEvent production
            || !string.Equals(production.productionQueueSubtype, ProductionQueue.HospitalSubtype, StringComparison.Ordinal))
        {
            return;
        }

        var home = player.GetHome();
        var queue = home?.GetProductionQueue(production.productionQueueSubtype);
        // A queue with Collection set is left alone, as is a push that finds no home or no
        // hospital queue.
        if (home == null || queue == null || queue.Collection)
        {
            return;
        }

        var shelterSubtype = SharedPlayerUtils.GetServiceNoErrors<IStructureService>()?.GetShelterSubtype();
        var shelter = shelterSubtype == null ? null : home.GetStructureByBuildingSubtype(shelterSubtype);
        var produced = new List<Unit>();
        long gain = 0;
        var events = SharedPlayerUtils.GetPlayerEvents();
        if (production.shelterUnit is { } shelterMold)
        {
            // Without a shelter its units are logged and left out of the produced list, so they
            // add no power and stay in the queue; the city's share is still handled below.
            if (shelter == null)
            {
                LogUtils.LogError("Missing cave when producing units");
            }
            else if ((Unit?)shelterMold is { } shelterUnit)
            {
                gain = shelterUnit.GetCurrentPower();
                produced.Add(shelterUnit);
                shelter.AddUnit(shelterUnit);
                events?.InvokeUnitEvent(new ShelterEventArgs(ShelterEventType.Sheltered, shelter, [shelterUnit]));
                CheckShelterShare(player, shelterUnit.Quantity, production.cityUnit);
            }
        }

        if ((Unit?)production.cityUnit is { } cityUnit)
        {
            gain += cityUnit.GetCurrentPower();
            produced.Add(cityUnit);
            home.AddUnits(cityUnit);
            events?.InvokeUnitProductionEvent(new ProductionQueueEventArgs(queue, cityUnit, ProductionEventType.UnitCompleted, false));
        }

        // Power is added once for both shares: a shelter unit worth 30 and a city unit worth 70
        // give a single change of 100.
        if (gain > 0)
        {
            player.AddPower(gain, false, PowerChangeSource.Hospital);
        }

        if (produced.Count == 0)
        {
            return;
        }

        // Each share is taken off separately, so 3 sheltered and 7 city units of one subtype
        // remove 10 from the queue in two calls.
        foreach (var unit in produced)
        {
            queue.RemoveUnits(unit.Subtype, unit.Quantity);
        }

        events?.InvokeUnitProductionEvent(new ProductionQueueEventArgs(queue, produced, ProductionEventType.UnitsProduced, false));
    }

    // The server's split between shelter and city should follow the player's share; a difference is only logged.
    private static void CheckShelterShare(Player player, long shelterQuantity, Documents.Units.UnitMold? cityUnit)
    {
        double modifier = player.GetStatValue(ProductionQueue.ShelterHealedShareStat, 0);
        // With no share stat or no city unit there is no split to compare.
        if (modifier <= 0 || cityUnit == null)
        {
            return;
        }

        long cityQuantity = cityUnit.quantity;
        long total = cityQuantity + shelterQuantity;
        // The shelter's share is rounded up: with a modifier of 0.25 and 10 healed units, 2.5
        // becomes 3, leaving 7 for the city. A server split of 3 and 7 passes, one of 2 and 8 is
        // logged.
        long expected = (long)Math.Ceiling(modifier * total);
        if (expected == shelterQuantity)
        {
            return;
        }

        LogUtils.LogError("Shelter Desync");
        string platform = GameClient.GetManager()?.GetGameInformationProvider()?.GetPlatform() ?? string.Empty;
        LogUtils.LogError(string.Create(CultureInfo.InvariantCulture,
            $"Shelter Desync {platform} Server Shelter: {shelterQuantity} vs {expected} Server City: {cityQuantity} vs {total - expected} percentage: {modifier}"));
    }
}
