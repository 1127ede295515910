/*
 * Checks the resolutions and frame rates that the settings helpers derive from a simulated screen.
 * A test gives the engine backend its listed modes, main display or current mode, calls a static
 * helper, and compares the result and often the log. Client log lines arrive in
 * process.Log.Messages through the logger of the registered game manager, while the lines about
 * the highest screen rate are read from the engine's own log. Preferred supplies preferred sizes
 * and keeps the check it was handed, so a test can probe that check afterwards.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Tests.Ui.Widgets.Settings;

public sealed class SharedGraphicsSettingUtilsTests : IDisposable
{
    /// <summary>
    /// Accepts whatever size it is given, so that a test using it sees only the helper's own rules
    /// at work.
    /// </summary>
    private static readonly ResolutionCheck AnySize = (_, _) => true;
    private static readonly FrameRateCheck AnyRate = _ => true;
    /// <summary>
    /// Field initialisers run in the order written, so the client process has started before the
    /// manager is constructed and registered.
    /// </summary>
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so modes, logs and manager do
    /// not carry over through these fields.
    /// </summary>
    public SharedGraphicsSettingUtilsTests()
    {
        GameClient.SetManager(manager);
        manager.SetLogger(LogCapture.Router);
    }

    /// <summary>
    /// Takes things down in the reverse of their creation: the manager goes while the process it
    /// was registered in is still up.
    /// </summary>
    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    /// <summary>
    /// The cast drops any fraction of the rate: 59.94 would become 59. A test that needs a
    /// fractional rate builds its RefreshRate from a numerator and a denominator instead.
    /// </summary>
    private static Resolution Res(int width, int height, double hertz = 60) => new(width, height, RefreshRate.FromHertz((int)hertz));

    /// <summary>
    /// Filters its fixed sizes with the check it receives and keeps their order. Built without
    /// arguments it returns an empty list, not null.
    /// </summary>
    private sealed class Preferred(params Resolution[] resolutions) : IPreferredResolutionProvider
    {
        public ResolutionCheck? Check { get; private set; }

        public IReadOnlyList<Resolution>? GetPreferredResolutions(ResolutionCheck resolutionCheck)
        {
            Check = resolutionCheck;
            return resolutions.Where(r => resolutionCheck(r.Width, r.Height)).ToList();
        }
    }

    [Fact]
    public void DefaultIsThreeQuartersOfNativeWithoutPreferredResolutions()
    {
        // 1920 × 0.75 = 1440 and 1080 × 0.75 = 810. The empty provider offers nothing to prefer,
        // so the scaled size itself is the default.
        var result = SharedGraphicsSettingUtils.GetDefaultResolution(Res(1920, 1080), new Preferred(), isMobile: false, 0.75f);

        Assert.Equal((1440, 810), (result.Width, result.Height));
        Assert.Contains(process.Log.Messages, m => m.StartsWith("75% default resolution [defaultResolution=1440 x 810", StringComparison.Ordinal));
    }

    [Fact]
    public void DefaultIsTheNearestPreferredResolutionThatFitsTheScaledOne()
    {
        // The scaled size is again 1440 × 810. 2560 × 1440 already fails the provider's check,
        // 1600 × 900 passes it but exceeds the scaled size, and 1280 × 720 is left, returned with
        // its own 50 Hz.
        var provider = new Preferred(Res(1280, 720, 50), Res(1600, 900), Res(2560, 1440));

        var result = SharedGraphicsSettingUtils.GetDefaultResolution(Res(1920, 1080), provider, isMobile: false, 0.75f);

        Assert.Equal(Res(1280, 720, 50), result);
        // The check compares with the native size, not the scaled one, and wants both sides
        // strictly smaller: a width of 1920 is refused although 1000 is below 1080, while 1919 ×
        // 1079 passes.
        Assert.False(provider.Check!(1920, 1000));
        Assert.True(provider.Check!(1919, 1079));
        Assert.Contains(process.Log.Messages, m => m.StartsWith("Preferred default resolution", StringComparison.Ordinal));
    }

    /// <summary>
    /// On mobile neither the 0.75 scale nor the preferred 720 × 1560 has an effect; the native size
    /// comes back as given.
    /// </summary>
    [Fact]
    public void DefaultOnMobileIsNative() =>
        Assert.Equal(Res(1080, 2340), SharedGraphicsSettingUtils.GetDefaultResolution(Res(1080, 2340), new Preferred(Res(720, 1560)), isMobile: true, 0.75f));

    [Fact]
    public void ClosestMatchScoresTheSizesThatFitAndKeepsTheEarlierOfTwoEqualScores()
    {
        // Against 1440 × 810: 1400 × 800 scores 50, 1430 × 780 scores 40, 1440 × 811 is too tall; 1390 × 810 ties with 50.
        Resolution[] list = [Res(1400, 800, 30), Res(1430, 780, 50), Res(1440, 811)];

        // A score is the width gap plus the height gap, and the lowest wins: 1400 × 800 gives 40 +
        // 10, 1430 × 780 gives 10 + 30. The refresh rate plays no part in it.
        Assert.Equal(Res(1430, 780, 50), SharedGraphicsSettingUtils.FindClosestMatchingResolution(Res(1440, 810), list));
        Assert.Equal(Res(1400, 800, 30), SharedGraphicsSettingUtils.FindClosestMatchingResolution(Res(1440, 810), [Res(1400, 800, 30), Res(1390, 810, 50)]));
        // With nothing that fits, or with no list at all, the wanted size is returned unchanged
        // rather than null.
        Assert.Equal(Res(640, 480), SharedGraphicsSettingUtils.FindClosestMatchingResolution(Res(640, 480), [Res(800, 600)]));
        Assert.Equal(Res(640, 480), SharedGraphicsSettingUtils.FindClosestMatchingResolution(Res(640, 480), null));
    }

    [Fact]
    public void LastResortFallbacksAreHalfAndThreeQuartersOfNative()
    {
        var list = new List<Resolution>();

        SharedGraphicsSettingUtils.GenerateLastResortFallbackResolutions(list, 1366, 768, RefreshRate.FromHertz(60), AnySize);

        // Half of 1366 × 768 is 683 × 384. Three quarters of 1366 is 1024.5, which must come out
        // as 1024 and not be rounded up; 768 gives exactly 576.
        Assert.Equal([Res(683, 384), Res(1024, 576)], list);
    }

    [Fact]
    public void AddResIgnoresASizeListedWithAnotherRate()
    {
        var list = new List<Resolution> { Res(1280, 720, 144) };

        // Only width and height decide whether a size is already listed, so the 144 Hz entry stays
        // and no 60 Hz twin joins it. The second call fails for another reason: its check refuses
        // a width of 800.
        SharedGraphicsSettingUtils.AddRes(list, 1280, 720, RefreshRate.FromHertz(60), AnySize);
        SharedGraphicsSettingUtils.AddRes(list, 800, 600, RefreshRate.FromHertz(60), (w, _) => w > 1000);

        Assert.Equal([Res(1280, 720, 144)], list);
    }

    /// <summary>
    /// Positions count from 1 in the sorted list. Six sizes are all kept; above that the survivors
    /// sit at multiples of one step: 2 for seven sizes, 3 for eight, 4 for ten.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { 3, 6 })]
    [InlineData(7, new[] { 2, 4, 6 })]
    [InlineData(10, new[] { 4, 8 })]
    [InlineData(6, new[] { 1, 2, 3, 4, 5, 6 })]
    public void ScreenSelectionIsThinnedAfterSorting(int count, int[] positions)
    {
        // Widths 1600, 1520, ... down: sorting (same shape) puts the narrowest first.
        var screen = Enumerable.Range(0, count).Select(i => Res(1600 - 80 * i, (1600 - 80 * i) * 9 / 16)).ToList();
        // A width step of 80 is a height step of exactly 45, so the shapes are identical and width
        // alone gives the order. For eight sizes this runs from 1040 to 1600, and positions 3 and
        // 6 are the widths 1200 and 1440.
        var sorted = screen.OrderBy(r => r.Width).ToList();
        var list = new List<Resolution>();

        SharedGraphicsSettingUtils.SelectFallbackScreenResolutions(list, screen, AnySize, restrictAspectRatio: false, 16f / 9f);

        Assert.Equal(positions.Select(p => sorted[p - 1]), list);
    }

    [Fact]
    public void ScreenSelectionCanKeepOnlyTheNativeShape()
    {
        var list = new List<Resolution>();

        // 1024 × 768 is 4:3 and is dropped for its shape alone, since AnySize would have let it
        // through.
        SharedGraphicsSettingUtils.SelectFallbackScreenResolutions(list, [Res(1280, 720), Res(1024, 768), Res(1920, 1080)], AnySize, restrictAspectRatio: true, 16f / 9f);

        Assert.Equal([Res(1280, 720), Res(1920, 1080)], list);
    }

    [Fact]
    public void ResolutionsSortByShapeThenWidth()
    {
        var list = new List<Resolution> { Res(1920, 1080), Res(1024, 768), Res(1280, 720), Res(1280, 719) };

        list.Sort(SharedGraphicsSettingUtils.ResolutionSort);

        // 1280 × 719 has a ratio of about 1.780 against 1.778 for 16:9, yet it comes before 1920 ×
        // 1080. Nearly equal ratios therefore count as one shape, within which width decides.
        Assert.Equal([Res(1024, 768), Res(1280, 720), Res(1280, 719), Res(1920, 1080)], list);
    }

    [Fact]
    public void FallbacksOfAListingScreenAreItsModesOfTheNativeShapeAndEndWithNative()
    {
        process.Engine.Backend.ScreenResolutions = [Res(1280, 720), Res(1024, 768), Res(1600, 900)];

        // A null list is allowed: the helper makes one and returns it. The native size is not
        // among the listed modes here, so its place at the end shows that the helper adds it.
        var list = SharedGraphicsSettingUtils.AddFallbackResolutions(null, Res(1920, 1080), AnySize, restrictAspectRatio: true);

        Assert.Equal([Res(1280, 720), Res(1600, 900), Res(1920, 1080)], list);
        Assert.Contains("Adding Fallback Screen Resolutions", process.Log.Messages);
    }

    [Fact]
    public void FallbacksOfAScreenWithoutModesAreHalfThreeQuartersAndNative()
    {
        // No modes were given to the backend, so sizes are calculated from the native one: 960 ×
        // 540 is half, 1440 × 810 three quarters.
        var list = SharedGraphicsSettingUtils.AddFallbackResolutions(null, Res(1920, 1080), AnySize, restrictAspectRatio: true);

        Assert.Equal([Res(960, 540), Res(1440, 810), Res(1920, 1080)], list);
        Assert.Contains("Adding Fallback Calculated Resolutions", process.Log.Messages);
    }

    [Fact]
    public void NativeTakesTheHighestRateListedForItsSize()
    {
        process.Engine.Backend.MainDisplay = new DisplayInfo("Main", 2560, 1440);
        // The best rate stands between two lower ones, so taking the first or last match would
        // fail, and the 240 Hz mode must be ignored because its size differs.
        process.Engine.Backend.ScreenResolutions = [Res(2560, 1440, 60), Res(2560, 1440, 144), Res(1920, 1080, 240), Res(2560, 1440, 120)];

        var native = SharedGraphicsSettingUtils.GetNativeResolution(isMobile: false);

        Assert.Equal(Res(2560, 1440, 144), native);
        Assert.Contains("[nativeResolution=2560 x 1440 @ 144Hz]", process.Log.Messages);
    }

    [Fact]
    public void NativeOfASizeTheScreenDoesNotListHasNoRate()
    {
        process.Engine.Backend.MainDisplay = new DisplayInfo("Main", 3000, 2000);
        process.Engine.Backend.ScreenResolutions = [Res(1920, 1080, 60)];

        // The display's size is still reported when no listed mode has it; only the rate falls
        // back to the default value.
        Assert.Equal(new Resolution(3000, 2000, default), SharedGraphicsSettingUtils.GetNativeResolution());
    }

    [Fact]
    public void NativeOnMobileIsTheCurrentMode()
    {
        process.Engine.Backend.CurrentResolution = Res(1080, 2400, 90);

        Assert.Equal(Res(1080, 2400, 90), SharedGraphicsSettingUtils.GetNativeResolution(isMobile: true));
    }

    [Fact]
    public void LogLinesWaitForTheGameManager()
    {
        // The constructor has already registered a manager, so it must go first; otherwise the
        // line would be logged at once and nothing would have to wait.
        GameClient.DisposeGameManager();
        var later = new GameManager();
        // The logger is set before registration, so that the line held back until SetManager has
        // somewhere to go.
        later.SetLogger(LogCapture.Router);

        SharedGraphicsSettingUtils.GetNativeResolution(isMobile: true);
        Assert.DoesNotContain(process.Log.Messages, m => m.StartsWith("[nativeResolution=", StringComparison.Ordinal));
        GameClient.SetManager(later);

        Assert.Contains(process.Log.Messages, m => m.StartsWith("[nativeResolution=", StringComparison.Ordinal));
        // Dispose only knows the manager from the constructor, so this second one is disposed by
        // the test.
        later.Dispose();
    }

    [Theory]
    [InlineData(120, new[] { 60, 40, 30 })]
    [InlineData(144, new[] { 72, 48, 36 })]
    [InlineData(60, new[] { 30, 20, 15 })]
    public void WholeDivisionsOfTheHighestRate(int highest, int[] expected)
    {
        List<int>? rates = null;
        foreach (var divisor in new[] { 2, 3, 4 })
        {
            // The list starts as null and is passed from call to call; the first accepted division
            // creates it. For 120 the divisors give 60, 40 and 30, in that order.
            rates = SharedGraphicsSettingUtils.AddIntDivisionFrameRate(divisor, highest, rates, AnyRate, verboseLogging: false);
        }

        Assert.Equal(expected, rates);
        // 144 / 5 = 28.8 is not whole, so nothing is added and the missing list stays null.
        Assert.Null(SharedGraphicsSettingUtils.AddIntDivisionFrameRate(5, 144, null, AnyRate, verboseLogging: false));
    }

    /// <summary>
    /// 60000 / 1001 is about 59.94 and gives 60. The halves go to the even neighbour: 60.5 becomes
    /// 60, 61.5 becomes 62. A rate of 0 / 0 must give 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(60000u, 1001u, 60)]
    [InlineData(121u, 2u, 60)]
    [InlineData(123u, 2u, 62)]
    [InlineData(144u, 1u, 144)]
    [InlineData(0u, 0u, 0)]
    public void RefreshRatesRoundHalfToEven(uint numerator, uint denominator, int expected) =>
        Assert.Equal(expected, SharedGraphicsSettingUtils.WholeRefreshRate(new RefreshRate(numerator, denominator)));

    [Fact]
    public void HighestFrameRateOfAListAndOfNone()
    {
        Assert.Equal(90, SharedGraphicsSettingUtils.GetHighestFrameRate([30, 60, 90], 30));
        Assert.Equal(30, SharedGraphicsSettingUtils.GetHighestFrameRate(null, 30));
    }

    [Fact]
    public void ARefusedRateLeavesAMissingListMissing()
    {
        Assert.Null(SharedGraphicsSettingUtils.AddFrameRate(null, 45, _ => false, verboseLogging: true));
        // A rate that is already listed is not added twice. Both calls still log their check, the
        // refused one included.
        Assert.Equal([45], SharedGraphicsSettingUtils.AddFrameRate([45], 45, AnyRate, verboseLogging: true));
        Assert.Equal(["Checking Framerate [targetFrameRate=45]", "Checking Framerate [targetFrameRate=45]"], process.Log.Messages);
    }

    [Fact]
    public void FrameRatesFollowTheScreensOrderThenTheTarget()
    {
        process.Engine.Backend.ScreenResolutions = [Res(1920, 1080, 144), new Resolution(1920, 1080, new RefreshRate(60000, 1001)), Res(1280, 720, 144)];

        // 60000 / 1001 counts as 60, the second 144 is a duplicate, and the target of 240 is
        // refused by the limit of 200. The rest keeps the screen's order and is not sorted.
        var rates = SharedGraphicsSettingUtils.GetResolutionFrameRates(240, r => r <= 200, verboseLogging: false, null);

        Assert.Equal([144, 60], rates);
        Assert.Contains("Resolutions [resolutions.Length=3]", process.Log.Messages);
    }

    [Fact]
    public void FrameRatesOfAScreenWithoutModesComeFromTheCurrentMode()
    {
        process.Engine.Backend.CurrentResolution = Res(1920, 1080, 75);

        // The current mode's 75 takes the place of listed modes, and the target of 60 follows it.
        Assert.Equal([75, 60], SharedGraphicsSettingUtils.GetResolutionFrameRates(60, AnyRate, verboseLogging: false, null));
        Assert.Contains("No Screen Resolutions [refreshRate=75]", process.Log.Messages);
    }

    [Fact]
    public void HighestScreenRateNamesTheDisplay()
    {
        process.Engine.Backend.ScreenResolutions = [Res(1920, 1080, 60), Res(1920, 1080, 165)];
        process.Engine.Backend.MainDisplay = new DisplayInfo("Wide", 1920, 1080);

        Assert.Equal(165, SharedGraphicsSettingUtils.GetHighestScreenRefreshRate(isMobile: false, 30));

        Assert.True(process.Engine.HasLogged(LogType.Log, "GetHighestScreenRefreshRate [screenName=Wide, highestRefreshRate=165]"));
        Assert.True(process.Engine.HasLogged(LogType.Log, "Screen resolutions: " + Environment.NewLine + "1920 x 1080 @ 60Hz"));
    }

    [Fact]
    public void HighestScreenRateIsAtLeastTheMinimumAndSurvivesAnUnreadableDisplay()
    {
        // 24 Hz lies below the minimum of 30, so the minimum is returned. The unreadable display
        // costs only the screen name in the log line, not the result.
        process.Engine.Backend.CurrentResolution = Res(1920, 1080, 24);
        process.Engine.Backend.DisplayUnreadable = true;

        Assert.Equal(30, SharedGraphicsSettingUtils.GetHighestScreenRefreshRate(isMobile: false, 30));

        Assert.True(process.Engine.HasLogged(LogType.Log, "No Screen Resolutions [refreshRate=24]"));
        Assert.True(process.Engine.HasLogged(LogType.Log, "GetHighestScreenRefreshRate [highestRefreshRate=30]"));
    }
}
