namespace Zorvikar.Client.Tests.Layers;

public sealed partial class FeatureArrowTests
{
    // Each arrow between two features with the number of the calling feature's files that name the other.
    private static readonly Dictionary<string, int> Listed = new(StringComparer.Ordinal)
    {
        ["Carriers -> Shop"] = 1,
        ["Carriers -> Structures"] = 9,
        ["City -> Graphics"] = 2,
        ["Marches -> Carriers"] = 1,
        ["WorldMap -> City"] = 2,
    };
}
