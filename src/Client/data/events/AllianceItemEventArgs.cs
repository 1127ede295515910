/*
 * Reports a change to one store item under the single alliance event type AllianceItem, with a
 * nested enum telling the kinds of change apart.
 */
using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>An item of the alliance's store was added, removed or changed.</summary>
public class AllianceItemEventArgs : AllianceEventArgs
{
    public AllianceItemEventArgs(Alliance? alliance, AllianceItemEventType itemEventType, AllianceItem? item)
        : base(alliance, AllianceEventType.AllianceItem)
    {
        this.itemEventType = itemEventType;
        this.item = item;
    }

    public enum AllianceItemEventType
    {
        Added = 0,
        Removed = 1,
        Changed = 2,
    }

    public readonly AllianceItem? item;

    /// <summary>
    /// The inherited ToString leaves this out, so Added and Removed print the same text.
    /// </summary>
    public readonly AllianceItemEventType itemEventType;
}
