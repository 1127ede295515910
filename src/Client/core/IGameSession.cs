using Zorvikar.Client.Data.Model;

namespace Zorvikar.Client.Core;

/// <summary>One game session from login to reload, as the rest of the client sees it.</summary>
public interface IGameSession
{
    bool IsDisposed { get; }

    /// <summary>The current player, or null before one is loaded.</summary>
    IPlayer? GetPlayer();

    /// <summary>The server configuration of this session, or null before it is read.</summary>
    ServerConfig? GetServerConfig() => null;
}
