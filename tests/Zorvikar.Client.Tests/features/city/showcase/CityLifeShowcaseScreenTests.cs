namespace Zorvikar.Client.Tests.Features.CityView.Showcase;

public sealed class CityLifeShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_CITY_LIFE_REFERENCE";

    [Fact]
    public Task TheWalkersAndCrystalsLookLikeTheirReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(CityLifeShowcaseProgram.Option, (CityLifeShowcaseProgram.Width, CityLifeShowcaseProgram.Height),
            "tests/Screenshots/city-life.png", UpdateVariable, "city life");
}
