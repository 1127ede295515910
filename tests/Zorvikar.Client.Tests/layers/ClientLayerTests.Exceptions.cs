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
        ["assets/scenes/SceneCrashKey.cs"] = ["Services"],
        ["core/CoreInstanceManager.cs"] = ["Data.Documents", "Data.Model", "Data.WorldMap"],
        ["core/GameManager.cs"] = ["Assets", "Assets.Files", "Data.Documents"],
        ["core/IGameManager.cs"] = ["Assets", "Assets.Files", "Data.Documents"],
        ["core/IInstanceManager.cs"] = ["Data.Documents", "Data.Model", "Data.WorldMap"],
        ["core/loading/processes/AssetStates.cs"] = ["Assets"],
        ["core/loading/processes/GetAssetDownloadConsentProcess.cs"] = ["Assets"],
        ["core/loading/processes/LoadGameProcess.Molds.cs"] = ["Data.Documents"],
        ["core/loading/processes/LoadGameProcess.cs"] = ["Data.Documents", "Data.Model", "Data.Tasks"],
        ["core/loading/processes/UnpackAssetsProcess.cs"] = ["Assets"],
        ["core/loading/processes/WaitForAssetsProcess.cs"] = ["Assets"],
        ["core/screens/LoadingUI.cs"] = ["Assets"],
        ["core/screens/TransitionUI.cs"] = ["Assets.Loading"],
        ["core/transitions/AddressablesLoadingUnit.cs"] = ["Assets.Loading"],
        ["core/transitions/SceneTransitionController.cs"] = ["Assets", "Assets.Loading"],
        ["core/transitions/TutorialSceneTransitionController.cs"] = ["Data.Rules"],
    };
}
