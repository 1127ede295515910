
namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The leaderboard rank badges.</summary>
public sealed class SpriteResourceMapLeaderboardRanks : SpriteResourceMap<LeaderboardRankType>
{
}
