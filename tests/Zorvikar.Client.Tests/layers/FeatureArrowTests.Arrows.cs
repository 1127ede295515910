namespace Zorvikar.Client.Tests.Layers;

public sealed partial class FeatureArrowTests
{
    // Each arrow between two features with the number of the calling feature's files that name the other.
    private static readonly Dictionary<string, int> Listed = new(StringComparer.Ordinal)
    {
        ["Alliance -> Marches"] = 2,
    };
}
