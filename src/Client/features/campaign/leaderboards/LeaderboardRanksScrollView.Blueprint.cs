using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

public sealed partial class LeaderboardRanksScrollView
{
    /// <summary>The own-rank block and the column header on top, the rows scrolling below, the empty notice in their place.</summary>
    public static readonly Blueprint<LeaderboardRanksScrollView> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Leaderboard Ranks", LeaderboardParts.RankingLayout<LeaderboardRanksScrollView>);
}
