using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Platform.Device;
using EngineApplication = Zorvikar.Engine.Runtime.Application;

namespace Zorvikar.Client.Core;

/// <summary>The game information of the running game, filled from the engine and the device.</summary>
public class GameInformationEngine : GameInformation
{
    private const int MaxUserAgentLength = 64;

    // What a device without a usable unique identifier reports.
    private const string NoDeviceIdentifier = "n/a";

    private readonly IDeviceUniqueIdProvider? deviceUidProvider;
    private readonly IDeviceInfo deviceInfo;

    public GameInformationEngine(
        IServerEnvironment environment,
        IDeviceUniqueIdProvider? deviceUidProvider,
        IEnumerable<IPlatformProvider>? platformProviders,
        IDeviceInfo deviceInfo)
        : base(environment)
    {
        this.deviceUidProvider = deviceUidProvider;
        this.deviceInfo = deviceInfo;
        if (platformProviders != null)
        {
            this.platformProviders.AddRange(platformProviders);
        }

        PersistentDataPath = EngineApplication.PersistentDataPath;
        string userAgent = deviceInfo.DeviceModel + " | " + deviceInfo.InstallerName;
        UserAgent = userAgent.Length > MaxUserAgentLength ? userAgent[..MaxUserAgentLength] : userAgent;
        GameClient.OnManagerInit(_ => Init());
    }

    /// <summary>Settles the device uid: the device's own, or the one the provider kept, or a random one for a device without any.</summary>
    public void Init()
    {
        string uid = deviceInfo.DeviceUniqueIdentifier;
        string? kept = deviceUidProvider?.GetDeviceUniqueId(uid);
        if (!string.IsNullOrEmpty(kept))
        {
            uid = kept;
        }

        if (uid == NoDeviceIdentifier)
        {
            uid = CommonTextUtils.GenerateRandomKey();
        }

        DeviceUID = uid;
    }

    public override string? GetSwrveId() => DeviceUID;
}
