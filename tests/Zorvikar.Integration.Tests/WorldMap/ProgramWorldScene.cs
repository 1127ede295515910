using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Integration.Tests.Loading;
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

    /// <summary>Starts the program against the server and steps it into its city, uncovered.</summary>
    public static LoadingRig StartInCity(LoadingServer local)
    {
        LoadingRig rig = local.Start();
        rig.StepUntil(
            () => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructureController.Instance != null,
            "the city, uncovered");
        return rig;
    }

    /// <summary>Loads the world scene and switches the view states to the world map.</summary>
    public static ZorvikWorldMapController Show(LoadingRig rig)
    {
        ZorvikWorldMapController controller = Load();
        rig.StepFrames(2);
        HudStateManager.Instance!.SetState(HudState.WorldMap, false);
        rig.StepUntil(() => HudStateManager.Instance!.GetState() == HudState.WorldMap, "the world view");
        return controller;
    }
}
