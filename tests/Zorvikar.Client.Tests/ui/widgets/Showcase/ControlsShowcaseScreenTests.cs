namespace Zorvikar.Client.Tests.Ui.Widgets.Showcase;

public sealed class ControlsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_CONTROLS_REFERENCE";

    [Fact]
    public Task TheControlsScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(ControlsShowcaseProgram.Option, (ControlsShowcaseProgram.Width, ControlsShowcaseProgram.Height),
            "tests/Screenshots/controls.png", UpdateVariable, "controls");
}
