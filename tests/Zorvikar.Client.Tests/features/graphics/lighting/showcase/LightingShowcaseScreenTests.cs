/*
 * Checks a lighting test scene in two ways. The theory has the scene drawn once for each hour and
 * weather listed and compared with its stored reference image. The facts draw nothing: they read
 * single pixels from those stored images and check that sky and ground differ as the time and
 * weather call for. New references must therefore satisfy the facts as well.
 */
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics.Lighting.Showcase;

[LongCases]
public sealed class LightingShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_LIGHTING_REFERENCE";

    /// <summary>A point of open sky above the boxes and a point of bare ground in front of them.</summary>
    private const int SkyX = 640, SkyY = 40, GroundX = 640, GroundY = 690;

    /// <summary>
    /// Image name, hour and weather. The facts find their images by these names, so a renamed entry
    /// must be renamed there too.
    /// </summary>
    public static TheoryData<string, string, string?> Screens => new()
    {
        { "lighting-0300", "3", null },
        { "lighting-0500", "5", null },
        { "lighting-0630", "6.5", null },
        { "lighting-1200", "12", null },
        { "lighting-1700", "17", null },
        { "lighting-2200", "22", null },
        { "lighting-1200-rain", "12", "rain" },
        { "lighting-1200-snow", "12", "snow" },
    };

    private static string Reference(string name) => ScreenImages.ReferencePath($"tests/Screenshots/{name}.png");

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    /// <summary>
    /// The hour, and the weather if there is one, become the scene's arguments: "12" alone, or "12"
    /// and "rain".
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public Task The_lighting_test_scene_looks_like_its_reference_image(string name, string hour, string? weather) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(LightingShowcaseProgram.Option, (LightingShowcaseProgram.Width, LightingShowcaseProgram.Height),
            $"tests/Screenshots/{name}.png", UpdateVariable, name, weather is null ? [hour] : [hour, weather]);

    [Fact]
    public void The_noon_sky_is_bluer_than_the_late_evening_sky()
    {
        var noon = ScreenImages.PixelAt(Reference("lighting-1200"), SkyX, SkyY);
        var evening = ScreenImages.PixelAt(Reference("lighting-2200"), SkyX, SkyY);

        // Blue is measured against red, so a sky that is merely brighter in all channels does not
        // pass.
        Assert.True(noon.B - noon.R > evening.B - evening.R + 0.05f, $"noon sky {noon}, 22:00 sky {evening}");
        Assert.True(noon.B > evening.B + 0.1f, $"noon sky {noon}, 22:00 sky {evening}");
    }

    [Fact]
    public void The_rain_wets_the_ground_darker_than_a_dry_noon()
    {
        var dry = ScreenImages.PixelAt(Reference("lighting-1200"), GroundX, GroundY);
        var wet = ScreenImages.PixelAt(Reference("lighting-1200-rain"), GroundX, GroundY);

        Assert.True(Brightness(wet) < Brightness(dry) - 0.05f, $"dry ground {dry}, wet ground {wet}");
    }

    [Fact]
    public void Night_dawn_noon_and_dusk_read_apart()
    {
        string[] hours = ["lighting-0300", "lighting-0630", "lighting-1200", "lighting-1700"];
        var grounds = hours.Select(name => ScreenImages.PixelAt(Reference(name), GroundX, GroundY)).ToArray();

        for (var i = 0; i < grounds.Length; i++)
        {
            // Starting at i + 1 compares each pair once, six for four hours.
            for (var j = i + 1; j < grounds.Length; j++)
            {
                var (a, b) = (grounds[i], grounds[j]);
                // Summed over the channels: 0.03 apart in each gives 0.09, which just passes.
                var difference = MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
                Assert.True(difference > 0.08f, $"{hours[i]} ground {a} and {hours[j]} ground {b} read alike");
            }
        }

        // Index 0 is 03:00 and 2 is noon, so the order of the hours matters.
        Assert.True(Brightness(grounds[0]) < Brightness(grounds[2]) - 0.2f, $"03:00 ground {grounds[0]}, noon ground {grounds[2]}");
    }
}
