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
    public static ZorvikWorldMapController Load()
    {
        SceneManager.SetActiveScene(SceneManager.LoadScene(App.Scenes.World, LoadSceneMode.Additive)!);
        return ZorvikWorldMapController.Instance!;
    }
}
