using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for currency subtypes and the optimal instant-finish costs.</summary>
public class CostService : ICostService
{
    public string GetPremiumCurrencySubtype() => SharedCurrencyDefines.PremiumCurrencySubtype;
}
