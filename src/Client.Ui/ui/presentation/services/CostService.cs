/*
 * Answers which currency subtype a cost is in and switches on the instant-finish optimisations.
 * The premium subtype is a shared constant, while the alliance and casino ones are converted from
 * CurrencyType and may be null. The class keeps no state, so the answers don't depend on call
 * order.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for currency subtypes and the optimal instant-finish costs, all of them on.</summary>
public class CostService : ICostService
{
    public string GetPremiumCurrencySubtype() => SharedCurrencyDefines.PremiumCurrencySubtype;

    public string? GetAllianceCurrencySubtype() => CurrencyTypeConverter.Get(CurrencyType.AllianceCredits);

    public string? GetCasinoCurrencySubtype() => CurrencyTypeConverter.Get(CurrencyType.Tokens);

    public bool OptimalInstantTime() => true;

    public bool OptimalInstantReductions() => true;

    public bool OptimalInstantCurrency() => true;

    public bool OptimalInstantVip() => true;

    public bool OptimalInstantCurrencyBanding() => true;

    public bool OptimalInstantProduce() => true;
}
