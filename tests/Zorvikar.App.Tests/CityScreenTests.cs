using Raylib_cs;
using Zorvikar.App.SceneBuilders;

namespace Zorvikar.App.Tests;

/// <summary>
/// The program run to its city under a virtual screen, at a fixed noon without weather, compared with its reference
/// image with the HUD over it; a probe finds the headquarters' box by its colour where the camera is centred on it,
/// looking inside the HUD's menus and below its header bar.
/// </summary>
public sealed class CityScreenTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_CITY_REFERENCE";

    private const string ReferenceFile = "tests/Screenshots/city.png";

    private readonly NoonScreenRun run = new("city");

    public void Dispose() => run.Dispose();

    [WindowFact]
    public async Task TheCityAtNoonLooksLikeItsReferenceWithTheHeadquartersInTheMiddle()
    {
        await run.WriteNoonDataAsync();
        VeteranDevice.BindIn(run.Data);
        string shot = run.FileIn("city.png");

        var (exitCode, _, error) = await AppProcess.RunAsync(true, "--until-loaded", "--frames", AppProcess.HangFrames, "--screenshot", shot, "--data-dir", run.Data);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        var (share, centre) = ShareAndCentreOf(shot, StructureBoxes.ColorOf("headquarters"));
        Assert.True(share > 0.005, $"the headquarters' colour covers only {share:P2} of the screen");
        Assert.InRange(centre.X, 560, 720);
        Assert.InRange(centre.Y, 280, 440);

        NoonScreenRun.AssertMatchesReference(shot, ReferenceFile, UpdateVariable, 0.0002);
    }

    // The part of the screen the HUD leaves to the city: below the header bar, between the sidebar and the objectives widget.
    private const int ProbeLeft = 160;
    private const int ProbeRight = 970;
    private const int ProbeTop = 100;
    private const int ProbeBottom = 620;

    /// <summary>
    /// The share of strongly coloured pixels of the colour's hue (lit or shaded) inside the probed part of the screen, and
    /// their centre, in window pixels from the top.
    /// </summary>
    private static (double Share, (double X, double Y) Centre) ShareAndCentreOf(string path, Engine.Color color)
    {
        float hue = Hue(color.R, color.G, color.B);
        Image image = Raylib.LoadImage(path);
        try
        {
            long count = 0;
            double sumX = 0;
            double sumY = 0;
            for (int y = ProbeTop; y < Math.Min(ProbeBottom, image.Height); y++)
            {
                for (int x = ProbeLeft; x < Math.Min(ProbeRight, image.Width); x++)
                {
                    var pixel = Raylib.GetImageColor(image, x, y);
                    float r = pixel.R / 255f;
                    float g = pixel.G / 255f;
                    float b = pixel.B / 255f;
                    float max = MathF.Max(r, MathF.Max(g, b));
                    float min = MathF.Min(r, MathF.Min(g, b));
                    // Lit and shaded faces keep the hue within a few degrees; the paler sky is less saturated.
                    if (max > 0f && (max - min) / max > 0.45f && MathF.Abs(Hue(r, g, b) - hue) < 15f)
                    {
                        count++;
                        sumX += x;
                        sumY += y;
                    }
                }
            }

            return count == 0 ? (0, (-1, -1)) : ((double)count / (image.Width * image.Height), (sumX / count, sumY / count));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static float Hue(float r, float g, float b)
    {
        float max = MathF.Max(r, MathF.Max(g, b));
        float min = MathF.Min(r, MathF.Min(g, b));
        float d = max - min;
        if (d <= 0f)
        {
            return 0f;
        }

        float h = max == r ? ((g - b) / d) % 6f : max == g ? ((b - r) / d) + 2f : ((r - g) / d) + 4f;
        return (h * 60f + 360f) % 360f;
    }
}
