/*
 * Maps a currency to its advert placement name: HasAdPlacements says which currencies have one,
 * and GetPlacementName looks it up.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Services;

/// <summary>The advert placements of the currencies that have one.</summary>
public static class AdUtils
{
    public static bool HasAdPlacements(CurrencyType currency) => currency is CurrencyType.Fuel or CurrencyType.Stamina;

    public static string GetPlacementName(CurrencyType currency)
    {
        switch (currency)
        {
            case CurrencyType.Fuel:
                return AdManager.PlacementFuel;
            case CurrencyType.Stamina:
                return AdManager.PlacementStamina;
            default:
                // A currency outside the two is logged and still gets the stamina placement, so
                // callers should ask HasAdPlacements first.
                LogUtils.LogError("Currency placement not handled: " + currency);
                return AdManager.PlacementStamina;
        }
    }
}
