using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A misc report of the player's troops lost while stationed in an ally's city, with the host and the city's cell.</summary>
public class StationedUnitsDeadMiscNotification : BaseMiscUnitsDeadNotification
{
    public readonly long playerUid;
    public readonly string? playerName;
    public readonly int playerIcon;
    public readonly bool capturable;
    public readonly int cityCoordinateX;
    public readonly int cityCoordinateY;

    public StationedUnitsDeadMiscNotification(Notification notification)
        : base(notification)
    {
        playerUid = ParseLong("player_uid");
        playerName = ParseString("player_name");
        playerIcon = ParseInt("player_icon");
        capturable = ParseBoolean("capturable");
        cityCoordinateX = ParseInt("x");
        cityCoordinateY = ParseInt("y");
    }

    public long GetTotalDeadUnits() => deadUnits.Sum(unit => unit.Quantity);

    /// <summary>
    /// Takes the dead out of the player's troops stationed at the city's cell, the latest stacks first, and
    /// lowers the player's power by all the dead, found there or not. Meant to run once per arrived report.
    /// </summary>
    public void RemoveStationedUnits()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        List<StationedUnits> stations = player.GetStationedUnits();
        foreach (var dead in deadUnits)
        {
            if (dead.Quantity < 1)
            {
                continue;
            }

            long remaining = dead.Quantity;
            for (int g = stations.Count - 1; g >= 0 && remaining >= 1; g--)
            {
                StationedUnits station = stations[g];
                if (station.X != cityCoordinateX || station.Y != cityCoordinateY)
                {
                    continue;
                }

                var units = station.GetUnits();
                for (int u = units.Count - 1; u >= 0 && remaining >= 1; u--)
                {
                    if (!string.Equals(units[u].Subtype, dead.Subtype, StringComparison.Ordinal))
                    {
                        continue;
                    }

                    long take = Math.Min(units[u].Quantity, remaining);
                    if (take <= 0)
                    {
                        continue;
                    }

                    if (take < units[u].Quantity)
                    {
                        units[u].Quantity -= take;
                    }
                    else
                    {
                        units.RemoveAt(u);
                    }

                    remaining -= take;
                }

                if (units.Count == 0)
                {
                    stations.RemoveAt(g);
                }
            }

            player.SubtractPower(dead.GetCurrentPower(), PowerChangeSource.StationedUnits);
            SharedPlayerUtils.GetPlayerEvents()?.InvokeUnitEvent(new StationedUnitEventArgs(StationedUnitEventType.Combat));
        }
    }
}
