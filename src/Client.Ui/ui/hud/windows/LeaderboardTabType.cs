namespace Zorvikar.Client.Ui.Hud.Windows;

/// <summary>The lists of the leaderboards window.</summary>
public enum LeaderboardTabType
{
    Player = 0,
    Alliance = 1,
}
