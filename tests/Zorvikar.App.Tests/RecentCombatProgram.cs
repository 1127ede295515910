using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --recent-combat FILE DATA-DIR</c> under xvfb-run: the game against its local server;
/// once the city is shown, the HUD's recent-combat button is pressed as a click does, and the screen is written to FILE
/// a moment after the window's rows are made.
/// </summary>
public static class RecentCombatProgram
{
    public const string Option = "--recent-combat";

    // The window slides in over half a second.
    private const float ShotAfterSeconds = 1.5f;

    private static bool pressed;

    public static int Run(string[] args) => EditGridProgram.RunShot(Option, args, TryShow, ShotAfterSeconds);

    private static bool TryShow()
    {
        if (!EditGridProgram.CityShown() || HudStateManager.Instance?.GetState() != HudState.PlayerBase
            || BaseHud.Instance?.FrontLeftHUDMenu?.recentCombatButton is not { button: { } button })
        {
            return false;
        }

        if (!pressed)
        {
            pressed = true;
            button.OnClick.Invoke();
            return false;
        }

        return ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window
            && window.GetContentPanel<RecentCombatPanel>() is { components.Count: > 0 };
    }
}
