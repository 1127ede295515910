/*
 * Checks which resolutions and frame rates GraphicsSettingUtils offers for a given mobile screen.
 * The tests are plain calls with no engine: a screen, its list of modes and a check delegate go
 * in, and the offered list comes out in a fixed order.
 */
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Ui.Graphics;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class ResolutionChoiceTests
{
    private static readonly ResolutionCheck Any = (_, _) => true;
    private static readonly FrameRateCheck AnyRate = _ => true;

    /// <summary>
    /// Passes no screen modes, so the sizes come from a table or from fractions of the screen. A
    /// null result is passed on as null, which keeps it distinct from an empty list.
    /// </summary>
    private static List<(int, int)>? Sizes(int width, int height, ResolutionCheck? check = null) =>
        GraphicsSettingUtils.GetSupportedMobileResolutions(new ScreenResolution(width, height, 60), [], check ?? Any)?.Select(r => (r.width, r.height)).ToList();

    [Fact]
    public void A_16_by_9_screen_gets_the_16_by_9_table_through_the_callers_check()
    {
        // The table is not capped at the screen's own size: a 1280x720 screen is offered up to
        // 2560x1440, and only the caller's check removes entries.
        Assert.Equal([(960, 540), (1280, 720), (1366, 768), (1440, 810), (1600, 900), (1920, 1080), (2560, 1440)], Sizes(1280, 720));
        Assert.Equal([(960, 540), (1280, 720)], Sizes(1920, 1080, (w, _) => w <= 1280));
    }

    [Fact]
    public void A_shape_without_a_table_and_without_modes_gets_half_three_quarters_and_native()
    {
        // Half of 2400x1080 is 1200x540 and three quarters is 1800x810.
        Assert.Equal([(1200, 540), (1800, 810), (2400, 1080)], Sizes(2400, 1080));
    }

    [Fact]
    public void A_shape_without_a_table_takes_the_screens_own_modes_of_its_shape()
    {
        // 1024x768 has a different shape and is dropped; the native size is not among the modes
        // but is still added at the end.
        ScreenResolution[] modes = [new(1200, 540, 60), new(1024, 768, 60), new(1800, 810, 60)];

        var sizes = GraphicsSettingUtils.GetSupportedMobileResolutions(new ScreenResolution(2400, 1080, 60), modes, Any)!;

        Assert.Equal([(1200, 540), (1800, 810), (2400, 1080)], sizes.Select(r => (r.width, r.height)));
    }

    [Fact]
    public void An_air_tablet_gets_its_own_table()
    {
        Assert.Equal([(1180, 820), (1770, 1230), (2360, 1640)], Sizes(2360, 1640));
    }

    [Fact]
    public void A_screen_below_the_smallest_listed_size_gets_none_and_a_check_refusing_all_an_empty_table()
    {
        Assert.Null(Sizes(640, 480));
        Assert.Equal([], Sizes(1920, 1080, (_, _) => false));
    }

    [Theory]
    [InlineData(120, new[] { 120, 60, 40, 30 })]
    [InlineData(144, new[] { 144, 72, 48, 36 })]
    [InlineData(90, new[] { 90, 45, 30 })]
    public void Frame_rates_are_the_screens_rate_and_its_whole_fractions(int hertz, int[] expected)
    {
        var rates = GraphicsSettingUtils.GetSupportedMobileFrameRates(hertz, [new ScreenResolution(1920, 1080, hertz)], hertz, AnyRate);

        Assert.Equal(expected, rates);
    }

    [Fact]
    public void Refresh_rates_round_halves_to_even()
    {
        // Both 59.5 and 60.5 round to 60, the even neighbour, so they merge into one rate;
        // rounding halves up would have given 61 as well.
        var rates = GraphicsSettingUtils.GetSupportedMobileFrameRates(30, [new ScreenResolution(1920, 1080, 59.5), new ScreenResolution(1280, 720, 60.5)], 60, r => r >= 30);

        Assert.Equal([60, 30], rates);
    }
}
