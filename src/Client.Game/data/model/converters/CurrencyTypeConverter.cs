using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>Currency subtypes ("currency1" to "currency15") and their kinds.</summary>
public static class CurrencyTypeConverter
{
    private static readonly SubtypeTable<CurrencyType> Table = new(
        "CurrencyType",
        [
            (CurrencyType.VuveRazevidi, "currency1"),
            (CurrencyType.Tokens, "currency2"),
            (CurrencyType.Food, "currency3"),
            (CurrencyType.Metal, "currency4"),
            (CurrencyType.Wood, "currency5"),
            (CurrencyType.Energy, "currency6"),
            (CurrencyType.Tech, "currency7"),
            (CurrencyType.AllianceCredits, "currency8"),
            (CurrencyType.DailyTokens, "currency9"),
            (CurrencyType.Fuel, "currency10"),
            (CurrencyType.Stamina, "currency11"),
            (CurrencyType.KeepSkin, "currency12"),
            (CurrencyType.Titanium, "currency13"),
            (CurrencyType.PellanXP, "currency14"),
            (CurrencyType.ZuvoravXP, "currency15"),
        ],
        []);

    private static readonly LoggedOnce<CurrencyType> MissingLabels = new();

    public static CurrencyType Get(string? subtype) => Table.GetOrThrow(subtype);

    public static string Get(CurrencyType type) => Table.GetOrThrow(type);

    /// <summary>Whether the subtype is a currency the client knows, without the exception.</summary>
    public static bool TryGet(string? subtype, out CurrencyType type) => Table.TryGet(subtype, out type);

    /// <summary>The currencies structures produce, in a new list each call.</summary>
    public static List<CurrencyType> GetProductionCurrencies() =>
        [CurrencyType.Food, CurrencyType.Metal, CurrencyType.Wood, CurrencyType.Energy, CurrencyType.Tech];

    /// <summary>Currencies have no label texts; the error reaches the remote log, so it is written once per value.</summary>
    public static string GetLabel(CurrencyType currencyType)
    {
        if (MissingLabels.First(currencyType))
        {
            LogUtils.LogError("Currency types do not point to translate entry currently!");
        }

        return string.Empty;
    }
}
