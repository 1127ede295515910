using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Ui.Presentation.Converters;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>Currency icons flying from a point of the screen to the heads-up display.</summary>
public static class HudCurrencyTrail
{
    /// <summary>Raised for every burst started: currency, start point, icon count, first angle in degrees.</summary>
    public static event Action<CurrencyType, Vector2, int, float>? BurstStarted;

    /// <summary>Amount icons spread evenly over a circle from angleStart; nothing below 1.</summary>
    public static void AddCurrencyTrailBurst(AssetTrackerSet? assetTrackers, CurrencyType currencyType, Vector2 startPosition, int amount, float angleStart)
    {
        if (amount < 1)
        {
            return;
        }

        BurstStarted?.Invoke(currencyType, startPosition, amount, angleStart);
    }

    /// <summary>One burst a currency, amount ÷ count icons each (at least 1), the bursts turned by 360° ÷ count.</summary>
    public static void AddMultiCurrencyTrailBurst(AssetTrackerSet? assetTrackers, IReadOnlyList<CurrencyType> currencyTypes, Vector2 startPosition, int amount)
    {
        if (currencyTypes.Count == 0)
        {
            return;
        }

        int each = Math.Max(1, amount / currencyTypes.Count);
        float turn = 360f / currencyTypes.Count;
        for (int i = 0; i < currencyTypes.Count; i++)
        {
            AddCurrencyTrailBurst(assetTrackers, currencyTypes[i], startPosition, each, turn * i);
        }
    }
}
