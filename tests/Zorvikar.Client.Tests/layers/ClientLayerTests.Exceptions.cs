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
        ["core/ClientContext.cs"] = ["Data.Documents", "Data.Events", "Data.Model"],
        ["core/CoreInstanceManager.cs"] = ["Data.Documents", "Data.Model", "Data.WorldMap"],
        ["core/CoreNetworkStateHandler.cs"] = ["Data.Model", "Data.Rules"],
        ["core/IGameSession.cs"] = ["Data.Events", "Data.Model", "Data.Rules"],
        ["core/IInstanceManager.cs"] = ["Data.Documents", "Data.Model", "Data.WorldMap"],
        ["core/IPlatformProvider.cs"] = ["Data.Model"],
        ["core/NetworkStateReporter.cs"] = ["Data.Model"],
        ["core/loading/LoadingStateData.cs"] = ["Data.Model"],
        ["core/loading/processes/ValidatePlatformProcess.cs"] = ["Data.Model"],
        ["core/scenes/CoreLoadingScene.cs"] = ["Data.Model"],
        ["core/session/CoreGameSession.Dispose.cs"] = ["Data.Events", "Data.Model", "Data.Rules", "Data.WorldMap"],
        ["core/session/CoreGameSession.Lifecycle.cs"] = ["Data.Events", "Data.Model", "Data.Rules", "Data.Tasks", "Data.WorldMap"],
        ["core/session/CoreGameSession.cs"] = ["Data.Events", "Data.Model", "Data.Rules", "Data.WorldMap"],
        ["core/session/GameSession.cs"] = ["Assets.Loading", "Data.Events", "Data.Rules"],
        ["core/session/PlayerInit.cs"] = ["Data.Model"],
    };
}
