using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>The march being set up, read by currency kind and with the player's own carriers.</summary>
public static class StagingMarchExtensions
{
    /// <summary>The smaller of what the player holds of the currency and what the march can carry.</summary>
    public static long GetMaximumCurrencyCapacity(this StagingMarch stagingMarch, CurrencyType currencyType)
    {
        long held = ModelSession.GetCurrentPlayer()?.CurrencySet.Quantity(currencyType) ?? 0;
        return Math.Min(held, stagingMarch.GetMarchCurrencyCapacity());
    }

    public static long GetMarchCurrency(this StagingMarch stagingMarch, CurrencyType currencyType) =>
        stagingMarch.GetMarchCurrency(CurrencyTypeConverter.Get(currencyType));

    /// <summary>The march's assigned carriers; none without a march or a carrier on it.</summary>
    public static List<AssignedCarrier>? GetAllAssignedCarriers(this StagingMarch stagingMarch) =>
        stagingMarch.march is { } march && march.HasCarrier() ? march.GetAllAssignedCarriers() : null;

    /// <summary>The player's carrier for each assigned one, in order; null where the player has none.</summary>
    public static List<Carrier?>? GetAllCarriers(this StagingMarch stagingMarch)
    {
        if (stagingMarch.GetAllAssignedCarriers() is not { } assigned)
        {
            return null;
        }

        Player? player = Player.GetCurrentPlayer();
        return assigned.ConvertAll(carrier => player?.GetCarrier(carrier.Id));
    }
}
