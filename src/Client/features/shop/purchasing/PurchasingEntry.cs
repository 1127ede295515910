/*
 * Records how a purchase subtype last ended: the constructor fixes the context, and RecordState
 * then overwrites only the state and the update time.
 */
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>One purchase subtype's last outcome; the sale, creation time and session are those of its first outcome.</summary>
public sealed class PurchasingEntry
{
    /// <summary>
    /// A null purchase gives an entry with a null subtype.
    /// </summary>
    public PurchasingEntry(Purchase? purchase, Sale? sale, int sessionCounter)
        : this(purchase?.Subtype, sale, sessionCounter)
    {
    }

    public PurchasingEntry(string? purchaseSubtype, Sale? sale, int sessionCounter)
    {
        this.purchaseSubtype = purchaseSubtype;
        this.sale = sale;
        this.sessionCounter = sessionCounter;
        timeCreated = TimerManager.GetServerTimeSeconds();
        // Copied rather than read again, so both times are equal until the first RecordState.
        timeUpdated = timeCreated;
    }

    public readonly string? purchaseSubtype;
    public readonly Sale? sale;
    public readonly long timeCreated;
    public readonly int sessionCounter;

    /// <summary>
    /// Holds the enum's default value until RecordState is called.
    /// </summary>
    public PurchasingState purchasingState { get; private set; }

    public long timeUpdated { get; private set; }

    public void RecordState(PurchasingState state)
    {
        purchasingState = state;
        timeUpdated = TimerManager.GetServerTimeSeconds();
    }
}
