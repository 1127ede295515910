/*
 * Checks how GameInformationEngine turns facts about the device into a user agent, a data path and
 * a device id. The user agent can be read straight after construction, while the id stays null
 * until GameClient.SetManager is called and the id provider, if there is one, has been asked. The
 * private Device and KeptUid stubs give fixed answers, and the TestEngine supplies the data folder
 * to compare with.
 */
using Zorvikar.Client.Core;
using Zorvikar.Engine.Testing;
using Zorvikar.Platform.Device;

namespace Zorvikar.Client.Tests.Core;

public sealed class GameInformationEngineTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose()
    {
        engine.Dispose();
    }

    /// <summary>
    /// The long model has 49 characters and the separator 3, which leaves 12 of the 64 for the
    /// installer, so the cut falls right after "com.example.".
    /// </summary>
    [Theory]
    [InlineData("Desktop", "store", "Desktop | store")]
    [InlineData("A very long device model name that goes on and on", "com.example.store.installer", "A very long device model name that goes on and on | com.example.")]
    public void TheUserAgentIsModelAndInstallerCutTo64(string model, string installer, string expected)
    {
        var information = new GameInformationEngine(ZorvikServerEnvironment.Dev(), null, null, new Device("uid", model, installer));

        Assert.Equal(expected, information.GetUserAgent());
        Assert.True(information.GetUserAgent()!.Length <= 64);
        Assert.Equal(engine.DataFolder, information.PersistentDataPath);
    }

    [Theory]
    [InlineData("device-1", null, "device-1")]
    [InlineData("device-1", "", "device-1")]
    [InlineData("device-1", "kept-uid", "kept-uid")]
    [InlineData("n/a", null, null)]
    public void TheUidIsSettledWhenTheManagerArrives(string deviceUid, string? keptUid, string? expected)
    {
        var provider = new KeptUid(keptUid);
        var information = new GameInformationEngine(ZorvikServerEnvironment.Dev(), provider, null, new Device(deviceUid, "Desktop", null));
        Assert.Null(information.GetDeviceUid());

        GameClient.SetManager(new GameManager());

        // The provider is given the device's own id unchanged, even "n/a"; a null or empty answer
        // from it lets a usable device id stand.
        Assert.Equal(deviceUid, provider.AskedWith);
        // With "n/a" and nothing kept there is no id to fall back on, so one is generated and only
        // its shape, 32 letters or digits, can be checked.
        if (expected == null)
        {
            Assert.Matches("^[A-Za-z0-9]{32}$", information.GetDeviceUid());
        }
        else
        {
            Assert.Equal(expected, information.GetDeviceUid());
        }

        Assert.Equal(information.GetDeviceUid(), information.GetSwrveId());
    }

    private sealed class Device(string uid, string model, string? installer) : IDeviceInfo
    {
        public string DeviceUniqueIdentifier => uid;

        public string DeviceModel => model;

        public string? InstallerName => installer;

        public long SystemMemoryMegabytes => 0;
    }

    private sealed class KeptUid(string? kept) : IDeviceUniqueIdProvider
    {
        public string? AskedWith { get; private set; }

        public string? GetDeviceUniqueId(string? currentDeviceUid)
        {
            AskedWith = currentDeviceUid;
            return kept;
        }
    }
}
