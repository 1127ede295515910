namespace Zorvikar.Client.Tests.Features.CityView.Showcase;

public sealed class CityBadgesShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_CITY_BADGES_REFERENCE";

    [Fact]
    public Task TheStructuresBadgesScaffoldingAndTheWallsBadgeLookLikeTheirReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(CityBadgesShowcaseProgram.Option, (CityBadgesShowcaseProgram.Width, CityBadgesShowcaseProgram.Height),
            "tests/Screenshots/city-badges.png", UpdateVariable, "city badges");
}
