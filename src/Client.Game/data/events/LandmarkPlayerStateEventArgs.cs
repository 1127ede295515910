namespace Zorvikar.Client.Data.Events;

/// <summary>A landmark's state changed for a player: who took, lost or gave it up.</summary>
public class LandmarkPlayerStateEventArgs : LandmarkStateEventArgs
{
    public LandmarkPlayerStateEventArgs(LandmarkEventType eventType, string? landmarkSubtype, LandmarkEventPlayerData playerData)
        : base(eventType, landmarkSubtype)
    {
        this.playerData = playerData;
    }

    /// <summary>A player known only by uid and name: no alliance, faction or home realm.</summary>
    public LandmarkPlayerStateEventArgs(LandmarkEventType eventType, string? landmarkSubtype, long playerUid, string? playerName)
        : this(eventType, landmarkSubtype, new LandmarkEventPlayerData(playerUid, playerName, -1, null, null, 0, 0))
    {
    }

    public readonly LandmarkEventPlayerData playerData;
}
