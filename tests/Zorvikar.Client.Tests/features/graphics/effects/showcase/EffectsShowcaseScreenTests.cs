/*
 * Checks the effects showcase in two ways. A theory hands each effect kind to the shared
 * screenshot comparison, and the facts then measure single pixels in the stored reference images
 * to show that vignette, bloom and outline do what they should. The facts draw nothing themselves,
 * so they judge the images on disk. A replaced reference image must still meet their pixel
 * positions and thresholds.
 */
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics.Effects.Showcase;

[LongCases]
public sealed class EffectsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_EFFECTS_REFERENCE";

    /// <summary>
    /// Taken from the program's own dictionary, so a kind added there becomes a test case and needs
    /// its own reference image.
    /// </summary>
    public static TheoryData<string> Kinds => [.. EffectsShowcaseProgram.Kinds.Keys];

    private static string Reference(string kind) => ScreenImages.ReferencePath($"tests/Screenshots/effects-{kind}.png");

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    [Theory]
    [MemberData(nameof(Kinds))]
    public Task The_effects_test_scene_looks_like_its_reference_image(string kind) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(EffectsShowcaseProgram.Option(kind), (EffectsShowcaseProgram.Width, EffectsShowcaseProgram.Height),
            $"tests/Screenshots/effects-{kind}.png", UpdateVariable, "effects " + kind);

    [Fact]
    public void The_vignette_darkens_the_corners_and_leaves_the_centre()
    {
        Assert.True(Brightness(ScreenImages.PixelAt(Reference("vignette"), 1270, 710)) < Brightness(ScreenImages.PixelAt(Reference("plain"), 1270, 710)) - 0.08f);
        // The centre is compared to two decimals, at a spot the vignette must leave alone.
        Assert.Equal(Brightness(ScreenImages.PixelAt(Reference("plain"), 640, 500)), Brightness(ScreenImages.PixelAt(Reference("vignette"), 640, 500)), 2);
    }

    [Fact]
    public void Bloom_makes_the_emissive_box_glow_beyond_its_edge()
    {
        // Scanning inwards from x 1000, the first nearly white pixel is the box's right edge, and
        // six pixels further out only a glow can add light.
        var (right, row) = Edge(Reference("plain"), 390, 900, 1000, c => Brightness(c) > 0.95f, fromRight: true);

        var outside = right + 6;
        Assert.True(Brightness(ScreenImages.PixelAt(Reference("bloom"), outside, row)) > Brightness(ScreenImages.PixelAt(Reference("plain"), outside, row)) + 0.08f);
    }

    [Fact]
    public void The_enemy_outline_lies_two_pixels_outside_its_capsule()
    {
        var (left, row) = Edge(Reference("plain"), 385, 620, 700, c => c.R - c.B > 0.15f, fromRight: false);

        // Two pixels out must be red and eight must not, which bounds the outline's width as well
        // as its place.
        var outline = ScreenImages.PixelAt(Reference("outlines"), left - 2, row);
        Assert.True(outline.R > 0.7f && outline.G < 0.45f && outline.B < 0.45f, $"pixel 2 px left of the capsule is {outline}");
        var ground = ScreenImages.PixelAt(Reference("outlines"), left - 8, row);
        Assert.False(ground.R > 0.7f && ground.G < 0.45f, $"pixel 8 px left of the capsule is {ground}");
    }

    /// <summary>The first pixel along a row (from the left or the right end of a span) that <paramref name="inside"/> accepts.</summary>
    private static (int X, int Row) Edge(string path, int row, int from, int to, Func<Color, bool> inside, bool fromRight)
    {
        // Both ends count: for 900 to 1000 from the right, x runs from 1000 down to 900.
        for (var i = 0; i <= to - from; i++)
        {
            var x = fromRight ? to - i : from + i;
            if (inside(ScreenImages.PixelAt(path, x, row)))
            {
                return (x, row);
            }
        }

        // Throwing makes a moved object fail as a missing edge rather than as a wrong colour at
        // some made-up position.
        throw new Xunit.Sdk.XunitException($"no edge on row {row} between {from} and {to} of {path}");
    }
}
