namespace Zorvikar.Client.Tests.Layers;

public sealed partial class ClientLayerTests
{
    // No file names a layer above its own any more. A new reach is not listed here: the type it needs moves down to
    // the lowest layer that uses it, or that layer declares an interface the upper one implements.
    private static readonly Dictionary<string, string[]> Exceptions = new(StringComparer.Ordinal)
    {
    };
}
