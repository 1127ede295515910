using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The price of a casino spin and whether the player can pay it.</summary>
public static class CasinoUtils
{
    public const int DefaultSpinCost = 5000;

    public const int DefaultHighSpinCost = 50000;

    public static int GetSpinCost() => SharedPlayerUtils.Read(c => c.GetInteger("spin_cost", DefaultSpinCost), DefaultSpinCost, DefaultSpinCost);

    public static int GetHighSpinCost() => SharedPlayerUtils.Read(c => c.GetInteger("high_spin_cost", DefaultHighSpinCost), DefaultHighSpinCost, DefaultHighSpinCost);

    /// <summary>A normal spin is free once a day; a high spin needs high spins enabled, then either needs its chips.</summary>
    public static SpinValidationResult CanSpin(Player player, bool highSpin)
    {
        if (!highSpin && player.HasFreeSpin())
        {
            return SpinValidationResult.Valid;
        }

        if (highSpin && !player.HighSpinEnabled)
        {
            return SpinValidationResult.HighSpinNotEnabled;
        }

        if (SharedPlayerUtils.GetService<ICostService>() == null)
        {
            return SpinValidationResult.NotEnoughChips;
        }

        var cost = highSpin ? GetHighSpinCost() : GetSpinCost();
        return player.CurrencySet.CanSubtract(SharedPlayerUtils.GetSpinCurrency(), cost) ? SpinValidationResult.Valid : SpinValidationResult.NotEnoughChips;
    }

    /// <summary>Takes the spin's chips when the cost service is there, and answers the cost in any case.</summary>
    public static int TakeChips(Player player, bool highSpin)
    {
        var cost = highSpin ? GetHighSpinCost() : GetSpinCost();
        if (SharedPlayerUtils.GetService<ICostService>() != null)
        {
            player.CurrencySet.Subtract(SharedPlayerUtils.GetSpinCurrency(), cost);
        }

        return cost;
    }
}
