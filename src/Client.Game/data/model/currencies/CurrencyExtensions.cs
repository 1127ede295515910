using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Currencies;

/// <summary>Currencies by kind, and which of them the heads-up display shows.</summary>
public static class CurrencyExtensions
{
    /// <summary>The currency of purchases and instant prices.</summary>
    public const CurrencyType PremiumCurrency = CurrencyType.VuveRazevidi;

    /// <summary>The currencies structures generate, in display order.</summary>
    public static readonly IReadOnlyList<CurrencyType> GeneratedCurrencies =
        [CurrencyType.Food, CurrencyType.Metal, CurrencyType.Wood, CurrencyType.Energy, CurrencyType.Tech];

    private static readonly LoggedOnce<string> UnknownOnHud = new();

    public static CurrencyType GetCurrencyType(this Currency currency) => CurrencyTypeConverter.Get(currency.Subtype);

    /// <summary>
    /// Every currency the client knows is shown. One it does not know (a newer server's reward) is left off
    /// with one warning per subtype rather than throwing out of the claim that walks the reward.
    /// </summary>
    public static bool IsOnHud(this Currency currency)
    {
        if (CurrencyTypeConverter.TryGet(currency.Subtype, out _))
        {
            return true;
        }

        if (UnknownOnHud.First(currency.Subtype ?? string.Empty))
        {
            LogUtils.LogWarning("Currency not shown on the HUD, its subtype is unknown: " + currency.Subtype);
        }

        return false;
    }
}
