using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Zorvikar.Platform.Device;

/// <summary>
/// Device facts of the desktop this runs on. The unique identifier is derived from the
/// operating system's machine id (the machine-id file, or the machine GUID on Windows), keyed
/// with the game's own name, so that it stays the same
/// from run to run without handing the machine id itself to anyone. Reads are recorded.
/// </summary>
public sealed class DeviceInfoStandIn : RecordingStandIn, IDeviceInfo
{
    /// <summary>The identifier of a device that has none; the game replaces it with a random one.</summary>
    public const string UnsupportedIdentifier = "n/a";

    private static readonly byte[] IdentifierKey = Encoding.UTF8.GetBytes("Zorvikar.DeviceUniqueIdentifier");
    private static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    private readonly Lazy<string> uniqueIdentifier;
    private volatile string? installerName;

    /// <param name="machineIdSource">Reads the operating system's machine id; null reads the usual files.</param>
    public DeviceInfoStandIn(IPlatformLog log, Func<string?>? machineIdSource = null)
        : base("Device", log)
    {
        var source = machineIdSource ?? ReadMachineId;
        uniqueIdentifier = new Lazy<string>(() => DeriveIdentifier(source()));
    }

    public string DeviceUniqueIdentifier
    {
        get
        {
            Record(nameof(DeviceUniqueIdentifier));
            return uniqueIdentifier.Value;
        }
    }

    public string DeviceModel
    {
        get
        {
            Record(nameof(DeviceModel));
            return $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}".Trim();
        }
    }

    /// <summary>The store the application came from: none on a desktop, unless a test names one.</summary>
    public string? InstallerName
    {
        get
        {
            Record(nameof(InstallerName));
            return installerName;
        }
    }

    /// <summary>Makes the device report <paramref name="installer"/> as the store it was installed from.</summary>
    public void UseInstaller(string? installer) => installerName = installer;

    public long SystemMemoryMegabytes
    {
        get
        {
            Record(nameof(SystemMemoryMegabytes));
            return Math.Max(0, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
        }
    }

    private static string DeriveIdentifier(string? machineId)
    {
        var trimmed = machineId?.Trim();
        if (string.IsNullOrEmpty(trimmed))
        {
            return UnsupportedIdentifier;
        }

        var hash = HMACSHA256.HashData(IdentifierKey, Encoding.UTF8.GetBytes(trimmed));
        return Convert.ToHexStringLower(hash, 0, 16);
    }

    private static string? ReadMachineId()
    {
        if (OperatingSystem.IsWindows())
        {
            try
            {
                return Microsoft.Win32.Registry.GetValue(
                    @"HKEY_LOCAL_MACHINE\SOFTWARE\Microsoft\Cryptography", "MachineGuid", null) as string;
            }
            catch (Exception exception) when (exception is System.Security.SecurityException or IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        foreach (var path in MachineIdFiles)
        {
            try
            {
                if (File.Exists(path))
                {
                    var text = File.ReadAllText(path).Trim();
                    if (text.Length > 0)
                    {
                        return text;
                    }
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Try the next place; without any, the device counts as having no identifier.
            }
        }

        return null;
    }
}
