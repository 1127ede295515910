namespace Zorvikar.Client.Tests.Assets.Sprites.Showcase;

public sealed class FamiliesShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_FAMILIES_REFERENCE";

    [Fact]
    public Task TheFamiliesScreenLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(FamiliesShowcaseProgram.Option, (FamiliesShowcaseProgram.Width, FamiliesShowcaseProgram.Height),
            "tests/Screenshots/sprite-families.png", UpdateVariable, "families");
}
