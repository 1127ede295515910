using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>A player left the alliance or was put out of it; relocating when the leave comes with a move of realm.</summary>
public class AllianceLeaveEventArgs : AlliancePlayerUidEventArgs
{
    public AllianceLeaveEventArgs(Alliance? alliance, long playerUid, AllianceEventType eventType, bool relocating)
        : base(alliance, eventType, playerUid)
    {
        this.relocating = relocating;
    }

    public readonly bool relocating;
}
