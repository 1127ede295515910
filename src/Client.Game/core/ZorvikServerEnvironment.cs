using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Core;

/// <summary>The game's four server environments; their addresses come from <see cref="ClientSettings"/>.</summary>
public static class ZorvikServerEnvironment
{
    public static ServerEnvironment Dev() =>
        new(ServerType.Dev, ClientSettings.DevServerAddress, "dev", GameBuildInfo.buildVersion);

    public static ServerEnvironment Staging() =>
        new(ServerType.Staging, ClientSettings.StagingServerAddress, "staging", GameBuildInfo.buildVersion);

    public static ServerEnvironment Live() =>
        new(ServerType.Live, ClientSettings.LiveServerAddress, "live", GameBuildInfo.buildVersion);

    /// <summary>The server the program was pointed at; else the local server in a local build, the test server on the local network otherwise.</summary>
    public static ServerEnvironment Test() =>
        new(ServerType.Test,
            ClientSettings.ServerAddress ?? (ClientSettings.LocalBuild ? ClientSettings.LocalServerAddress : ClientSettings.TestServerAddress),
            "dev",
            GameBuildInfo.buildVersion);
}
