using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The optimal instant-finish flags, copied from the session's cost service when its services exist.</summary>
public static class SharedCostDefines
{
    public static bool OptimalInstantTime { get; private set; }

    public static bool OptimalInstantReductions { get; private set; }

    public static bool OptimalInstantCurrency { get; private set; }

    public static bool OptimalInstantVip { get; private set; }

    public static bool OptimalInstantCurrencyBanding { get; private set; }

    public static bool OptimalInstantProduce { get; private set; }

    /// <summary>Copies the six flags; without a cost service they stay as they are. A new session also prices anew.</summary>
    public static void Init(IGameSession session)
    {
        SharedCostBands.Clear();
        ICostService? service = session.GetServices()?.GetService<ICostService>();
        if (service == null)
        {
            return;
        }

        OptimalInstantTime = service.OptimalInstantTime();
        OptimalInstantReductions = service.OptimalInstantReductions();
        OptimalInstantCurrency = service.OptimalInstantCurrency();
        OptimalInstantVip = service.OptimalInstantVip();
        OptimalInstantCurrencyBanding = service.OptimalInstantCurrencyBanding();
        OptimalInstantProduce = service.OptimalInstantProduce();
    }
}
