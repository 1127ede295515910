namespace Zorvikar.Client.Tests.Features.CityView.Gunship.Showcase;

public sealed class GunshipShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_GUNSHIP_REFERENCE";

    [Fact]
    public Task TheColouredAndTheFadingGunshipLookLikeTheirReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(GunshipShowcaseProgram.Option, (GunshipShowcaseProgram.Width, GunshipShowcaseProgram.Height),
            "tests/Screenshots/gunship.png", UpdateVariable, "gunship");
}
