namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The ranks of a leaderboard, keys of the sprite family "leaderboard_rank".</summary>
public enum LeaderboardRankType
{
    Entry = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
    Platinum = 4,
}
