using Zorvikar.Client.Core;

namespace Zorvikar.Client.Assets.Content;

/// <summary>The content code's memory thresholds, in megabytes, and the device's memory class.</summary>
public static class MemoryDefines
{
    public const int LowMemoryThreshold = 2500;
    public const int MediumMemoryThreshold = 3500;
    public const int HighMemoryThreshold = 4500;
    public const int UltraHighMemoryThreshold = 5500;

    /// <summary>The class of <paramref name="systemMemoryMb"/>; unknown memory (0 or less) counts as Medium.</summary>
    public static MemoryAvailability DefineMemoryAvailability(long systemMemoryMb) => systemMemoryMb switch
    {
        <= 0 => MemoryAvailability.Medium,
        < MediumMemoryThreshold => MemoryAvailability.Low,
        < HighMemoryThreshold => MemoryAvailability.Medium,
        < UltraHighMemoryThreshold => MemoryAvailability.High,
        _ => MemoryAvailability.UltraHigh,
    };

    public static MemoryAvailability DefineMemoryAvailability() => DefineMemoryAvailability(DeviceFacts.Current().SystemMemoryMb);

    public static double ConvertBytesToMegabytes(long bytes) => bytes * (1f / 1024f) * (1f / 1024f);

    public static double ConvertKilobytesToMegabytes(long kilobytes) => kilobytes * (1f / 1024f);
}
