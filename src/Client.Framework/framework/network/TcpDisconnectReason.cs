namespace Zorvikar.Client.Framework.Network;

/// <summary>Why the game connection ended; the loading step turns it into the error it reports.</summary>
public enum TcpDisconnectReason
{
    /// <summary>The states of a live connection carry it; never the reason of a disconnect.</summary>
    None = 0,
    Error = 1,
    Desync = 2,
    UnableToResolveDns = 3,
    UnableToConnect = 4,
    ConnectionDropped = 5,
    ConnectionDisabled = 6,
    TimeOut = 7,

    /// <summary>The client said goodbye ("quit"); the server may close on it before the client does.</summary>
    Quit = 8,
}
