/*
 * Keeps the premium currency subtype in static state shared by the whole process.
 */
using Zorvikar.Client.Core;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Currency values of the server configuration.</summary>
public static class SharedCurrencyDefines
{
    public const string DefaultPremiumCurrencySubtype = "currency1";

    public static string PremiumCurrencySubtype { get; private set; } = DefaultPremiumCurrencySubtype;

    /// <summary>
    /// Until this runs the default applies; a later call replaces the earlier value, and a null
    /// result falls back to the default.
    /// </summary>
    public static void Init(ServerConfig config) =>
        PremiumCurrencySubtype = config.GetString(ServerConfig.GameSection, "premium_currency", DefaultPremiumCurrencySubtype)
            ?? DefaultPremiumCurrencySubtype;
}
