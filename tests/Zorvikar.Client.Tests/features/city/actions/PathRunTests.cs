/*
 * Feeds LongestRun a path's pieces as x:y pairs and compares the cells it returns, order included.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Ui.Hud.Actions;

namespace Zorvikar.Client.Tests.Features.CityView.Actions;

/// <summary>The straight run of path pieces that the radial's path selection takes through a piece at (0, 0).</summary>
public sealed class PathRunTests
{
    /// <summary>
    /// Cells are listed from the piece outward, positive side first. A gap ends the run, so 2:0
    /// without 1:0 leaves the piece alone. The third row has 3 cells both ways, and the horizontal
    /// run wins.
    /// </summary>
    [Theory]
    [InlineData("0:0,1:0,2:0,0:1", "0:0,1:0,2:0")]
    [InlineData("0:0,0:1,0:2,1:0", "0:0,0:1,0:2")]
    [InlineData("0:0,1:0,-1:0,0:1,0:-1", "0:0,1:0,-1:0")]
    [InlineData("0:0,2:0", "0:0")]
    [InlineData("-2:0,-1:0,0:0,5:0", "0:0,-1:0,-2:0")]
    public void TheLongerRunThroughThePieceWinsAndTheHorizontalOneOnATie(string pieces, string expected)
    {
        var path = new VanityStructure(VanityStructure.MoldType, "path");
        path.SetCoordinates(pieces);

        List<GridCell> run = CityViewActionsPanel.LongestRun(path, new GridCell(0, 0));

        Assert.Equal(expected, string.Join(",", run.Select(cell => cell.x + ":" + cell.y)));
    }
}
