using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Carriers;

// Reviving a dead carrier, the cities carriers defend, and how many carriers an item may still grant.
public static partial class CarrierUtils
{
    /// <summary>The price of bringing a dead carrier back now: alliance currency or premium time; 0, with a warning, for a living one.</summary>
    public static long GetReviveCost(Carrier carrier, bool useAllianceCurrency)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        if (!carrier.IsDead())
        {
            LogUtils.LogWarning("Tried to Revive living carrier");
            return 0;
        }

        long secondsLeft = carrier.ReturnTimeStamp - TimerManager.GetServerTimeSeconds();
        return useAllianceCurrency ? SharedCostUtils.GetReviveCost(secondsLeft) : SharedCostUtils.GetTimeCost(secondsLeft, false);
    }

    /// <summary>Whether the player can pay the revive price; it does not check that the carrier is dead.</summary>
    public static bool ValidateReviveCosts(Carrier carrier, bool useAllianceCurrency) =>
        Player.GetCurrentPlayer() is { } player && player.CurrencySet.Quantity(ReviveCurrency(useAllianceCurrency)) >= GetReviveCost(carrier, useAllianceCurrency);

    /// <summary>Takes the revive price; premium currency spent counts towards challenges.</summary>
    public static void TakeReviveCosts(Carrier carrier, bool useAllianceCurrency)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        long cost = GetReviveCost(carrier, useAllianceCurrency);
        player.CurrencySet.Subtract(ReviveCurrency(useAllianceCurrency), cost);
        if (!useAllianceCurrency)
        {
            player.AddChallengePoints(ChallengePoint.SpendPremiumCurrency, cost, null, null, null, null);
        }
    }

    public static City? GetCarrierAssignedCity(Carrier? carrier) => SharedCarrierUtils.GetCarrierAssignedCity(carrier);

    public static bool IsDefender(Carrier? carrier) => SharedCarrierUtils.IsDefender(carrier);

    /// <summary>The player's carriers that are neither dead nor defending a city.</summary>
    public static int GetAvailableCarriers() =>
        Player.GetCurrentPlayer()?.GetMarchCarriers().Count(carrier => !carrier.IsDead() && !IsDefender(carrier)) ?? 0;

    public static long GetSafeCarrierItemUseQuantity(Item item, long remainingQuantity) => Math.Min(remainingQuantity, GetCarrierSpacesFree());

    /// <summary>Whether one of the item's random rewards grants a carrier.</summary>
    public static bool RandomRewardsContainsCarrier(Item? item)
    {
        if (item?.GetContainsRandom() is not { } randomRewards)
        {
            return false;
        }

        foreach (var random in randomRewards)
        {
            if (random?.reward?.carriers is { Length: > 0 })
            {
                return true;
            }
        }

        return false;
    }

    public static Carrier? GetCarrierFromID(long id)
    {
        if (Player.GetCurrentPlayer()?.GetCarrier(id) is { } carrier)
        {
            return carrier;
        }

        LogUtils.LogWarning("Can't find carrier(" + id + ")");
        return null;
    }

    private static string ReviveCurrency(bool useAllianceCurrency) =>
        useAllianceCurrency ? SharedPlayerUtils.GetAllianceCurrency() : SharedCurrencyDefines.PremiumCurrencySubtype;
}
