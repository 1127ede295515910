using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Events;

/// <summary>A carrier took another kind's document; the kind it had before.</summary>
public class CarrierChangedEventArgs : CarrierEventArgs
{
    public CarrierChangedEventArgs(Carrier carrier, string? previousSubtype)
        : base(carrier, CarrierEventType.ClassChanged, false)
    {
        this.previousSubtype = previousSubtype;
    }

    public readonly string? previousSubtype;
}
