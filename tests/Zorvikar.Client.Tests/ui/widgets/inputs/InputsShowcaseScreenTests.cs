namespace Zorvikar.Client.Tests.Ui.Widgets.Inputs;

public sealed class InputsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_INPUTS_REFERENCE";

    [Fact]
    public Task TheInputsScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(InputsShowcaseProgram.Option, (InputsShowcaseProgram.Width, InputsShowcaseProgram.Height),
            "tests/Screenshots/inputs-and-dropdowns.png", UpdateVariable, "inputs");
}
