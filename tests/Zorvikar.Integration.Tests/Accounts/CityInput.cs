using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.Accounts;

/// <summary>What the account and support tests do in the loaded city by the engine's input: wait for it, click, open the side menu.</summary>
internal static class CityInput
{
    /// <summary>The program started against the server and stepped into its city with the HUD uncovered.</summary>
    public static LoadingRig StartInCity(LoadingServer local)
    {
        LoadingRig rig = local.Start();
        rig.StepUntil(
            () => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned()
                && BaseHud.Instance?.FrontRightHUDMenu?.mainMenuButton?.button is { SceneObject.ActiveInHierarchy: true },
            "the city with its HUD, uncovered");
        return rig;
    }

    /// <summary>Clicks the button once nothing covers it or holds it disabled; fails after half a minute of game time.</summary>
    public static void Click(LoadingRig rig, Button button)
    {
        rig.StepUntil(() => rig.Engine.WhyNotClickable(button) == null, button.SceneObject.Name + " uncovered", TimeSpan.FromSeconds(30));
        rig.Engine.Click(button);
    }

    /// <summary>The HUD's main-menu button, then the side menu once it has slid in.</summary>
    public static MainMenuPanel OpenMenu(LoadingRig rig)
    {
        Click(rig, BaseHud.Instance!.FrontRightHUDMenu!.mainMenuButton!.button!);
        MainMenuPanel menu = MainMenuPanel.Of(MainMenuWindow.Instance)!;
        rig.StepFrames(60);
        return menu;
    }

    /// <summary>The box showing the text, answered with its OK once it has slid in.</summary>
    public static void Answer(LoadingRig rig, string text)
    {
        rig.StepUntil(() => rig.Engine.ShownTexts().Any(t => t.Text.Contains(text, StringComparison.Ordinal)) && rig.Engine.ShownTexts().Any(t => t.Text == "OK"), "the box saying " + text);
        rig.StepFrames(60);
        rig.Engine.ClickText("OK");
        rig.StepFrames(30);
    }
}
