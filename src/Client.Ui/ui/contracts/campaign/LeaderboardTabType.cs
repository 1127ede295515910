namespace Zorvikar.Client.Ui.Contracts.Campaign;

/// <summary>The lists of the leaderboards window.</summary>
public enum LeaderboardTabType
{
    Player = 0,
    Alliance = 1,
}
