using Raylib_cs;
using Zorvikar.Engine.Testing;

namespace Zorvikar.App.Tests;

/// <summary>
/// The game started as the program starts it, its barracks picked up once the city is shown (<see cref="EditGridProgram"/>):
/// the ground shows its tile grid, compared with its reference image, and the ground's green between the headquarters
/// and the path piece is crossed by the grid's pale lines where the city as first shown has none.
/// </summary>
public sealed class EditGridScreenTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_EDIT_GRID_REFERENCE";

    private const string ReferenceFile = "tests/Screenshots/city-edit-grid.png";

    // Open ground left of the path piece, clear of every structure and of the HUD.
    private static readonly (int Left, int Top, int Right, int Bottom) Ground = (520, 450, 600, 540);

    private readonly NoonScreenRun run = new("edit-grid");

    public void Dispose() => run.Dispose();

    [WindowFact]
    public async Task LiftingAStructureLaysThePaleTileGridOverTheGround()
    {
        await run.WriteNoonDataAsync();
        string shot = run.FileIn("edit-grid.png");

        var (exitCode, _, error) = await ScreenHosts.DrawAsync([EditGridProgram.Option, shot, run.Data], "The edit grid program did not end");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        Assert.True(PaleShare(shot) > 0.05, $"only {PaleShare(shot):P1} of the open ground is crossed by grid lines");
        Assert.True(PaleShare(ScreenImages.ReferencePath("tests/Screenshots/city.png")) < 0.005, "the city as first shown already has pale lines on its ground");
        NoonScreenRun.AssertMatchesReference(shot, ReferenceFile, UpdateVariable, 0.0005);
    }

    /// <summary>The share of the ground's pixels that the grid's near-white lines have paled.</summary>
    private static double PaleShare(string path)
    {
        Image image = Raylib.LoadImage(path);
        try
        {
            int pale = 0;
            for (int y = Ground.Top; y < Ground.Bottom; y++)
            {
                for (int x = Ground.Left; x < Ground.Right; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.R > 150 && c.B > 130)
                    {
                        pale++;
                    }
                }
            }

            return (double)pale / ((Ground.Right - Ground.Left) * (Ground.Bottom - Ground.Top));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
