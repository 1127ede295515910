using Zorvikar.Client.Core;
using Zorvikar.Engine;

namespace Zorvikar.Client.Assets.Content;

/// <summary>
/// The device facts the content rules measure. On the desktop they come from the device stand-in's memory, the
/// processor count, shader level 40 (the window layer's OpenGL 3.3), no mip streaming and the window's screen.
/// </summary>
public sealed record DeviceFacts
{
    /// <summary>The shader level of the desktop's OpenGL 3.3.</summary>
    public const int DesktopShaderLevel = 40;

    public long SystemMemoryMb { get; init; }

    public int ProcessorCount { get; init; }

    public int GraphicsShaderLevel { get; init; }

    public string GraphicsTier { get; init; } = "Tier3";

    public ScreenResolution CurrentResolution { get; init; }

    public IReadOnlyList<ScreenResolution> SupportedResolutions { get; init; } = [];

    public float Dpi { get; init; } = 96f;

    public DevicePlatform Platform { get; init; } = DevicePlatform.WindowsPlayer;

    public bool SupportsMipStreaming { get; init; }

    /// <summary>How the device reaches the internet; a desktop is on its local network.</summary>
    public NetworkReachability Reachability { get; init; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>The internet is reachable, by a carrier's data network or a local one.</summary>
    public bool InternetReachable => Reachability != NetworkReachability.NotReachable;

    /// <summary>Downloads would be paid by the carrier's data allowance.</summary>
    public bool OnCarrierData => Reachability == NetworkReachability.ReachableViaCarrierDataNetwork;

    /// <summary>True for the desktop players, whose screens lie wider than high while the tables are portrait.</summary>
    public bool IsDesktop => Platform is DevicePlatform.WindowsPlayer or DevicePlatform.LinuxPlayer or DevicePlatform.OSXPlayer;

    /// <summary>The facts of the machine the client runs on.</summary>
    public static DeviceFacts Current()
    {
        var screen = EngineLoop.Current?.Screen;
        var resolution = new ScreenResolution(screen?.Width ?? 0, screen?.Height ?? 0);
        return new DeviceFacts
        {
            SystemMemoryMb = GamePlatform.Services.Device.SystemMemoryMegabytes,
            ProcessorCount = Environment.ProcessorCount,
            GraphicsShaderLevel = DesktopShaderLevel,
            CurrentResolution = resolution,
            SupportedResolutions = [resolution],
            Dpi = screen?.Dpi ?? 96f,
            Platform = OperatingSystem.IsMacOS() ? DevicePlatform.OSXPlayer : OperatingSystem.IsLinux() ? DevicePlatform.LinuxPlayer : DevicePlatform.WindowsPlayer,
        };
    }
}
