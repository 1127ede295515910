/*
 * Ties a sale to a SaleEventType value, so one handler can serve every kind of change by branching
 * on eventType.
 */
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Events;

/// <summary>A sale came, went or changed.</summary>
public class SaleEventArgs : EventArgs
{
    public SaleEventArgs(Sale sale, SaleEventType eventType)
    {
        this.sale = sale;
        this.eventType = eventType;
    }

    public readonly Sale sale;

    public readonly SaleEventType eventType;
}
