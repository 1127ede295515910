using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules;

// The player's power, counted again from what holds it.
public abstract partial class CorePlayerController
{
    /// <summary>
    /// The power of the player's cities, research, marches, objectives, march carriers, captured heroes and
    /// stationed, reinforced and rallied troops; negative parts count as none.
    /// </summary>
    public static long CalculatePowerFromPlayer(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return player.GetCities().GetCurrentPower()
            + player.GetResearch().GetCurrentPower()
            + player.GetMarches().GetCurrentPower()
            + GetObjectivesPower(player)
            + player.GetMarchCarriers().GetCurrentPower()
            + player.GetCapturedHeroes().GetCurrentPower()
            + player.GetStationedUnits().GetCurrentPower()
            + player.GetReinforcedUnits().GetCurrentPower()
            + GetRalliedUnitsPower(player);
    }

    /// <summary>Sets the attached player's power to the sum above.</summary>
    public void CalculatePower(PowerChangeSource source)
    {
        if (player != null)
        {
            player.SetPower(CalculatePowerFromPlayer(player), source);
        }
    }

    public void ForceCalculatePower(PowerChangeSource source) => CalculatePower(source);

    // Objectives and rallied troops are not power contributors of their own; they count the same way.
    private static long GetObjectivesPower(Player player)
    {
        long total = 0;
        foreach (var objective in player.GetObjectives())
        {
            total += Math.Max(0, objective?.GetCurrentPower() ?? 0);
        }

        return total;
    }

    private static long GetRalliedUnitsPower(Player player)
    {
        long total = 0;
        foreach (var rallied in player.NetworkRalliedUnits ?? [])
        {
            total += Math.Max(0, rallied?.GetUnitGroups().GetCurrentPower() ?? 0);
        }

        return total;
    }
}
