namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// Warnings and errors a normal play was seen to log, each the sign of a fault: a play-through's clean log refuses each
/// of them as the log would hold it, so that none passes unseen.
/// </summary>
public sealed class PlayThroughLogTests
{
    [Theory]
    [InlineData("[Warning] No value at key AllianceLastTerritoryPoints.")]
    [InlineData("[Warning] No game data for alliance_last_season_territory_points_toplist_name.")]
    [InlineData("[Error] == Could not find prioritised sale ==")]
    [InlineData("[Error] Production Queue subtype not mapped: infantry")]
    [InlineData("[Error] Cannot use ability")]
    public void ALineOfAFaultIsRefusedByTheCleanLog(string line) => Assert.True(PlayThroughLog.IsFault(line), line);
}
