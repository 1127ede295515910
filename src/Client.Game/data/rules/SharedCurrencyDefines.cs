/*
 * Keeps the subtype of the premium currency for the rules to read; the default stands until Init
 * takes the value from the game section of the server configuration, and again whenever that read
 * gives null.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Currency values of the server configuration.</summary>
public static class SharedCurrencyDefines
{
    public const string DefaultPremiumCurrencySubtype = "currency1";

    private static readonly ContextLocal<string> premiumCurrencySubtype = new(() => DefaultPremiumCurrencySubtype);
    public static string PremiumCurrencySubtype { get => premiumCurrencySubtype.Value; private set => premiumCurrencySubtype.Value = value; }

    public static void Init(ServerConfig config) =>
        PremiumCurrencySubtype = config.GetString(ServerConfig.GameSection, "premium_currency", DefaultPremiumCurrencySubtype)
            ?? DefaultPremiumCurrencySubtype;
}
