/*
 * Resolves a currency's subtype, taken directly or from its mold, to description text through the
 * shared lookup, which gives empty text when no molds are loaded.
 */
using Zorvikar.Client.Data.Documents.Currencies;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of "currency" things, from their client documents.</summary>
public static class CurrencyClientExtensions
{
    public static string? GetCurrencyDescription(string? subtype) => ClientDescriptionLookup.GetDescription("currency", subtype);

    public static string? GetCurrencyDescription(this CurrencyMold? mold) => GetCurrencyDescription(mold?.subtype);
}
