using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --challenges carousel FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server, the challenges window opened as the HUD's events button opens it, its carousel scrolled to the running challenge.
/// </summary>
public static class ChallengesProgram
{
    public const string Option = "--challenges";

    // The window swipes in and the carousel scrolls within two seconds.
    private const float ShotAfterSeconds = 2f;

    private static bool opened;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 6000);

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown() || WindowFactory.Instance?.GetChallengesWindow() is not { } window || window.GetContentPanel() is not ChallengePanel panel)
        {
            return false;
        }

        if (!opened)
        {
            panel.Init();
            ActivityManager.Show(window, true);
            opened = true;
            return false;
        }

        return ActivityUtils.GetActivePanel() == panel && panel.carousel is { components.Count: > 0 };
    }
}
