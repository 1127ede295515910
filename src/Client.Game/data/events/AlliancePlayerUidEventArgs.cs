using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>An alliance change that concerns one player, named by uid.</summary>
public class AlliancePlayerUidEventArgs : AllianceEventArgs
{
    public AlliancePlayerUidEventArgs(Alliance? alliance, AllianceEventType eventType, long targetPlayerUid)
        : base(alliance, eventType)
    {
        this.targetPlayerUid = targetPlayerUid;
    }

    public readonly long targetPlayerUid;
}
