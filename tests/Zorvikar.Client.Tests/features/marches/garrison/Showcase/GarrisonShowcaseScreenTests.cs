using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Features.Marches.Garrison.Showcase;

[LongCases]
public sealed class GarrisonShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_GARRISON_REFERENCE";

    [Theory]
    [InlineData("stationed")]
    [InlineData("donated")]
    [InlineData("landmarks")]
    public Task TheGarrisonTabsAndTheLandmarkWindowLookLikeTheirReferenceImages(string kind) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(GarrisonShowcaseProgram.Option, (GarrisonShowcaseProgram.Width, GarrisonShowcaseProgram.Height),
            "tests/Screenshots/garrison-" + kind + ".png", UpdateVariable, "garrison " + kind, kind);
}
