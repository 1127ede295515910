
namespace Zorvikar.Client.Core.Loader;

/// <summary>The device's memory class from its memory size.</summary>
public static class MemoryDefines
{
    public const long LowMemoryThreshold = 900;
    public const long MediumMemoryThreshold = 1400;
    public const long HighMemoryThreshold = 2000;
    public const long UltraHighMemoryThreshold = 2900;

    public static MemoryAvailability DefineMemoryAvailability() =>
        DefineMemoryAvailability(GamePlatform.Services.Device.SystemMemoryMegabytes);

    /// <summary>Not reported gives Medium; below 1400 MB Low; below 2000 Medium; below 2900 High; else UltraHigh.</summary>
    public static MemoryAvailability DefineMemoryAvailability(long systemMemoryMegabytes) => systemMemoryMegabytes switch
    {
        <= 0 => MemoryAvailability.Medium,
        < MediumMemoryThreshold => MemoryAvailability.Low,
        < HighMemoryThreshold => MemoryAvailability.Medium,
        < UltraHighMemoryThreshold => MemoryAvailability.High,
        _ => MemoryAvailability.UltraHigh,
    };

    // In single precision, as download sizes have always been shown; large sizes carry its rounding.
    public static double ConvertBytesToMegabytes(long bytes) => bytes * (1f / 1024f) * (1f / 1024f);

    public static double ConvertKilobytesToMegabytes(long kilobytes) => kilobytes * (1f / 1024f);
}
