namespace Zorvikar.Client.Tests.Features.CityView.Showcase;

public sealed class CityWallsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_CITY_WALLS_REFERENCE";

    [Fact]
    public Task TheWallsGateRoadAndSeaLookLikeTheirReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(CityWallsShowcaseProgram.Option, (CityWallsShowcaseProgram.Width, CityWallsShowcaseProgram.Height),
            "tests/Screenshots/city-walls.png", UpdateVariable, "city walls");
}
