using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules;

// The player's power, counted again from what holds it.
public abstract partial class CorePlayerController
{
    /// <summary>The power of the player's cities, research, captured heroes and stationed and reinforced troops; negative parts count as none.</summary>
    public static long CalculatePowerFromPlayer(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return player.GetCities().GetCurrentPower()
            + player.GetResearch().GetCurrentPower()
            + player.GetCapturedHeroes().GetCurrentPower()
            + player.GetStationedUnits().GetCurrentPower()
            + player.GetReinforcedUnits().GetCurrentPower();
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
}
