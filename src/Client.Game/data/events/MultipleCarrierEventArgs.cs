using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Events;

/// <summary>Several carriers of one kind arrived at once; the carrier is the last of them.</summary>
public class MultipleCarrierEventArgs : CarrierEventArgs
{
    public MultipleCarrierEventArgs(Carrier carrier, CarrierEventType eventType, int quantity, bool firstUnlock)
        : base(carrier, eventType, firstUnlock)
    {
        this.quantity = quantity;
    }

    public readonly int quantity;
}
