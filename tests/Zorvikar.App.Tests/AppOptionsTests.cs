/*
 * Checks how command-line arguments become an AppOptions value or a refusal. Each case passes an
 * argument array to AppOptions.Parse and reads the returned options, the out error or both.
 * Accepted input is mostly compared as a whole object, while refused input must give null options
 * and a short message. The cases share no state and start no game, so they can run in any order.
 */
namespace Zorvikar.App.Tests;

public sealed class AppOptionsTests
{
    [Fact]
    public void AllOptionsAreRead()
    {
        var options = AppOptions.Parse(["--frames", "5", "--screenshot", "out.png", "--data-dir", "/tmp/z"], out var error);

        Assert.Null(error);
        // Comparing whole values relies on AppOptions having value equality, and also catches an
        // option that was set without being asked for.
        Assert.Equal(new AppOptions { Frames = 5, ScreenshotPath = "out.png", DataDirectory = "/tmp/z" }, options);
    }

    /// <summary>
    /// The first address gains a slash and the second keeps its own without doubling it. Without
    /// the final slash, resolving a relative URI would replace the last path segment, here "api".
    /// </summary>
    [Theory]
    [InlineData("http://game.example.test:8080", "http://game.example.test:8080/")]
    [InlineData("https://game.example.test/api/", "https://game.example.test/api/")]
    public void AServerAddressIsABaseAddressEndingInASlash(string given, string expected)
    {
        var options = AppOptions.Parse(["--server", given, "--until-loaded", "--headless"], out var error);

        Assert.Null(error);
        Assert.Equal(new AppOptions { ServerAddress = expected, UntilLoaded = true, Headless = true }, options);
    }

    [Fact]
    public void ASettledScreenshotWaitsItsSecondsAfterTheLoadedScene()
    {
        var options = AppOptions.Parse(["--until-loaded", "--frames", "900", "--settle", "7.5", "--screenshot", "a.png"], out var error);

        Assert.Null(error);
        Assert.Equal(new AppOptions { UntilLoaded = true, Frames = 900, SettleSeconds = 7.5, ScreenshotPath = "a.png" }, options);
    }

    /// <summary>
    /// A settled screenshot run gets a fixed step even without --headless; only the plain --frames
    /// run yields null. Both step fields must stay constants to be usable in these attributes.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless" }, AppOptions.HeadlessFrameSeconds)]
    [InlineData(new[] { "--headless", "--until-loaded", "--frames", "9" }, AppOptions.HeadlessFrameSeconds)]
    [InlineData(new[] { "--until-loaded", "--frames", "9", "--settle", "2", "--screenshot", "a.png" }, AppOptions.SettledFrameSeconds)]
    [InlineData(new[] { "--frames", "9" }, null)]
    public void AHeadlessRunStepsItsClockAFixedStepAFrameAndAWindowedOneFollowsTheWallClock(string[] args, double? step)
    {
        Assert.Equal(step, AppOptions.Parse(args, out _)!.FrameStepSeconds);
    }

    [Fact]
    public void NoOptionsRunsTheGameInAWindowWithoutEnd()
    {
        // Both sides take the defaults from AppOptions, so a changed default still passes here.
        Assert.Equal(new AppOptions(), AppOptions.Parse([], out _));
    }

    /// <summary>
    /// Each expected text is only a fragment of the message. "--headless" after --data-dir counts
    /// as a missing value, yet "-3" reaches the number check, so a leading dash alone is not
    /// refused there.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option \"--bogus\"")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "above zero")]
    [InlineData(new[] { "--frames", "-3" }, "above zero, not \"-3\"")]
    [InlineData(new[] { "--frames", "ten" }, "above zero, not \"ten\"")]
    [InlineData(new[] { "--data-dir", "--headless" }, "--data-dir needs a value")]
    [InlineData(new[] { "--screenshot", "a.png" }, "--screenshot needs --frames")]
    [InlineData(new[] { "--frames", "2", "--screenshot", "a.png", "--headless" }, "cannot be used with --headless")]
    [InlineData(new[] { "--server", "ftp://example.test/" }, "an http or https base address")]
    [InlineData(new[] { "--server", "example.test" }, "an http or https base address")]
    [InlineData(new[] { "--server" }, "--server needs a value")]
    [InlineData(new[] { "--until-loaded", "--frames", "9", "--screenshot", "a.png", "--settle", "0" }, "above zero, not \"0\"")]
    [InlineData(new[] { "--until-loaded", "--frames", "9", "--screenshot", "a.png", "--settle", "soon" }, "above zero, not \"soon\"")]
    [InlineData(new[] { "--frames", "9", "--screenshot", "a.png", "--settle", "5" }, "--settle needs --until-loaded and --screenshot")]
    [InlineData(new[] { "--until-loaded", "--settle", "5" }, "--settle needs --until-loaded and --screenshot")]
    public void BadOptionGivesOneLineError(string[] args, string expected)
    {
        var options = AppOptions.Parse(args, out var error);

        Assert.Null(options);
        Assert.Contains(expected, error);
        Assert.DoesNotContain('\n', error!);
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        var options = AppOptions.Parse(["--help", "--headless"], out _);

        Assert.True(options!.ShowHelp);
        foreach (var option in new[] { "--frames N", "--screenshot FILE", "--headless", "--data-dir DIR", "--server URL", "--until-loaded", "--settle SECONDS", "--help" })
        {
            // This list is kept by hand: a new option is checked only once it is added here with
            // its placeholder.
            Assert.Contains(option, AppOptions.Usage);
        }
    }
}
