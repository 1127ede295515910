using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Ui.Hud;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>The wait of a test that starts in the loaded city: its structures up, its HUD shown and nothing covering it.</summary>
internal static class CityUncovered
{
    public static void StepUntilTheCityUncovered(this LoadingRig rig) =>
        rig.StepUntil(
            () => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned()
                && BaseHud.Instance?.FrontRightHUDMenu?.mainMenuButton?.button is { SceneObject.ActiveInHierarchy: true },
            "the city with its HUD, uncovered");

    /// <summary>The program started against <paramref name="local"/> and stepped until its city stands uncovered.</summary>
    public static LoadingRig StartInTheUncoveredCity(this LoadingServer local)
    {
        LoadingRig rig = local.Start();
        rig.StepUntilTheCityUncovered();
        return rig;
    }
}
