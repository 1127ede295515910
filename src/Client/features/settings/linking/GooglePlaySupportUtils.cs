using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Whether the device offers the game-services sign-in: the library says so, or the game came from their store.</summary>
public static class GooglePlaySupportUtils
{
    public const string StoreInstaller = "com.android.vending";

    // A yes stays for the process; a no is asked again, since the library may answer later.
    private static readonly ContextLocal<bool> isSupported = new(survivesReload: true);

    public static bool IsGooglePlaySupported()
    {
        if (isSupported.Value)
        {
            return true;
        }

        bool supported;
        try
        {
            supported = GamePlatform.Services.GameServices.IsSupported;
        }
        catch (Exception)
        {
            supported = false;
        }

        supported = supported || string.Equals(GamePlatform.Services.Device.InstallerName, StoreInstaller, StringComparison.Ordinal);
        isSupported.Value = supported;
        return supported;
    }
}
