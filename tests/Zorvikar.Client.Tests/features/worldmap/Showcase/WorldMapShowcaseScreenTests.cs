using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap.Showcase;

public sealed class WorldMapShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_WORLDMAP_REFERENCE";

    // The own territory's western edge round home, clear of the city's label: its border band is the only cyan there.
    private static readonly (int X, int Y, int Width, int Height) OwnBorderEdge = (420, 520, 150, 200);

    [Fact]
    public Task TheRealmAroundHomeLooksLikeItsReferenceImage() =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(WorldMapShowcaseProgram.Option, (WorldMapShowcaseProgram.Width, WorldMapShowcaseProgram.Height),
            "tests/Screenshots/worldmap-home.png", UpdateVariable, "world map", FindsTheOwnBorder);

    // A probe of the drawn screen, so that a border drawn in another colour, or not at all, fails with its own message.
    private static void FindsTheOwnBorder(string shot)
    {
        int cyan = ScreenImages.CountPixels(shot, OwnBorderEdge, c => c.B >= 200 / 255f && c.G >= 170 / 255f && c.R <= 120 / 255f);
        Assert.True(cyan > 100, $"the own territory's cyan border shows in {cyan} pixels of its western edge");
    }
}
