namespace Zorvikar.Client.Ui.Contracts.Campaign;

/// <summary>The leaderboards' window content, which the HUD's player icon and the alliance windows open on one list.</summary>
public interface ILeaderboardContent
{
    void ShowLeaderboardsList(LeaderboardTabType tabType);
}
