namespace Zorvikar.Client.Tests.Layers;

public sealed partial class FeatureArrowTests
{
    // Each arrow between two features with the number of the calling feature's files that name the other.
    private static readonly Dictionary<string, int> Listed = new(StringComparer.Ordinal)
    {
        ["Alliance -> Marches"] = 2,
        ["Campaign -> Battle"] = 7,
        ["Campaign -> Carriers"] = 6,
        ["Campaign -> Shop"] = 7,
        ["Campaign -> Structures"] = 7,
        ["Carriers -> Battle"] = 6,
        ["Carriers -> Shop"] = 4,
        ["Carriers -> Structures"] = 12,
        ["City -> Graphics"] = 8,
        ["Marches -> Carriers"] = 2,
        ["Marches -> Structures"] = 2,
        ["WorldMap -> City"] = 3,
    };
}
