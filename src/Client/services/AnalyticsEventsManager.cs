using Zorvikar.Client.Framework.Context;
namespace Zorvikar.Client.Services;

/// <summary>
/// The game's analytics events. It keeps what it was told in memory, where the product analytics would pick
/// it up; only purchase subtypes reach it, never a receipt or an order.
/// </summary>
public sealed class AnalyticsEventsManager
{
    private static readonly ContextLocal<AnalyticsEventsManager?> instance = new();
    private readonly List<string> premiumPurchasesCompleted = [];

    public static AnalyticsEventsManager Instance => instance.Value ??= new AnalyticsEventsManager();

    /// <summary>The subtypes of the premium purchases completed, in order.</summary>
    public IReadOnlyList<string> PremiumPurchasesCompleted => premiumPurchasesCompleted;

    public static void Reset() => instance.Value = null;

    public static void SendPremiumPurchaseCompleted(string? purchaseSubtype)
    {
        if (!string.IsNullOrEmpty(purchaseSubtype))
        {
            Instance.premiumPurchasesCompleted.Add(purchaseSubtype);
        }
    }
}
