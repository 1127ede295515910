/*
 * Covers ConfigFile, the client's settings stored as JSON, and LoadConfig, the task that reads
 * them on a worker and reports on the main thread. Each test has its own temporary folder and log
 * capture, both released in Dispose. Save tests start from Sample and compare the file with
 * SavedText, so those two must change together. Load tests write raw text or bytes and check which
 * fields survive and what is logged. The remaining tests check language codes and version strings,
 * mostly without touching the disk.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Http;

namespace Zorvikar.Client.Tests.Core;

public sealed class ConfigFileTests : IDisposable
{
    /// <summary>
    /// The exact text that saving Sample() must produce, so field order, written nulls and the
    /// lower-case platformKeys are all part of the format. Platform 4 is PlatformKeyId.Steam.
    /// </summary>
    private const string SavedText =
        "{\"AppVersion\":\"1.4.2\",\"SchemaVersion\":\"12\",\"ClientSchemaVersion\":\"3\",\"MoldVersion\":\"42\"," +
        "\"ClientMoldVersion\":\"7\",\"LanguageVersion\":\"5\",\"ClientLanguageVersion\":null,\"Language\":\"de-DE\"," +
        "\"Key\":\"k3yK3yk3yK3yk3yK3yk3yK3yk3yK3y12\",\"Hwid\":null,\"ConfigFileName\":\"config.json\"," +
        "\"platformKeys\":[{\"platform\":4,\"platformId\":\"steam-1\",\"key\":\"pk\"}]}";

    private readonly string folder = Directory.CreateTempSubdirectory("config-").FullName;
    private readonly LogCapture log = LogCapture.Start();

    private string ConfigPath => Path.Combine(folder, ConfigFile.ConfigFileName);

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void ANewFileHasARandomKeyAndTheSystemLanguage()
    {
        var first = new ConfigFile();
        var second = new ConfigFile();

        Assert.Matches("^[A-Za-z0-9]{32}$", first.Key);
        // Two new files must differ, so a key shared by all new configs would fail here even
        // though it matches the pattern.
        Assert.NotEqual(first.Key, second.Key);
        // The language depends on the machine running the test, so it is checked for validity and
        // not against a fixed code.
        Assert.True(LanguageUtils.ValidateLanguageCode(first.Language));
        Assert.Null(first.MoldVersion);
        Assert.Null(first.PlatformKeys);
    }

    [Fact]
    public void SavingWritesTheFormatAndLoadingReadsItBack()
    {
        ConfigFile config = Sample();

        Assert.Equal(FileSaveResult.Success, Save(config));

        Assert.Equal(SavedText, File.ReadAllText(ConfigPath));
        ConfigFile loaded = ConfigFile.Load(ConfigPath)!;
        // Comparing the JSON of both objects covers all saved fields at once.
        Assert.Equal(config.ToJson(), loaded.ToJson());
        Assert.Equal(42, loaded.GetMoldVersionNumber());
        PlatformKey key = Assert.Single(loaded.PlatformKeys!);
        Assert.Equal(PlatformKeyId.Steam, key.platform);
        // The lookup returns the stored object itself and needs both parts to match: the same id
        // under Epic is not found.
        Assert.Same(key, loaded.GetPlatformKey(PlatformKeyId.Steam, "steam-1"));
        Assert.False(loaded.HasPlatformKey(PlatformKeyId.Epic, "steam-1"));
    }

    [Fact]
    public void TheSavedFileReplacesTheOldOneWholeAndIsReadableByTheUserAlone()
    {
        // The old content is longer than SavedText, so writing over it without cutting it off
        // would leave spaces at the end and fail the comparison.
        File.WriteAllText(ConfigPath, new string(' ', 4096));
        if (!OperatingSystem.IsWindows())
        {
            // The extra read rights for group and others make a kept mode visible, since the check
            // below expects read and write for the user alone.
            File.SetUnixFileMode(ConfigPath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }

        Assert.Equal(FileSaveResult.Success, Save(Sample()));

        // Written in place, the file would keep its old mode; a replacement brings its own.
        Assert.Equal(SavedText, File.ReadAllText(ConfigPath));
        // The config is the sole file left in the folder, so a save may not leave a temporary file
        // behind.
        Assert.Equal(new[] { ConfigPath }, Directory.GetFiles(folder));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(ConfigPath));
        }
    }

    [Fact]
    public async Task SavesLandInTheOrderTheyWereAskedFor()
    {
        ConfigFile config = Sample();
        var saves = new List<Task<FileSaveResult>>();
        for (int i = 0; i < 20; i++)
        {
            config.AppVersion = "v" + i;
            // The save is not awaited, so AppVersion changes while earlier saves may still be
            // pending. Whatever their timing, the file must end with the last value asked for,
            // v19.
            saves.Add(ConfigFile.Save(config, ConfigPath)!);
        }

        FileSaveResult[] results = await Task.WhenAll(saves);
        Assert.All(results, result => Assert.Equal(FileSaveResult.Success, result));
        Assert.Equal("v19", ConfigFile.Load(ConfigPath)!.AppVersion);
    }

    [Fact]
    public async Task SavingNothingGivesNoWriteAndAWriteIntoAMissingFolderFails()
    {
        // With no config there is no task at all, so a caller that may pass null must check the
        // result before awaiting it.
        Assert.Null(ConfigFile.Save(null, ConfigPath));

        string unreachable = Path.Combine(folder, "missing", ConfigFile.ConfigFileName);
        Task<FileSaveResult> failed = ConfigFile.Save(Sample(), unreachable)!;
        // The missing folder is not created, and the failure comes back as a result, not as an
        // exception from the await.
        Assert.Equal(FileSaveResult.Failed, await failed);
    }

    [Fact]
    public void AbsentKeysKeepTheirNewValueAndNullsSetNull()
    {
        File.WriteAllText(ConfigPath, "{\"Language\":null,\"MoldVersion\":\"9\",\"Unknown\":5,\"ConfigFileName\":\"other.json\"}");

        ConfigFile loaded = ConfigFile.Load(ConfigPath)!;

        Assert.Null(loaded.Language);
        Assert.Equal("9", loaded.MoldVersion);
        // The text has no Key, so the random one given to a new ConfigFile stays in place.
        Assert.Matches("^[A-Za-z0-9]{32}$", loaded.Key);
        Assert.Null(loaded.PlatformKeys);
    }

    [Fact]
    public void ANullKeyStaysNull()
    {
        // An explicit null counts as a value and overwrites the random key, where leaving Key out
        // would keep it.
        File.WriteAllText(ConfigPath, "{\"Key\":null}");

        Assert.Null(ConfigFile.Load(ConfigPath)!.Key);
    }

    [Theory]
    [InlineData("[1,2]")]
    [InlineData("")]
    [InlineData("not json at all")]
    public void AFileThatHoldsNoObjectGivesNothingWithOneLine(string text)
    {
        File.WriteAllText(ConfigPath, text);

        // An array, an empty file and broken text all lack an object to read from, so the result
        // is null and not a config with default values. The reason is logged as one error line and
        // no exception.
        Assert.Null(ConfigFile.Load(ConfigPath));
        Assert.StartsWith("Cannot read " + ConfigPath + ": ", Assert.Single(log.Errors));
        Assert.Empty(log.Exceptions);
    }

    /// <summary>
    /// Each row gives a label, the file's text and a part of the expected warning. Wrong types and
    /// the lone surrogate cost just their own field, so a Key after them is still read. In the cut
    /// file and the one with a comment, reading stops there, but what came before is kept.
    /// </summary>
    [Theory]
    [InlineData("a field of the wrong type", "{\"AppVersion\":\"1.4.2\",\"LanguageVersion\":5,\"Key\":\"k3yK3yk3yK3yk3yK3yk3yK3yk3yK3y12\",\"Hwid\":null}", "\"LanguageVersion\" is not a text")]
    [InlineData("cut after the key", "{\"AppVersion\":\"1.4.2\",\"Key\":\"k3yK3yk3yK3yk3yK3yk3yK3yk3yK3y12\",\"Hwid\":nu", "the file stops reading: ")]
    [InlineData("a comment after the key", "{\"AppVersion\":\"1.4.2\",\"Key\":\"k3yK3yk3yK3yk3yK3yk3yK3yk3yK3y12\" /* x */}", "the file stops reading: ")]
    [InlineData("platform keys of the wrong kind", "{\"AppVersion\":\"1.4.2\",\"Key\":\"k3yK3yk3yK3yk3yK3yk3yK3yk3yK3y12\",\"platformKeys\":{}}", "\"platformKeys\" is not an array")]
    [InlineData("a lone surrogate in another field", "{\"AppVersion\":\"1.4.2\",\"Language\":\"\\ud800\",\"Key\":\"k3yK3yk3yK3yk3yK3yk3yK3yk3yK3y12\"}", "\"Language\" is not a text")]
    public void ADamagedFileKeepsEveryFieldThatReadsAndTheKeyAboveAll(string damage, string text, string fault)
    {
        File.WriteAllText(ConfigPath, text);

        ConfigFile loaded = ConfigFile.Load(ConfigPath)!;

        // The label is passed as the message so that a failing row names its kind of damage.
        Assert.True(loaded != null, damage);
        Assert.Equal("k3yK3yk3yK3yk3yK3yk3yK3yk3yK3y12", loaded.Key);
        Assert.Equal("1.4.2", loaded.AppVersion);
        // Partial damage gives one warning and no error, which sets it apart from a file that
        // holds no object.
        string warning = Assert.Single(log.Warnings);
        Assert.StartsWith("Cannot read all of " + ConfigPath + " (", warning);
        Assert.Contains(fault, warning);
        Assert.Empty(log.Exceptions);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void AFieldWhoseBytesAreNotUtf8IsLeftOutAndTheRestKept()
    {
        // The byte 0xFF cannot occur in UTF-8. The file is written as bytes because WriteAllText
        // would encode a string and so could not produce it.
        File.WriteAllBytes(ConfigPath, [.. "{\"Language\":\"de-"u8, 0xFF, .. "\",\"Key\":\"k3yK3yk3yK3yk3yK3yk3yK3yk3yK3y12\"}"u8]);

        ConfigFile loaded = ConfigFile.Load(ConfigPath)!;

        Assert.Equal("k3yK3yk3yK3yk3yK3yk3yK3yk3yK3y12", loaded.Key);
        Assert.Contains("\"Language\" is not a text", Assert.Single(log.Warnings));
    }

    [Fact]
    public void APlatformKeyThatDoesNotReadIsLeftOutAndTheOthersKept()
    {
        // The first entry has a text where platform needs a number and is dropped alone; the
        // second is complete and remains.
        File.WriteAllText(ConfigPath, "{\"platformKeys\":[{\"platform\":\"four\"},{\"platform\":4,\"platformId\":\"steam-1\",\"key\":\"pk\"}]}");

        ConfigFile loaded = ConfigFile.Load(ConfigPath)!;

        PlatformKey kept = Assert.Single(loaded.PlatformKeys!);
        Assert.Equal(("steam-1", "pk"), (kept.platformId, kept.key));
        Assert.Contains("a platform key does not read", Assert.Single(log.Warnings));
    }

    [Fact]
    public void AMissingFileOrPathGivesNothingSilently()
    {
        Assert.Null(ConfigFile.Load(null));
        // The folder is empty at this point. A file that does not exist gives null without a log
        // line, unlike one that exists but cannot be read.
        Assert.Null(ConfigFile.Load(ConfigPath));
        Assert.True(log.IsEmpty);
    }

    /// <summary>
    /// Digits count from the start of a segment, so v2 and abc42 give nothing. Those of "/12ab/34"
    /// are joined across segments to "1234". Where no digits are taken the result is null, not an
    /// empty string.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example/molds/42/molds.json", "42")]
    [InlineData("https://cdn.example/molds/42", "42")]
    [InlineData("https://cdn.example/molds/molds.json", null)]
    [InlineData("abc42", null)]
    [InlineData("/12ab/34", "1234")]
    [InlineData("/v2/7/", "7")]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void TheVersionIsTheFirstAllDigitSegmentOfTheAddress(string? url, string? expected) =>
        Assert.Equal(expected, ConfigFile.GetJsonVersionString(url));

    /// <summary>
    /// The whole text must be a number: "42a" gives 0, not 42. 99999999999 is above the 32-bit
    /// limit of 2147483647 and gives 0 as well, so 0 can mean either a real zero or an unreadable
    /// version.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("-3", -3)]
    [InlineData("42a", 0)]
    [InlineData("99999999999", 0)]
    [InlineData(null, 0)]
    public void VersionNumbersReadAsThirtyTwoBitIntegers(string? text, int expected)
    {
        var config = new ConfigFile { MoldVersion = text };

        Assert.Equal(expected, config.GetMoldVersionNumber());
        Assert.Equal(expected, ConfigFile.GetNumber(text));
    }

    /// <summary>
    /// Stricter than GetNumber, which reads "-3" as a number: here a sign is refused, as are
    /// spaces, empty text and null.
    /// </summary>
    [Theory]
    [InlineData("42", true)]
    [InlineData("0", true)]
    [InlineData("4 2", false)]
    [InlineData("-1", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void VersionStringsAreDigitsOnly(string? text, bool valid) => Assert.Equal(valid, ConfigFile.ValidateJsonVersionString(text));

    [Fact]
    public void SetLanguageTakesOnlyValidCodes()
    {
        var config = new ConfigFile();
        config.SetLanguage("fr-FR");
        // The refused code logs a warning and leaves the earlier "fr-FR" in place, neither
        // clearing it nor throwing.
        config.SetLanguage("french");

        Assert.Equal("fr-FR", config.Language);
        Assert.Equal("Language code is not valid: french", Assert.Single(log.Warnings));
    }

    [Fact]
    public void ValidateDropsMalformedLanguageAndServerVersionsOnly()
    {
        // "EN" is no valid language code, and "1x" and the empty text are not all digits, so these
        // three become null. "5" passes. ClientMoldVersion keeps "bad" because Validate does not
        // check it.
        var config = new ConfigFile { Language = "EN", SchemaVersion = "1x", MoldVersion = "5", LanguageVersion = "", ClientMoldVersion = "bad" };

        config.Validate();

        Assert.Null(config.Language);
        Assert.Null(config.SchemaVersion);
        Assert.Equal("5", config.MoldVersion);
        Assert.Null(config.LanguageVersion);
        Assert.Equal("bad", config.ClientMoldVersion);
    }

    [Fact]
    public void LoadConfigReportsTheFileOnTheMainThread()
    {
        File.WriteAllText(ConfigPath, SavedText);
        var loader = new LoadConfig(ConfigPath);
        var steps = new List<string>();
        ConfigEventArgs? loaded = null;
        loader.TaskStarted = _ => steps.Add("started");
        loader.TaskFinished = _ => steps.Add("finished");
        loader.ConfigLoaded += (_, e) => loaded = e;
        // The message handler is shared, so what earlier work left in its queue is cleared before
        // this load posts its own messages.
        MessageHandler.Instance().ProcessQueue();

        Assert.True(ThreadPool.QueueUserWorkItem(loader.Run));
        // Run works on a pool thread, while the event is delivered by pumping on this one. The
        // steps are read as soon as the event is seen, so "finished" must have arrived by then.
        MainThread.PumpUntil(() => loaded != null, "the config's load");

        Assert.Equal("de-DE", loaded!.ConfigFile!.Language);
        Assert.Equal(new[] { "started", "finished" }, steps);
    }

    [Fact]
    public void LoadConfigOfAMissingFileReportsNothingLoadedAndACancelledOneRefusesToRun()
    {
        var loader = new LoadConfig(ConfigPath);
        ConfigEventArgs? loaded = null;
        loader.ConfigLoaded += (_, e) => loaded = e;

        // ValidatePath reports the missing file, yet Run still raises ConfigLoaded with a null
        // ConfigFile. Listeners must therefore check the file and not take the event as proof of a
        // load.
        Assert.False(loader.ValidatePath());
        loader.Run();
        MainThread.PumpUntil(() => loaded != null, "the config's load");
        Assert.Null(loaded!.ConfigFile);

        loader.Cancel();
        // After Cancel, Run throws straight to its caller and does not end quietly or raise the
        // event.
        Assert.Throws<OperationCanceledException>(loader.Run);
    }

    private FileSaveResult Save(ConfigFile config)
    {
        // Blocks so that the synchronous tests can check the file at once. The task is not null
        // here because the config passed in is not null.
        return ConfigFile.Save(config, ConfigPath)!.GetAwaiter().GetResult();
    }

    private static ConfigFile Sample()
    {
        // The key is fixed because a new ConfigFile gets a random one, which could not match
        // SavedText. The two null fields check that nulls are written out and not skipped.
        var config = new ConfigFile
        {
            AppVersion = "1.4.2",
            SchemaVersion = "12",
            ClientSchemaVersion = "3",
            MoldVersion = "42",
            ClientMoldVersion = "7",
            LanguageVersion = "5",
            ClientLanguageVersion = null,
            Language = "de-DE",
            Key = "k3yK3yk3yK3yk3yK3yk3yK3yk3yK3y12",
            Hwid = null,
        };
        config.AddPlatformKey(new PlatformKey(PlatformKeyId.Steam, "steam-1", "pk"));
        return config;
    }
}
