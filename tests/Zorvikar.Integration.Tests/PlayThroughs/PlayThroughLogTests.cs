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
    [InlineData("[Error] Unable to create counter for: items_category_structure_speedup_bought")]
    [InlineData("[Error] itemType subtype not mapped: speedup_1h")]
    [InlineData("[Error] AssetReferenceAtlasedSprite provided is not valid [source=item]")]
    [InlineData("[Warning] Language entry for [key=~script_unusable_speed_up_item, language=en-US] is null")]
    [InlineData("[Warning] Rewards are null.")]
    [InlineData("[Warning] No skin on button [name=Upgrade Button]")]
    [InlineData("[Warning] No skin on button [name=Demolish Button]")]
    public void ALineOfAFaultIsRefusedByTheCleanLog(string line) => Assert.True(PlayThroughLog.IsFault(line), line);
}
