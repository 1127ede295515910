namespace Zorvikar.Client.Core;

/// <summary>
/// Deployment settings of the client in one place: limits, the servers' addresses and every key the
/// build carries. Read them when they are needed, never copy them into other constants, so a
/// deployment (or a test) changes them here alone.
/// </summary>
public static class ClientSettings
{
    /// <summary>
    /// The most bytes one gzip payload (a TCP frame or a downloaded data file) may unpack to. It is well
    /// above the largest data file; a payload past it is refused rather than allowed to exhaust memory.
    /// </summary>
    public static long MaxDecompressedBytes { get; set; } = 128L * 1024 * 1024;
}
