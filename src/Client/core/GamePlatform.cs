using Zorvikar.Platform;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Core;

/// <summary>
/// The outside services of this run. The program installs them before the first scene; code that
/// runs without them (tests, tools) gets the stand-ins of a machine without any service, kept in a
/// temporary folder.
/// </summary>
public static class GamePlatform
{
    private static readonly object servicesLock = new();
    private static readonly ContextLocal<PlatformServices?> services = new();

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
