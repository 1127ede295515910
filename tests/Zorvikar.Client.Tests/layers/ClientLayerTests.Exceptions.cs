using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.City.Biomes;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features.WorldMap;

namespace Zorvikar.Client.Tests.Layers;

public sealed partial class ClientLayerTests
{
    // What each file reaches above its layer today. The common causes: assets build buttons, windows and splash
    // screens of ui/; core reads the player and the documents of data/; the HUD opens the chat's, the shop's, the
    // campaign's and the tutorial's panels.
    private static readonly Dictionary<string, string[]> Exceptions = new(StringComparer.Ordinal)
    {
        ["core/CoreInstanceManager.cs"] = ["Data.Documents", "Data.Model", "Data.WorldMap"],
        ["core/IInstanceManager.cs"] = ["Data.Documents", "Data.Model", "Data.WorldMap"],
    };
}
