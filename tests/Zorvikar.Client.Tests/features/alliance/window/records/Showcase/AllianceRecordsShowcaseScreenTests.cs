namespace Zorvikar.Client.Tests.Features.Alliance.Window.Records.Showcase;

/// <summary>
/// The member window's records page and the alliance log, drawn by <see cref="AllianceRecordsShowcaseProgram"/>, each
/// compared with its reference image.
/// </summary>
public sealed class AllianceRecordsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_ALLIANCE_RECORDS_REFERENCE";

    [Theory]
    [InlineData("", "alliance-records.png")]
    [InlineData("log", "alliance-log.png")]
    public Task EachRecordsScreenLooksLikeItsReferenceImage(string kind, string reference) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(AllianceRecordsShowcaseProgram.Option, (AllianceRecordsShowcaseProgram.Width, AllianceRecordsShowcaseProgram.Height),
            "tests/Screenshots/" + reference, UpdateVariable, "alliance records " + reference, kind.Length == 0 ? [] : [kind]);
}
