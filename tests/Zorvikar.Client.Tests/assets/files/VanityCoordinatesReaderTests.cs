/*
 * Checks the reader of "x:y" pairs separated by commas, both when it lists the cells and when it
 * is asked about one cell. Set gives the reader its text and must come before the queries.
 */
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Assets.Files;

public sealed class VanityCoordinatesReaderTests
{
    /// <summary>
    /// A bad pair costs one warning and does not stop the reading: "1:2,3:,5:6" still gives 5:6. A
    /// closing comma is accepted without a warning.
    /// </summary>
    [Theory]
    [InlineData("1:2,3:4", "1:2 3:4", 0)]
    [InlineData("10:-2", "10:-2", 0)]
    [InlineData("1:2,x:4", "1:2", 1)]
    [InlineData("1:2,3:,5:6", "1:2 5:6", 1)]
    [InlineData("1:2,", "1:2", 0)]
    public void PairsAreReadAndOneThatDoesNotParseIsSkippedWithAWarning(string text, string cells, int warnings)
    {
        using var log = LogCapture.Start();
        var reader = new VanityCoordinatesReader();
        reader.Set(text);

        var parsed = reader.ParseCoordinates();

        Assert.Equal(cells, string.Join(" ", parsed!.Select(c => c.x + ":" + c.y)));
        Assert.Equal(warnings, log.Warnings.Count);
    }

    [Fact]
    public void PairsAreFoundByCellAndAnEmptyTextHasNone()
    {
        var reader = new VanityCoordinatesReader();
        reader.Set("4:5,6:7");
        var kept = new List<GridCell> { new(0, 0) };

        Assert.True(reader.HasVanityAt(6, 7));
        // The pair 4:5 exists but 5:4 does not, so swapped coordinates must not match.
        Assert.False(reader.HasVanityAt(5, 4));
        Assert.Same(kept, reader.ParseCoordinates(kept));
        // A list passed in is extended, not cleared: its one cell and the two parsed make 3.
        Assert.Equal(3, kept.Count);

        reader.Set("");
        Assert.False(reader.HasVanity());
        // Without pairs the result is null and not an empty list, so callers have to check it.
        Assert.Null(reader.ParseCoordinates());
        Assert.False(reader.HasVanityAt(4, 5));
    }
}
