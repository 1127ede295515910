using Zorvikar.Client.Ui.Contracts.Campaign;


namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>The campaign's entry to the leaderboards, as the side menu's rankings entry opens them.</summary>
public sealed class LeaderboardsMenu : ILeaderboardsMenu
{
    public void Open() => MainMenuRankingsButton.OnLeaderboardClick();
}
