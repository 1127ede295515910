namespace Zorvikar.Client.Tests.Layers;

public sealed partial class FeatureArrowTests
{
    // Each arrow between two features with the number of the calling feature's files that name the other.
    private static readonly Dictionary<string, int> Listed = new(StringComparer.Ordinal)
    {
        ["Alliance -> Inbox"] = 2,
        ["Alliance -> Marches"] = 9,
        ["Alliance -> Settings"] = 5,
        ["Alliance -> Shop"] = 2,
        ["Alliance -> WorldMap"] = 4,
        ["Battle -> City"] = 8,
        ["Battle -> Shop"] = 4,
        ["Campaign -> Battle"] = 7,
        ["Carriers -> Battle"] = 3,
        ["Carriers -> Shop"] = 1,
        ["Carriers -> Structures"] = 9,
        ["Chat -> Alliance"] = 3,
        ["City -> Graphics"] = 10,
        ["City -> Shop"] = 2,
        ["Marches -> Carriers"] = 1,
        ["Settings -> Graphics"] = 5,
        ["Settings -> Shop"] = 2,
        ["Structures -> City"] = 2,
        ["Structures -> Shop"] = 6,
        ["WorldMap -> City"] = 8,
        ["WorldMap -> Marches"] = 2,
        ["WorldMap -> Structures"] = 3,
    };
}
