using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Framework.Compression;

/// <summary>
/// The bound of the process's unpacking, read at each call; the game's deployment settings write
/// <see cref="Default"/>.
/// </summary>
public sealed class CompressionSettings
{
    private static readonly ContextLocal<CompressionSettings> defaults = new(static () => new(), survivesReload: true, carry: static settings => settings.Copy());

    public static CompressionSettings Default => defaults.Value;

    /// <summary>A settings object of the same values, for a client that starts from these.</summary>
    public CompressionSettings Copy() => (CompressionSettings)MemberwiseClone();

    /// <summary>
    /// The most bytes one gzip payload (a TCP frame or a downloaded data file) may unpack to; a payload
    /// past it is refused rather than allowed to exhaust memory.
    /// </summary>
    public long MaxDecompressedBytes { get; set; } = 128L * 1024 * 1024;
}
