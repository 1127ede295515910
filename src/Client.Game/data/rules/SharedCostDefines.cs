/*
 * Holds the switches that instant-finish pricing consults, as a snapshot taken once per Init.
 * SharedCostBands.GetCostFromBands reads the time and currency flags at each pricing to choose
 * between a band's TierDown and its full quantity. Init must therefore run after the session's
 * services exist and before prices are asked for. Only Init writes the flags, since every setter
 * is private.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The optimal instant-finish flags, copied from the session's cost service when its services exist.</summary>
public static class SharedCostDefines
{
    private static readonly ContextLocal<bool> optimalInstantTime = new();
    public static bool OptimalInstantTime { get => optimalInstantTime.Value; private set => optimalInstantTime.Value = value; }

    private static readonly ContextLocal<bool> optimalInstantReductions = new();
    public static bool OptimalInstantReductions { get => optimalInstantReductions.Value; private set => optimalInstantReductions.Value = value; }

    private static readonly ContextLocal<bool> optimalInstantCurrency = new();
    public static bool OptimalInstantCurrency { get => optimalInstantCurrency.Value; private set => optimalInstantCurrency.Value = value; }

    private static readonly ContextLocal<bool> optimalInstantVip = new();
    public static bool OptimalInstantVip { get => optimalInstantVip.Value; private set => optimalInstantVip.Value = value; }

    private static readonly ContextLocal<bool> optimalInstantCurrencyBanding = new();
    public static bool OptimalInstantCurrencyBanding { get => optimalInstantCurrencyBanding.Value; private set => optimalInstantCurrencyBanding.Value = value; }

    private static readonly ContextLocal<bool> optimalInstantProduce = new();
    public static bool OptimalInstantProduce { get => optimalInstantProduce.Value; private set => optimalInstantProduce.Value = value; }

    /// <summary>Copies the six flags; without a cost service they stay as they are. A new session also prices anew.</summary>
    public static void Init(IGameSession session)
    {
        // Done before the service check, so the cached bands are dropped even when the flags
        // cannot be refreshed.
        SharedCostBands.Clear();
        ICostService? service = session.GetServices()?.GetService<ICostService>();
        // Leaving here keeps all six flags from the previous Init together, never a mix of old and
        // new.
        if (service == null)
        {
            return;
        }

        // These are copies: a later change in the service is not seen until Init runs again.
        OptimalInstantTime = service.OptimalInstantTime();
        OptimalInstantReductions = service.OptimalInstantReductions();
        OptimalInstantCurrency = service.OptimalInstantCurrency();
        OptimalInstantVip = service.OptimalInstantVip();
        OptimalInstantCurrencyBanding = service.OptimalInstantCurrencyBanding();
        OptimalInstantProduce = service.OptimalInstantProduce();
    }
}
