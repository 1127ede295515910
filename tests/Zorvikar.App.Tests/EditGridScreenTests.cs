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

    private const string NoonPreferences = """{"Graphics.DayCycleMode": {"int": 3}, "Graphics.DayCycleProgress": {"int": 720}, "Graphics.WeatherEffects": {"int": 0}}""";

    // Open ground left of the path piece, clear of every structure and of the HUD.
    private static readonly (int Left, int Top, int Right, int Bottom) Ground = (520, 450, 600, 540);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-edit-grid-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public async Task LiftingAStructureLaysThePaleTileGridOverTheGround()
    {
        string data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        await File.WriteAllTextAsync(Path.Combine(data, "preferences.json"), NoonPreferences);
        string shot = Path.Combine(folder, "edit-grid.png");

        var (exitCode, _, error) = await ProgramProcess.RunAsync(
            Path.Combine(AppContext.BaseDirectory, "Zorvikar.App.Tests.dll"), [EditGridProgram.Option, shot, data], true, (1280, 720), "The edit grid program did not end");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        Assert.True(PaleShare(shot) > 0.05, $"only {PaleShare(shot):P1} of the open ground is crossed by grid lines");
        Assert.True(PaleShare(ScreenImages.ReferencePath("tests/Screenshots/city.png")) < 0.005, "the city as first shown already has pale lines on its ground");
        string reference = ScreenImages.ReferencePath(ReferenceFile);
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            File.Copy(shot, reference, overwrite: true);
        }

        var (expected, actual, mean, differing) = ScreenImages.Compare(reference, shot);
        Assert.Equal(expected, actual);
        Assert.True(mean < 1.0 && differing < 0.0005, $"the screen differs from {reference}: mean channel difference {mean:0.00}, {differing:P2} of pixels off");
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
