namespace Zorvikar.Client.Framework.Network;

/// <summary>The server that this build talks to.</summary>
public interface IServerEnvironment
{
    ServerType GetServerType();

    /// <summary>The base address, ending in "/"; interface prefixes are appended to it directly.</summary>
    string GetNetworkDestination();

    bool IsDevEnvironment();

    string GetClientVersion();
}
