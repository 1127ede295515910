/*
 * Starts the program as a separate process through AppProcess.RunAsync and judges each run from
 * outside: by its exit code, its two output streams and the files it leaves. The runs expect code
 * 0 for success, 1 for a load that ended in an error, 2 for arguments refused at the start and 3
 * for frames that ran out before the game scene. Window cases also read the screenshot's PNG
 * header. Each case works under a temporary folder of its own, which Dispose removes.
 */
using System.Buffers.Binary;

namespace Zorvikar.App.Tests;

public sealed class SmokeTests : IDisposable
{
    /// <summary>
    /// Only a name is made here. The folder appears when a run writes into it, so Dispose has to
    /// check that it exists.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-smoke-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public async Task WindowRunWritesAScreenshotOfTheWindowsSize()
    {
        var shot = Path.Combine(folder, "shot.png");

        var (exitCode, _, error) = await AppProcess.RunAsync(true, "--frames", "5", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        var png = await File.ReadAllBytesAsync(shot);
        // Checked before the slices below, so that a truncated file fails with its size and not
        // with a range error.
        Assert.True(png.Length > 100, $"the screenshot has only {png.Length} bytes");
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        // A PNG holds its width at byte 16 and its height at byte 20, both big-endian: 1280 is 00
        // 00 05 00.
        Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4)));
        Assert.Equal(720, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4)));
    }

    [WindowFact]
    public async Task UntilLoadedWithAScreenshotWritesTheGameSceneAndSucceeds()
    {
        var shot = Path.Combine(folder, "game.png");
        VeteranDevice.BindIn(Path.Combine(folder, "data"));

        // The frame count is the upper limit here: a load that hangs ends with code 3, as in the
        // case that runs out of frames.
        var (exitCode, output, error) = await AppProcess.RunAsync(true, "--until-loaded", "--frames", AppProcess.HangFrames, "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        Assert.Contains("the game scene was reached", output);
        var png = await File.ReadAllBytesAsync(shot);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4)));
        // The screenshot is taken once the transition has uncovered the game scene, after the load's last step.
        Assert.Contains("OnAnimOutComplete", error);
    }

    /// <summary>
    /// Neither folder can be made, even by root: /proc takes no new directories, and /dev/null is a
    /// device, not a directory.
    /// </summary>
    [Theory]
    [InlineData("/proc/nope")]
    [InlineData("/dev/null/data")]
    public async Task ADataFolderThatCannotBeWrittenIsRefusedAtStartWithOneLine(string dataFolder)
    {
        var (exitCode, output, error) = await AppProcess.RunAsync(false, "--headless", "--until-loaded", "--data-dir", dataFolder);

        Assert.Equal(2, exitCode);
        Assert.Empty(output);
        // TrimEnd drops the last newline, which would otherwise count as an empty second line; a
        // stack trace would fail here.
        var line = Assert.Single(error.TrimEnd().Split('\n'));
        Assert.StartsWith($"Zorvikar: the data folder \"{dataFolder}\" cannot be used: ", line, StringComparison.Ordinal);
    }

    [Fact]
    public async Task HeadlessRunEndsAfterItsFramesAndCreatesTheDataFolder()
    {
        // The parent folder does not exist yet either, so the program has to create both levels.
        var data = Path.Combine(folder, "data");

        var (exitCode, _, error) = await AppProcess.RunAsync(false, "--headless", "--frames", "3", "--data-dir", data);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        Assert.True(Directory.Exists(data));
    }

    [Fact]
    public async Task UntilLoadedAgainstAServerThatIsNotThereExitsWithTheLoadingError()
    {
        // Nothing normally listens on port 1 of the loopback address, so the connection fails
        // without leaving the machine.
        var (exitCode, _, error) = await AppProcess.RunAsync(false, "--headless", "--until-loaded",
            "--server", "http://127.0.0.1:1/", "--data-dir", Path.Combine(folder, "data"));

        Assert.Equal(1, exitCode);
        Assert.Contains("loading ended in a desynchronisation: ClientUnableToConnect (20002)", error);
    }

    [Fact]
    public async Task UntilLoadedThatRunsOutOfFramesFirstSaysSoAndFails()
    {
        var (exitCode, _, error) = await AppProcess.RunAsync(false, "--headless", "--until-loaded", "--frames", "2", "--data-dir", Path.Combine(folder, "data"));

        Assert.Equal(3, exitCode);
        Assert.Contains("the game scene was not reached before the frames ran out", error);
    }

    [Fact]
    public async Task BadOptionExitsWithCodeTwoAndOneLine()
    {
        var (exitCode, output, error) = await AppProcess.RunAsync(false, "--frames", "many");

        Assert.Equal(2, exitCode);
        Assert.Empty(output);
        Assert.Single(error.TrimEnd().Split('\n'));
        Assert.Contains("--frames", error);
    }
}
