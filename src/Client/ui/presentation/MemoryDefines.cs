using Zorvikar.Client.Core;

namespace Zorvikar.Client.Ui.Presentation;

/// <summary>The device's memory class from its memory size.</summary>
public static class MemoryDefines
{
    public static MemoryAvailability DefineMemoryAvailability() =>
        DefineMemoryAvailability(GamePlatform.Services.Device.SystemMemoryMegabytes);

    /// <summary>Not reported gives Medium; below 1400 MB Low; below 2000 Medium; below 2900 High; else UltraHigh.</summary>
    public static MemoryAvailability DefineMemoryAvailability(long systemMemoryMegabytes) => systemMemoryMegabytes switch
    {
        <= 0 => MemoryAvailability.Medium,
        < 1400 => MemoryAvailability.Low,
        < 2000 => MemoryAvailability.Medium,
        < 2900 => MemoryAvailability.High,
        _ => MemoryAvailability.UltraHigh,
    };

    public static double ConvertBytesToMegabytes(long bytes) => bytes / 1024d / 1024d;
}
