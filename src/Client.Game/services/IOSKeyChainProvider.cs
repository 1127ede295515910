using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Platform.Keychain;

namespace Zorvikar.Client.Services;

/// <summary>Keeps the device id in the keychain, so it outlives a reinstall of the game's data.</summary>
public class IOSKeyChainProvider : IDeviceUniqueIdProvider
{
    public const string KeychainItem = "zorvik";
    public const string HwidKey = "hwid";

    private readonly IKeychain? keychain;

    public IOSKeyChainProvider()
    {
    }

    public IOSKeyChainProvider(IKeychain keychain)
    {
        this.keychain = keychain;
    }

    /// <summary>The kept id when there is one; otherwise keeps the current one and answers null.</summary>
    public string? GetDeviceUniqueId(string? currentDeviceUid)
    {
        try
        {
            IKeychain store = keychain ?? GamePlatform.Services.Keychain;
            string? kept = store.GetValue(KeychainItem, HwidKey);
            if (!string.IsNullOrEmpty(kept))
            {
                return kept;
            }

            if (!string.IsNullOrEmpty(currentDeviceUid))
            {
                store.SetValue(KeychainItem, HwidKey, currentDeviceUid);
            }
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }

        return null;
    }
}
