using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>An alliance change one member did to another, both named by uid.</summary>
public class AlliancePlayerSourceTargetUidEventArgs : AlliancePlayerUidEventArgs
{
    public AlliancePlayerSourceTargetUidEventArgs(Alliance? alliance, AllianceEventType eventType, long targetPlayerUid, long sourcePlayerUid)
        : base(alliance, eventType, targetPlayerUid)
    {
        this.sourcePlayerUid = sourcePlayerUid;
    }

    public readonly long sourcePlayerUid;
}
