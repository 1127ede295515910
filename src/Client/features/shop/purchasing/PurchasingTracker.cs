/*
 * Keeps one in-memory entry per purchase subtype, found by an exact, case-sensitive match. The
 * static TrackPurchaseState overloads run inside Guarded and reach the shared Instance, whose
 * TrackPurchase methods log and drop null input and pass the rest to Record.
 * PurchasingUtils.HandlePurchase reads the outcome back through HasPurchased, and only to log a
 * warning.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>
/// The last outcome of every purchase subtype bought or failed in this process, so that a second buy of
/// something just bought can be told apart in the logs. Memory only; the latest outcome wins.
/// </summary>
public sealed class PurchasingTracker
{
    private static readonly ContextLocal<PurchasingTracker?> instance = new();

    private readonly List<PurchasingEntry> purchasingEntries = [];
    /// <summary>
    /// Starts at 0 and rises by one at each session init the tracker hears of. A session already
    /// running when the tracker is created counts too, so entries made then carry 1, and new
    /// entries after the next init carry 2.
    /// </summary>
    private int sessionCounter;

    private PurchasingTracker()
    {
        if (GameClient.GetManager() is { } manager)
        {
            manager.OnSessionInitEvent += _ => sessionCounter++;
            if (manager.GetGameSession() != null)
            {
                sessionCounter++;
            }
        }
    }

    public static PurchasingTracker Instance => instance.Value ??= new PurchasingTracker();

    public int SessionCounter => sessionCounter;

    public static void TrackPurchaseState(Purchase? purchase, Sale? sale, PurchasingState state) =>
        Guarded(() => Instance.TrackPurchase(purchase, sale, state));

    public static void TrackPurchaseState(string? purchaseSubtype, Sale? sale, PurchasingState state) =>
        Guarded(() => Instance.TrackPurchase(purchaseSubtype, sale, state));

    public void TrackPurchase(Purchase? purchase, Sale? sale, PurchasingState state)
    {
        if (purchase == null)
        {
            FrameworkLogger.Error("Purchase is null, skipping tracking");
            return;
        }

        Record(purchase.Subtype, sale, state);
    }

    public void TrackPurchase(string? purchaseSubtype, Sale? sale, PurchasingState state)
    {
        if (purchaseSubtype == null)
        {
            FrameworkLogger.Error("Purchase subtype is null, skipping tracking");
            return;
        }

        Record(purchaseSubtype, sale, state);
    }

    public PurchasingEntry? GetPurchasingEntry(string? purchaseSubtype) =>
        purchasingEntries.Find(entry => string.Equals(entry.purchaseSubtype, purchaseSubtype, StringComparison.Ordinal));

    public bool HasPurchased(string? purchaseSubtype) =>
        purchaseSubtype != null && GetPurchasingEntry(purchaseSubtype)?.purchasingState == PurchasingState.PurchaseSuccess;

    /// <summary>
    /// The sale and session number are handed over only when a subtype is first recorded; later
    /// calls for it just pass the new state to RecordState. A purchase whose Subtype is null gets
    /// an entry as well, but HasPurchased answers false for null.
    /// </summary>
    private void Record(string? subtype, Sale? sale, PurchasingState state)
    {
        PurchasingEntry? entry = GetPurchasingEntry(subtype);
        if (entry == null)
        {
            entry = new PurchasingEntry(subtype, sale, sessionCounter);
            purchasingEntries.Add(entry);
        }

        entry.RecordState(state);
    }

    // Recording is bookkeeping: a fault in it must never stop the purchase it describes.
    private static void Guarded(Action record)
    {
        try
        {
            record();
        }
        catch (Exception exception)
        {
            FrameworkLogger.Error("Purchase tracking failed: " + exception.GetType().Name);
        }
    }
}
