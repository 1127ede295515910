using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Core;

/// <summary>The build's constants.</summary>
public static class GameBuildInfo
{
    /// <summary>The client version sent to the servers.</summary>
    public static readonly string buildVersion = "0.9.7";

    public static readonly string AssetBundleVersion = "0.9.6.1";

    public static readonly string AssetBundleEnvironment = "live";

    /// <summary>
    /// The environment this build talks to. Built on every read so that it follows
    /// <see cref="ClientSettings"/>: a local build plays on its Test environment (the local
    /// server), any other build on Live.
    /// </summary>
    public static IServerEnvironment serverEnvironment =>
        ClientSettings.LocalBuild ? ZorvikServerEnvironment.Test() : ZorvikServerEnvironment.Live();
}
