using Raylib_cs;

namespace Zorvikar.App.Tests;

/// <summary>
/// The program run to its city under a virtual screen at a fixed noon without weather, settled seven seconds on a fixed
/// step with its city life seeded: the walkers are out, the data set's three crystals stand with their amounts, and
/// the whole HUD is over the city; compared with its reference image.
/// </summary>
public sealed class CityLifeScreenTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_CITY_LIFE_REFERENCE";

    private const string ReferenceFile = "tests/Screenshots/city-life-hud.png";

    // The crystals' gem colour, lit or shaded.
    private static readonly (float R, float G, float B) Gem = (0.35f, 0.95f, 0.85f);

    private readonly NoonScreenRun run = new("city-life");

    public void Dispose() => run.Dispose();

    [WindowFact]
    public async Task SevenSecondsInTheWalkersAreOutAndTheCrystalsStandUnderTheWholeHud()
    {
        await run.WriteNoonDataAsync();
        VeteranDevice.BindIn(run.Data);
        string shot = run.FileIn("city-life.png");

        var (exitCode, _, error) = await AppProcess.RunAsync(true, "--until-loaded", "--frames", AppProcess.HangFrames, "--settle", "7", "--screenshot", shot, "--data-dir", run.Data);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        Assert.True(GemPixels(shot) > 20, "no crystal is drawn");

        NoonScreenRun.AssertMatchesReference(shot, ReferenceFile, UpdateVariable, 0.0005);
    }

    private static int GemPixels(string path)
    {
        Image image = Raylib.LoadImage(path);
        try
        {
            int count = 0;
            for (int y = 0; y < image.Height; y++)
            {
                for (int x = 0; x < image.Width; x++)
                {
                    var pixel = Raylib.GetImageColor(image, x, y);
                    float r = pixel.R / 255f, g = pixel.G / 255f, b = pixel.B / 255f;
                    float scale = g / Gem.G;
                    if (g > 0.3f && MathF.Abs(r - (Gem.R * scale)) < 0.08f && MathF.Abs(b - (Gem.B * scale)) < 0.08f)
                    {
                        count++;
                    }
                }
            }

            return count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
