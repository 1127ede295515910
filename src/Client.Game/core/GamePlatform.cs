using Zorvikar.Client.Framework.Context;
using Zorvikar.Platform;

namespace Zorvikar.Client.Core;

/// <summary>
/// The outside services of this client. The program installs them before the first scene; code that
/// runs without them (tests, tools) gets the stand-ins of a machine without any service, kept in a
/// temporary folder. Each client has its own (its own device, keychain and store), and keeps them across a reload.
/// </summary>
public static class GamePlatform
{
    private static readonly object servicesLock = new();
    private static readonly ContextLocal<PlatformServices?> services = new(survivesReload: true);

    public static PlatformServices Services
    {
        get
        {
            lock (servicesLock)
            {
                return services.Value ??= PlatformServices.CreateStandIns(
                    Path.Combine(Path.GetTempPath(), "zorvikar-platform"), new PlatformLogAdapter());
            }
        }
    }

    public static void SetServices(PlatformServices value)
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (servicesLock)
        {
            services.Value = value;
        }
    }
}
