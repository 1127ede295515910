namespace Zorvikar.Client.Tests.Features.WorldMap.Showcase;

public sealed class WorldMapShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_WORLDMAP_REFERENCE";

    [Fact]
    public Task TheRealmAroundHomeLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(WorldMapShowcaseProgram.Option, (WorldMapShowcaseProgram.Width, WorldMapShowcaseProgram.Height),
            "tests/Screenshots/worldmap-home.png", UpdateVariable, "world map");
}
