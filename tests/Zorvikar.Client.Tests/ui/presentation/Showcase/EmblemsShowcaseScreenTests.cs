namespace Zorvikar.Client.Tests.Ui.Presentation.Showcase;

public sealed class EmblemsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_EMBLEMS_REFERENCE";

    [Fact]
    public Task TheEmblemsAndBoxesScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(EmblemsShowcaseProgram.Option, (EmblemsShowcaseProgram.Width, EmblemsShowcaseProgram.Height),
            "tests/Screenshots/emblems-and-boxes.png", UpdateVariable, "emblems");
}
