using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Cost settings copied from the session's cost service once its services exist.</summary>
public static class SharedCostDefines
{
    /// <summary>The currency that instant finishes are paid in.</summary>
    public static string OptimalInstantCurrency { get; private set; } = SharedCurrencyDefines.DefaultPremiumCurrencySubtype;

    public static void Init(IGameSession session)
    {
        ICostService? service = session.GetServices()?.GetService<ICostService>();
        if (service != null)
        {
            OptimalInstantCurrency = service.GetPremiumCurrencySubtype();
        }
    }
}
