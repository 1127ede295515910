namespace Zorvikar.Client.Tests.Features.Campaign.Showcase;

public sealed class SquadShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_SQUAD_REFERENCE";

    [Theory]
    [InlineData(SquadShowcaseProgram.SquadOption, "tests/Screenshots/squad-select.png", "squad select")]
    [InlineData(SquadShowcaseProgram.BriefingOption, "tests/Screenshots/briefing.png", "mission briefing")]
    public Task TheScreenLooksLikeItsReferenceImage(string option, string reference, string name) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(option, (SquadShowcaseProgram.Width, SquadShowcaseProgram.Height), reference, UpdateVariable, name);
}
