/*
 * Holds the carrier, the kind of event and a first-unlock flag. CarrierChangedEventArgs,
 * CarrierCityEventArgs and CarrierUpgradeEventArgs extend it and pass false for the flag.
 */
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Events;

/// <summary>Something happened to one of the player's carriers.</summary>
public class CarrierEventArgs : EventArgs
{
    public CarrierEventArgs(Carrier carrier, CarrierEventType eventType, bool firstUnlock)
    {
        Carrier = carrier;
        EventType = eventType;
        this.firstUnlock = firstUnlock;
    }

    public Carrier Carrier { get; }

    public CarrierEventType EventType { get; }

    public readonly bool firstUnlock;
}
