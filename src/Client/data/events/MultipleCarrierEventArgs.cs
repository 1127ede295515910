/*
 * Adds a quantity to a carrier event, so one record stands for several copies instead of one event
 * per copy.
 */
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Events;

/// <summary>Several copies of one carrier at once.</summary>
public class MultipleCarrierEventArgs : CarrierEventArgs
{
    public MultipleCarrierEventArgs(Carrier carrier, CarrierEventType eventType, int quantity, bool firstUnlock)
        : base(carrier, eventType, firstUnlock)
    {
        this.quantity = quantity;
    }

    public readonly int quantity;
}
