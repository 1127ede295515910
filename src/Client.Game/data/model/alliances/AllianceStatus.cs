namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>Who may join an alliance.</summary>
public enum AllianceStatus
{
    Closed = 0,
    InviteOnly = 1,
    Open = 2,
}
