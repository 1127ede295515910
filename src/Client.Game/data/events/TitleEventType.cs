namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to an alliance title.</summary>
public enum TitleEventType
{
    Granted = 0,
    Revoked = 1,
    ChatGranted = 2,
    ChatRevoked = 3,
}
