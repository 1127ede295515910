/*
 * Reports a change to one alliance item under the fixed event type AllianceItem, so listeners read
 * ItemEventType to learn what happened.
 */
using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>An alliance item was granted to, taken from or changed on an alliance.</summary>
public class AllianceItemEventArgs : AllianceEventArgs
{
    public AllianceItemEventArgs(Alliance? alliance, AllianceItemEventType itemEventType, AllianceItem item)
        : base(alliance, AllianceEventType.AllianceItem)
    {
        ItemEventType = itemEventType;
        Item = item;
    }

    public AllianceItemEventType ItemEventType { get; }

    public AllianceItem Item { get; }

    /// <summary>
    /// Needs a non-null item, whereas a null alliance just leaves its id blank.
    /// </summary>
    public override string ToString() => "AllianceItemEventArgs [ItemEventType=" + ItemEventType + ", Item=" + Item.Subtype + ", Alliance=" + Alliance?.GetUniqueId() + "]";
}
