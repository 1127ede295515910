using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>A pact with another alliance was made or ended.</summary>
public class AllianceRelationEventArgs : AllianceEventArgs
{
    public AllianceRelationEventArgs(Alliance? alliance, AllianceEventType eventType, long otherAllianceUid)
        : base(alliance, eventType)
    {
        this.otherAllianceUid = otherAllianceUid;
    }

    public readonly long otherAllianceUid;
}
