namespace Zorvikar.Client.Tests.Ui.Widgets.Showcase;

public sealed class GaugesShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_GAUGES_REFERENCE";

    [Fact]
    public Task TheGaugesScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(GaugesShowcaseProgram.Option, (GaugesShowcaseProgram.Width, GaugesShowcaseProgram.Height),
            "tests/Screenshots/gauges.png", UpdateVariable, "gauges");
}
