namespace Zorvikar.Client.Tests.Features.CityView.Characters.Specials.Showcase;

public sealed class SpecialCharactersShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_SPECIAL_CHARACTERS_REFERENCE";

    [Fact]
    public Task TheFourSpecialFiguresMidAnimationLookLikeTheirReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(SpecialCharactersShowcaseProgram.Option, (SpecialCharactersShowcaseProgram.Width, SpecialCharactersShowcaseProgram.Height),
            "tests/Screenshots/special-characters.png", UpdateVariable, "special characters");
}
