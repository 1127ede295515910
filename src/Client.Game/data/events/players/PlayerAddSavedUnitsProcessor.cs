/*
 * Converts each pushed unit mold to a model unit, stamps it with the current player's identity,
 * adds it to the home city's dead units and then raises one hospital event for the whole batch.
 */
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Events.Players;

/// <summary>"player_add_saved_units": troops saved from death join the home city's wounded, carrying the player as owner.</summary>
public sealed class PlayerAddSavedUnitsProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        // A null or empty unit list stops here too, so no hospital event is raised for it.
        if (player == null || networkEvent is not NetworkPlayerAddSavedUnitsEvent saved || saved.units is not { Length: > 0 } units)
        {
            return;
        }

        var home = player.GetHome();
        foreach (var mold in units)
        {
            if ((Unit?)mold is not { } unit)
            {
                continue;
            }

            // The owner fields are filled before the unit is handed to the city, so it never joins
            // the list without them.
            unit.Owner = player.UniqueId;
            unit.NetworkOwnerIcon = player.PlayerIcon;
            unit.NetworkOwnerName = player.Name;
            home?.AddDeadUnits(unit);
        }

        SharedPlayerUtils.GetPlayerEvents()?.InvokeHospitalEvent(new HospitalEventArgs(HospitalEventType.UnitsAdded, home));
    }
}
