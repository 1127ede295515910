using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Framework.Compression;

/// <summary>Holds the process's one compression implementation.</summary>
public sealed class CompressionContext
{
    // Created without a lock: two contexts made at the same moment are harmless, since the
    // implementation keeps no state of its own.
    private static readonly ContextLocal<CompressionContext?> instance = new();

    private readonly ICompressionImplementation compressionImplementation;

    private CompressionContext(ICompressionImplementation compressionImplementation)
    {
        this.compressionImplementation = compressionImplementation;
    }

    public static CompressionContext Instance => instance.Value ??= new CompressionContext(new DefaultCompressionImplementation());

    public static ICompressionImplementation Implementation => Instance.compressionImplementation;
}
