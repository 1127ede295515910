/*
 * Starts the program headless, as its own process, on data folders with one thing broken in each,
 * and checks the exit code, the console and the files left behind. The nested fixture makes one
 * healthy folder by a real start; the constructor copies it for each test case, the test damages
 * the copy, and Dispose deletes it. Cases that must still load go through LoadsAsync, which checks
 * what such runs share and hands back the console text for the case's own checks. The one start
 * that must fail calls AppProcess directly, since it expects exit code 1.
 */
using System.Text.RegularExpressions;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.App.Tests;

/// <summary>
/// The program started on a data folder that a kill or a bad disk left damaged: it goes on, saying once what
/// it repaired, or stops with one line; a stack trace never reaches the console.
/// </summary>
[LongCases]
public sealed class DamagedFolderStartTests : IClassFixture<DamagedFolderStartTests.LoadedFolder>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder name and no case
    /// sees another's damage.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-damaged-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The program only ever runs on the copy here, so the fixture's folder stays as its one start
    /// left it.
    /// </summary>
    public DamagedFolderStartTests(LoadedFolder loaded)
    {
        CopyFolder(loaded.Path, folder);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("schema.json", "bytes that are not UTF-8")]
    [InlineData("molds.json", "cut short")]
    [InlineData("en-US.json", "garbage")]
    public async Task ADamagedDataFileIsMadeAgainFromItsArchiveAndTheGameLoads(string file, string damage)
    {
        string path = Path.Combine(folder, file);
        // Read before the damage, as these bytes are what the repaired file is compared with at
        // the end.
        byte[] installed = await File.ReadAllBytesAsync(path);
        // The first case is JSON in shape, but 0xFF and 0xFE never occur in UTF-8, so it fails at
        // decoding. The cut keeps a third, rounded down: 100 bytes become 33. The last arm serves
        // "garbage".
        byte[] damaged = damage switch
        {
            "bytes that are not UTF-8" => [.. "{\"a\": \""u8, 0xFF, 0xFE, .. "\"}"u8],
            "cut short" => installed[..(installed.Length / 3)],
            _ => "garbage!!"u8.ToArray(),
        };
        await File.WriteAllBytesAsync(path, damaged);

        string console = await LoadsAsync();

        // Exactly one alarm may appear, so a second warning or error about the same damage fails
        // the case too.
        string line = Assert.Single(ConsoleAlarms.Of(console));
        Assert.StartsWith($"[warning] The data file {file} was damaged (", line);
        Assert.DoesNotContain("20002", console);
        Assert.Equal(installed, await File.ReadAllBytesAsync(path));
    }

    [Fact]
    public async Task AFolderWhereTheWorldDatabaseShouldBeIsKeptAsideAndTheGameLoads()
    {
        string database = Path.Combine(folder, "local_server", "world.db");
        // The file must go first: CreateDirectory throws when a file already has that name.
        File.Delete(database);
        Directory.CreateDirectory(database);

        // The world made in its place has never met the device, which plays a new player from the tutorial on.
        string console = await LoadsAsync(TutorialSceneReached);

        Assert.Contains("[local server] warning: the world database " + database + " could not be opened (SQLite Error 14", console);
        // File.Exists is false for a directory, so this holds only once a real file has taken the
        // directory's place.
        Assert.True(File.Exists(database));
    }

    [Fact]
    public async Task AWorldFolderThatTakesNoDatabaseStopsTheStartWithOneLine()
    {
        string storage = Path.Combine(folder, "local_server");
        Directory.Delete(storage, recursive: true);
        // With a plain file at this path, no world.db can be created beneath it.
        await File.WriteAllTextAsync(storage, "a file where the world's folder should be");

        var (exitCode, output, error) = await AppProcess.RunAsync(false, "--headless", "--until-loaded", "--data-dir", folder);

        Assert.Equal(1, exitCode);
        // The predicate counts only lines with the program's own prefix; other lines on standard
        // error don't fail the test.
        string line = Assert.Single(error.TrimEnd().Split('\n'), l => l.StartsWith("Zorvikar: ", StringComparison.Ordinal));
        Assert.StartsWith($"Zorvikar: the local server cannot start: the world database {Path.Combine(storage, "world.db")} cannot be used (", line);
        Assert.DoesNotContain(ConsoleAlarms.Of(output + error), IsTrace);
    }

    [Fact]
    public async Task TemporaryFilesThatAKillLeftBesideTheDataFilesAreRemoved()
    {
        // What the writers of the folder leave when killed before their move: a saved file, an unpacked one,
        // the preferences, and an unpacked download in the staging folder.
        string[] leftovers =
        [
            Path.Combine(folder, ".config.json.0a1b2c3d.tmp"),
            Path.Combine(folder, "molds.json.4e5f6a7b.tmp"),
            Path.Combine(folder, "preferences.json.tmp"),
            Path.Combine(folder, ".download", "schema.json.8c9d0e1f.tmp"),
        ];
        foreach (string leftover in leftovers)
        {
            // Makes the staging folder if it is absent, and does nothing for folders that exist.
            Directory.CreateDirectory(Path.GetDirectoryName(leftover)!);
            await File.WriteAllTextAsync(leftover, "{\"cut\": ");
        }

        await LoadsAsync();

        Assert.All(leftovers, leftover => Assert.False(File.Exists(leftover), leftover + " is still there"));
        // The clean-up must tell molds.json from the leftover whose name begins the same way.
        Assert.True(File.Exists(Path.Combine(folder, "molds.json")));
    }

    [Fact]
    public async Task APreferenceOfTheWrongTypeReadsAsItsDefaultWithOneWarning()
    {
        string path = Path.Combine(folder, "preferences.json");
        string text = await File.ReadAllTextAsync(path);
        // Group 1 puts back everything up to the number, so only the value changes: "int": 1280
        // would become "int": "wide".
        string damaged = Regex.Replace(text, "(\"Zorvikar\\.Graphics\\.ResWidth\": \\{\\s*\"int\": )\\d+", "$1\"wide\"");
        // A pattern that matched nothing would leave the file healthy and the test without its
        // damage.
        Assert.NotEqual(text, damaged);
        await File.WriteAllTextAsync(path, damaged);

        string console = await LoadsAsync();

        // Comparing the whole list also rules out any further alarm.
        Assert.Equal(
            [$"[warning] Preference \"Zorvikar.Graphics.ResWidth\" in \"{path}\" is not a string, int or float value and is ignored."],
            ConsoleAlarms.Of(console));
    }

    [Theory]
    [InlineData("a field of the wrong type")]
    [InlineData("cut after the key")]
    public async Task ADamagedConfigurationKeepsItsLoginKey(string damage)
    {
        string path = Path.Combine(folder, "config.json");
        string text = await File.ReadAllTextAsync(path);
        // Without a match the group's value is an empty string, which the next assertion catches.
        string key = Regex.Match(text, "\"Key\":\"([A-Za-z0-9]+)\"").Groups[1].Value;
        Assert.NotEmpty(key);
        // The cut keeps the key and eight characters more, the first being its closing quote: a
        // key of 32 characters at index 20 leaves 60 characters. The other case turns a quoted
        // version into a bare number.
        string damaged = damage == "cut after the key"
            ? text[..(text.IndexOf(key, StringComparison.Ordinal) + key.Length + 8)]
            : text.Replace("\"LanguageVersion\":\"1\"", "\"LanguageVersion\":1", StringComparison.Ordinal);
        Assert.NotEqual(text, damaged);
        await File.WriteAllTextAsync(path, damaged);

        string console = await LoadsAsync();

        Assert.StartsWith("[warning] Cannot read all of " + path + " (", Assert.Single(ConsoleAlarms.Of(console)));
        // Read after the run, so the key must have survived whatever the program wrote back.
        Assert.Contains("\"Key\":\"" + key + "\"", await File.ReadAllTextAsync(path));
    }

    private const string GameSceneReached = "Zorvikar: the game scene was reached";
    private const string TutorialSceneReached = "Zorvikar: the tutorial scene was reached";

    /// <summary>
    /// Runs the program on the damaged copy and requires exit code 0, the expected scene line on
    /// standard output and no stack trace. Warnings are let through, for the caller to judge in the
    /// returned text, which holds all of standard output and then standard error.
    /// </summary>
    private async Task<string> LoadsAsync(string reached = GameSceneReached)
    {
        var (exitCode, output, error) = await AppProcess.RunAsync(false, "--headless", "--until-loaded", "--data-dir", folder);
        string console = output + error;

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        Assert.Contains(reached, output);
        Assert.DoesNotContain(ConsoleAlarms.Of(console), IsTrace);
        return console;
    }

    /// <summary>
    /// Narrower than ConsoleAlarms: plain warning and error lines don't count as a trace.
    /// </summary>
    private static bool IsTrace(string line) =>
        line.StartsWith("   at ", StringComparison.Ordinal) || line.StartsWith("[exception]", StringComparison.Ordinal)
        || line.StartsWith("Unhandled exception", StringComparison.Ordinal);

    /// <summary>
    /// Copies recursively into a folder that must not hold the same files yet, as File.Copy without
    /// overwrite throws on an existing one.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (string sub in Directory.GetDirectories(from))
        {
            CopyFolder(sub, Path.Combine(to, Path.GetFileName(sub)));
        }
    }

    /// <summary>A data folder after one clean start: every data file downloaded and unpacked, the world made.</summary>
    public sealed class LoadedFolder : IAsyncLifetime
    {
        /// <summary>
        /// System.IO.Path is written out because this property hides the class name here.
        /// </summary>
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zorvikar-loaded-" + Guid.NewGuid().ToString("N"));

        public async Task InitializeAsync()
        {
            // Done before the start, because a world that has not met the device opens in the
            // tutorial, while LoadsAsync expects the game scene by default.
            VeteranDevice.BindIn(Path);
            var (exitCode, _, error) = await AppProcess.RunAsync(false, "--headless", "--until-loaded", "--data-dir", Path);
            Assert.True(exitCode == 0, $"the clean start failed, exit code {exitCode}: {error}");
        }

        public Task DisposeAsync()
        {
            // Delete throws on a missing folder, which a start that failed early could leave.
            if (Directory.Exists(Path))
            {
                Directory.Delete(Path, recursive: true);
            }

            return Task.CompletedTask;
        }
    }
}
