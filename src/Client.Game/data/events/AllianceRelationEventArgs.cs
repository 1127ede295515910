/*
 * Carries the other alliance's uid beside the alliance and event type handed to the base.
 */
using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>A pact with another alliance was made or ended.</summary>
public class AllianceRelationEventArgs : AllianceEventArgs
{
    public AllianceRelationEventArgs(Alliance? alliance, AllianceEventType eventType, long otherAllianceUid)
        : base(alliance, eventType)
    {
        OtherAllianceUid = otherAllianceUid;
    }

    public long OtherAllianceUid { get; }

    /// <summary>
    /// Alliance may be null; the ?. then yields null, which concatenates as nothing, so the text
    /// ends in "Alliance=]".
    /// </summary>
    public override string ToString() => "AllianceRelationEventArgs [EventType=" + EventType + ", OtherAllianceUid=" + OtherAllianceUid + ", Alliance=" + Alliance?.GetUniqueId() + "]";
}
