namespace Zorvikar.LocalServer.Game;

/// <summary>A client frame that breaks the frame format; the connection that sent it is closed.</summary>
internal sealed class GameFrameException(string reason) : Exception(reason);
