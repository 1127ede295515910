using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Views;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --world-view FILE DATA-DIR</c> under xvfb-run: the game against its local server;
/// once the city is shown, the HUD's world button is pressed as a click does, and the screen is written to FILE a
/// moment after the world map is uncovered.
/// </summary>
public static class WorldViewProgram
{
    public const string Option = "--world-view";

    // Locations are spawned a few a frame and the world updates every 0.15 s: two seconds leave the view filled.
    private const float ShotAfterSeconds = 2f;

    private static bool pressed;

    public static int Run(string[] args) => EditGridProgram.RunShot(Option, args, TryShow, ShotAfterSeconds);

    private static bool TryShow()
    {
        if (SceneTransitionController.Instance is { IsTransitionInProgress: true } || LoadingCover.IsCovering
            || BaseHud.Instance?.BehindRightHUDMenu?.worldButton is not { button: { } button })
        {
            return false;
        }

        if (!pressed && HudStateManager.Instance?.GetState() == HudState.PlayerBase)
        {
            pressed = true;
            button.OnClick.Invoke();
            return false;
        }

        return pressed && HudStateManager.Instance?.GetState() == HudState.WorldMap;
    }
}
