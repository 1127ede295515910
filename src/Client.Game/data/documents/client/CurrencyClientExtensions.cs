/*
 * Finds the translated description of a currency. The overloads for a runtime currency and for its
 * server document both reduce to the subtype and end in ClientDescriptionLookup.GetText.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of currencies, from their "currency" client documents.</summary>
public static class CurrencyClientExtensions
{
    public static string? GetCurrencyDescription(string? subtype) => ClientDescriptionLookup.GetText<CurrencyClient>(subtype, static client => client.description);

    /// <summary>
    /// A null currency is looked up as a null subtype rather than throwing here.
    /// </summary>
    public static string? GetCurrencyDescription(this Currency? data) => GetCurrencyDescription(data?.Subtype);

    public static string? GetCurrencyDescription(this CurrencyMold? mold) => GetCurrencyDescription(mold?.subtype);
}
