using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>
/// The program's own world scene loaded beside the city and made active, under the name the world view state finds
/// it by, as the start-up will load it when the player opens the world map.
/// </summary>
internal static class ProgramWorldScene
{
    private const int Index = 901;

    public static ZorvikWorldMapController Load()
    {
        var scenes = EngineLoop.Current!.Scenes;
        scenes.Register(Index, WorldMapStateContainer.DefaultWorldSceneName, GameScenesBuilder.BuildWorld);
        SceneManager.SetActiveScene(SceneManager.LoadScene(Index, LoadSceneMode.Additive)!);
        return ZorvikWorldMapController.Instance!;
    }
}
