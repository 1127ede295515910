/*
 * Extends the help-request event with a player's uid and name and a helper's uid, all set once at
 * construction. The shorter constructor chains to the longer one, so both paths fill the same
 * fields.
 */
using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>A help request and the player it concerns: who asked, and who helped when known.</summary>
public class AlliancePlayerHelpRequestEventArgs : AllianceHelpRequestEventArgs
{
    /// <summary>
    /// Passes 0 as helpPlayerUid, so a listener reads 0 there when no helper was given.
    /// </summary>
    public AlliancePlayerHelpRequestEventArgs(Alliance? alliance, AllianceEventType eventType, AllianceHelpRequest request, long playerUid, string? playerName)
        : this(alliance, eventType, request, playerUid, playerName, 0)
    {
    }

    public AlliancePlayerHelpRequestEventArgs(Alliance? alliance, AllianceEventType eventType, AllianceHelpRequest request, long playerUid, string? playerName, long helpPlayerUid)
        : base(alliance, eventType, request)
    {
        this.playerUid = playerUid;
        this.playerName = playerName;
        this.helpPlayerUid = helpPlayerUid;
    }

    public readonly long playerUid;
    public readonly string? playerName;
    public readonly long helpPlayerUid;
}
