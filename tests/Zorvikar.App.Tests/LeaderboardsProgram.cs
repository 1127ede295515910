using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Leaderboards;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --leaderboards KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server, the leaderboards opened as the main menu's rankings entry opens them, on the players' categories with their
/// leaders ("categories"), or on the power ranking its first category opens, with the own-rank block ("ranking").
/// </summary>
public static class LeaderboardsProgram
{
    public const string Option = "--leaderboards";

    // The window and its page swipe in well within two seconds.
    private const float ShotAfterSeconds = 2f;

    private static bool opened;
    private static bool ranked;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 6000);

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown() || WindowFactory.Instance?.GetLeaderboardsWindow() is not { } result || result.contentPanel is not LeaderboardPanel panel)
        {
            return false;
        }

        if (!opened)
        {
            panel.ShowLeaderboardsList(LeaderboardTabType.Player);
            ActivityManager.Show(result.window, true);
            opened = true;
            return false;
        }

        if (ActivityUtils.GetActivePanel() != panel || panel.leaderboardListPanelState?.tabsContainer?.categoriesContainer?.buttonsList is not [{ } first, ..])
        {
            return kind == "ranking" && ranked && panel.leaderboardViewState?.ranksScrollView is { rankComponents.Count: > 0 };
        }

        if (!first.topRankContainer!.ActiveSelf)
        {
            return false;
        }

        if (kind != "ranking")
        {
            return true;
        }

        if (!ranked)
        {
            first.OnCategoryButtonClick();
            ranked = true;
        }

        return panel.leaderboardViewState?.ranksScrollView is { rankComponents.Count: > 0 };
    }
}
