/*
 * Compares each of the three mission screens, drawn at the showcase program's own width and
 * height, with its stored reference image.
 */
namespace Zorvikar.Client.Tests.Features.Campaign.Missions.Showcase;

public sealed class MissionsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_MISSIONS_REFERENCE";

    /// <summary>
    /// Each option has its own image, so one changed screen fails alone; a new option needs a row
    /// here as well.
    /// </summary>
    [Theory]
    [InlineData(MissionsShowcaseProgram.Option, "tests/Screenshots/missions-solo.png", "missions window")]
    [InlineData(MissionsShowcaseProgram.CarriersOption, "tests/Screenshots/mission-carriers.png", "mission carrier window")]
    [InlineData(MissionsShowcaseProgram.TrialRefreshOption, "tests/Screenshots/trial-refresh.png", "trial refresh window")]
    public Task TheScreenLooksLikeItsReferenceImage(string option, string reference, string name) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(option, (MissionsShowcaseProgram.Width, MissionsShowcaseProgram.Height), reference, UpdateVariable, name);
}
