/*
 * Tests the server environments the client can be built for: their type, asset variant, version
 * and address. The address of the Test environment and the choice made by GameBuildInfo both
 * depend on ClientSettings, so tests set LocalBuild, and the port where needed, before they ask
 * for an environment. Those settings are reached statically and outlive a test, which is why they
 * are saved on construction and put back in Dispose.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Core;

public sealed class ServerEnvironmentTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the test body, so these hold the values from before any change
    /// it makes.
    /// </summary>
    private readonly bool localBuild = ClientSettings.LocalBuild;
    private readonly int localPort = ClientSettings.LocalServerPort;

    public void Dispose()
    {
        ClientSettings.LocalBuild = localBuild;
        ClientSettings.LocalServerPort = localPort;
    }

    /// <summary>
    /// The columns are factory name, type, asset variant, whether it counts as a development
    /// environment, and client version. Test has its own type but shares the "dev" variant, and
    /// only Live carries a numbered version.
    /// </summary>
    public static TheoryData<string, ServerType, string, bool, string> Environments => new()
    {
        { nameof(ZorvikServerEnvironment.Dev), ServerType.Dev, "dev", true, "dev" },
        { nameof(ZorvikServerEnvironment.Staging), ServerType.Staging, "staging", true, "dev" },
        { nameof(ZorvikServerEnvironment.Live), ServerType.Live, "live", false, "v0.9.7" },
        { nameof(ZorvikServerEnvironment.Test), ServerType.Test, "dev", true, "dev" },
    };

    [Theory]
    [MemberData(nameof(Environments))]
    public void EachEnvironmentHasItsTypeVariantAndVersion(string factory, ServerType type, string variant, bool dev, string clientVersion)
    {
        ServerEnvironment environment = Create(factory);

        Assert.Equal(type, environment.GetServerType());
        Assert.Equal(variant, environment.AssetBundleExtension);
        Assert.Equal(dev, environment.IsDevEnvironment());
        Assert.Equal(clientVersion, environment.GetClientVersion());
        Assert.EndsWith("/", environment.GetNetworkDestination());
    }

    [Theory]
    [InlineData(nameof(ZorvikServerEnvironment.Dev))]
    [InlineData(nameof(ZorvikServerEnvironment.Staging))]
    [InlineData(nameof(ZorvikServerEnvironment.Live))]
    public void RemoteServersAreReachedOverHttps(string factory)
    {
        // The local build switch is turned on to show that it has no influence on these three;
        // only Test reacts to it.
        ClientSettings.LocalBuild = true;

        Assert.StartsWith("https://", Create(factory).GetNetworkDestination());
    }

    [Fact]
    public void ALocalBuildTestsAgainstTheLocalServerOnLoopback()
    {
        ClientSettings.LocalBuild = true;
        ClientSettings.LocalServerPort = 48123;

        Assert.Equal("http://127.0.0.1:48123/", ZorvikServerEnvironment.Test().GetNetworkDestination());
        // A local build also makes Test the environment the game itself runs with, so the game and
        // the tests reach the same loopback address.
        Assert.Equal(ServerType.Test, GameBuildInfo.serverEnvironment.GetServerType());
        Assert.Equal("http://127.0.0.1:48123/", GameBuildInfo.serverEnvironment.GetNetworkDestination());
    }

    [Fact]
    public void AnyOtherBuildTestsOnTheTestServerAndPlaysOnLive()
    {
        ClientSettings.LocalBuild = false;

        // Without a local build the two part ways: Test points to the remote test server, while
        // the game itself uses Live.
        Assert.Equal(ClientSettings.TestServerAddress, ZorvikServerEnvironment.Test().GetNetworkDestination());
        Assert.StartsWith("https://", ClientSettings.TestServerAddress);
        Assert.Equal(ServerType.Live, GameBuildInfo.serverEnvironment.GetServerType());
    }

    [Fact]
    public void AnEnvironmentWithoutAVersionWarnsAndKeepsIt()
    {
        using var log = LogCapture.Start();

        var environment = new ServerEnvironment(ServerType.Live, "https://x.example/", "live", "");

        // An empty version is not rejected: the Live prefix "v" is left standing alone, and the
        // warning ends right after its colon because there is no version to print.
        Assert.Equal("v", environment.GetClientVersion());
        Assert.Equal("Server Environment Version is null or empty: ", Assert.Single(log.Warnings));
    }

    /// <summary>
    /// Names other than the first three fall through to Test, so a newly added environment needs an
    /// arm of its own here.
    /// </summary>
    private static ServerEnvironment Create(string factory) => factory switch
    {
        nameof(ZorvikServerEnvironment.Dev) => ZorvikServerEnvironment.Dev(),
        nameof(ZorvikServerEnvironment.Staging) => ZorvikServerEnvironment.Staging(),
        nameof(ZorvikServerEnvironment.Live) => ZorvikServerEnvironment.Live(),
        _ => ZorvikServerEnvironment.Test(),
    };
}
