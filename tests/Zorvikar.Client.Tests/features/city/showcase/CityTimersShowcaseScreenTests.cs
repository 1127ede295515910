namespace Zorvikar.Client.Tests.Features.CityView.Showcase;

public sealed class CityTimersShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_CITY_TIMERS_REFERENCE";

    [Fact]
    public Task TwoNeighboursTimersStandApartWithTheirBarsLikeTheirReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(CityTimersShowcaseProgram.Option, (CityTimersShowcaseProgram.Width, CityTimersShowcaseProgram.Height),
            "tests/Screenshots/city-timers.png", UpdateVariable, "city timers");
}
