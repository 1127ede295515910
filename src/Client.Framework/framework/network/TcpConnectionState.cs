namespace Zorvikar.Client.Framework.Network;

/// <summary>The steps from no connection to a logged-in game connection.</summary>
public enum TcpConnectionState
{
    Disconnected = 0,
    Authenticating = 1,
    Connecting = 2,
    Connected = 3,
    LoginRequest = 4,
    Ready = 5,
}
