namespace Zorvikar.App.Tests;

/// <summary>
/// A start against the local server prints no warning, error or stack trace; a real warning still shows. The runs are
/// given no frame limit: a headless run paces its frames in real time, so a limit would be a wall-clock deadline that a
/// loaded machine misses; the run ends when loading does, and only a hang meets the process's own time-out.
/// </summary>
public sealed class QuietStartTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-quiet-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AHeadlessRunToTheFirstSceneWarnsOfNothing(bool veteran)
    {
        // A veteran's device reaches the game scene; a device the server has not met, the first-time tutorial's.
        if (veteran)
        {
            VeteranDevice.BindIn(folder);
        }

        var (exitCode, output, error) = await AppProcess.RunAsync(false, "--headless", "--until-loaded", "--data-dir", folder);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        var alarms = ConsoleAlarms.Of(output + error);
        Assert.True(alarms.Count == 0, "The start printed:\n" + string.Join("\n", alarms));
        Assert.DoesNotContain("[platform] ", output + error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AStandInsWarningIsSeen()
    {
        // The keychain stand-in warns when its file cannot be read, and starts empty.
        Directory.CreateDirectory(folder);
        await File.WriteAllTextAsync(Path.Combine(folder, "keychain.json"), "not a keychain");

        var (exitCode, output, error) = await AppProcess.RunAsync(false, "--headless", "--until-loaded", "--data-dir", folder);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        Assert.Contains(ConsoleAlarms.Of(output + error), alarm => alarm.StartsWith("[warning] [platform] Keychain: ", StringComparison.Ordinal));
    }
}
