/*
 * Checks how the client picks the data files to download and decides whether a copy on disk can be
 * kept. Each test works in its own temporary folder, which serves as the client's persistent data
 * path. The helpers at the end build a server reply, an installed configuration and held files,
 * and the tests damage or remove single files before asking LoadingUtils again. A held file
 * consists of an archive, its unpacked JSON copy and an MD5 companion.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Core.Loading;

public sealed class LoadingUtilsTests : IDisposable
{
    private const string Base = "https://data.example.test/";
    /// <summary>
    /// The random part keeps tests that run at the same time out of each other's folders.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-update-" + Guid.NewGuid().ToString("N"));
    private readonly GameInformation information;
    /// <summary>
    /// Capture begins with the instance, before any helper or tested call runs, so the warnings and
    /// messages checked later are caught.
    /// </summary>
    private readonly LogCapture log = LogCapture.Start();

    public LoadingUtilsTests()
    {
        Directory.CreateDirectory(folder);
        information = new GameInformation(new ServerEnvironment(ServerType.Test, Base, "dev", "1.0")) { PersistentDataPath = folder };
    }

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// An accepted name ends in .gz or .gz.md5 and has a plain stem before it. The names config,
    /// Preferences and keychain are refused even with such an ending, because they belong to the
    /// client's own files. An empty stem, a lone dot, a percent escape and a letter outside ASCII
    /// are refused as well.
    /// </summary>
    [Theory]
    [InlineData("molds.gz", true)]
    [InlineData("molds.gz.md5", true)]
    [InlineData("en-US_client.gz", true)]
    [InlineData("config.gz", false)]
    [InlineData("Preferences.gz", false)]
    [InlineData("keychain.gz.md5", false)]
    [InlineData("config.gz.md5", false)]
    [InlineData("molds.md5", false)]
    [InlineData(".gz.md5", false)]
    [InlineData("config.json", false)]
    [InlineData("molds.json", false)]
    [InlineData("run.exe", false)]
    [InlineData("..gz", false)]
    [InlineData(".gz", false)]
    [InlineData("a%2F..%2Fconfig.gz", false)]
    [InlineData("mölds.gz", false)]
    public void OnlyPlainCompressedOrCompanionNamesThatNoFileOfTheClientsTakesMayBeSaved(string name, bool safe) =>
        Assert.Equal(safe, LoadingUtils.IsSafeDownloadName(name));

    /// <summary>
    /// Uri resolves x/../config.gz to config.gz, which is then refused as a client file name. The
    /// escaped slash is not resolved, so that segment keeps its percent sign and is refused for it.
    /// An address that ends in a slash has no file name to save.
    /// </summary>
    [Theory]
    [InlineData("https://data.example.test/data/3/molds.gz", "molds.gz")]
    [InlineData("https://data.example.test/data/3/..%2Fconfig.gz", null)]
    [InlineData("https://data.example.test/data/3/x/../config.gz", null)]
    [InlineData("https://data.example.test/data/3/", null)]
    public void TheSavedNameIsTheAddressesLastSegmentWhenItIsSafe(string address, string? expected) =>
        Assert.Equal(expected, LoadingUtils.GetSafeFileName(new Uri(address)));

    /// <summary>
    /// With no installed configuration there is nothing to compare versions with, so all six files
    /// are listed. The last argument asks for the MD5 companions instead of the archives, hence the
    /// .gz.md5 ending that is cut off before comparing.
    /// </summary>
    [Fact]
    public void WithoutConfigFileEveryFileIsFetchedAndOnlyTheClientLanguageIsOptional()
    {
        HttpVersionResponse version = Version();

        List<UpdateFileRequest> files = LoadingUtils.GetFilesToUpdate(version, information, null, null, true)!;

        Assert.Contains("Version is not the same.", log.Messages);
        Assert.Equal(["schema", "client_schema", "molds", "client_molds", "en-US", "en-US_client"],
            files.Select(file => file.uri.Segments[^1].Replace(".gz.md5", "", StringComparison.Ordinal)));
        // Follows the order of the names above: only en-US_client, the last, may be missing
        // without failing the update.
        Assert.Equal([false, false, false, false, false, true], files.Select(file => file.optional));
    }

    /// <summary>
    /// The versions agree, so the files on disk decide. Only molds is held with a companion that
    /// does not match, and only its archive is requested.
    /// </summary>
    [Fact]
    public void HeldFilesOfTheSameVersionThatMatchTheirCompanionsAreNotFetchedAgain()
    {
        HttpVersionResponse version = Version();
        ConfigFile config = InstalledConfig(version);
        foreach (string name in new[] { "schema", "client_schema", "molds", "client_molds", "en-US", "en-US_client" })
        {
            Hold(name, "bytes of " + name, matching: name != "molds");
        }

        List<UpdateFileRequest> files = LoadingUtils.GetFilesToUpdate(version, information, null, config, false)!;
        List<UpdateFileRequest> companions = LoadingUtils.GetFilesToUpdate(version, information, null, config, true)!;

        Assert.Equal(["molds.gz"], files.Select(file => file.uri.Segments[^1]));
        // The companions are requested for all six files, even those whose archives are kept.
        Assert.Equal(6, companions.Count);
    }

    /// <summary>
    /// Takes one file through its states in turn, each step building on the files the previous one
    /// left: absent, complete, wrong companion, no companion, and finally no unpacked copy.
    /// </summary>
    [Fact]
    public void AHeldFileIsValidOnlyWithItsUnpackedCopyAndAMatchingOrMissingCompanion()
    {
        string address = Base + "data/3/molds.gz";
        Assert.False(LoadingUtils.IsFileValid(information, null, address));

        Hold("molds", "documents", matching: true);
        Assert.True(LoadingUtils.IsFileValid(information, null, address));

        // A well-formed hash that is not the archive's. It makes the file invalid by default, but
        // not when the server configuration turns the MD5 check off.
        File.WriteAllText(Path.Combine(folder, "molds.gz.md5"), "0123456789abcdef0123456789abcdef\n");
        Assert.False(LoadingUtils.IsFileValid(information, null, address));
        Assert.True(LoadingUtils.IsFileValid(information, ConfigWith(validateMd5: false), address));

        File.Delete(Path.Combine(folder, "molds.gz.md5"));
        Assert.True(LoadingUtils.IsFileValid(information, null, address));

        File.Delete(Path.Combine(folder, "molds.json"));
        Assert.False(LoadingUtils.IsFileValid(information, null, address));
    }

    /// <summary>
    /// The three copies are cut off, hold another value, or have one extra line break. The last two
    /// are readable JSON, so they can only be found by comparing them with the archive's content.
    /// </summary>
    [Theory]
    [InlineData("{\"cost\": {\"quan")]
    [InlineData("{\"molds\": 2}")]
    [InlineData("{\"molds\": 1}\n")]
    public void ADamagedUnpackedCopyIsMadeAgainFromAnArchiveThatMatchesItsCompanion(string damaged)
    {
        // A copy that still reads as JSON is damaged as well when it is not what its archive holds.
        HttpVersionResponse version = Version();
        HoldAll();
        File.WriteAllText(Path.Combine(folder, "molds.json"), damaged);

        List<UpdateFileRequest> files = LoadingUtils.GetFilesToUpdate(version, information, null, InstalledConfig(version), false)!;

        // Nothing is requested because the archive still matches its companion: the copy is
        // unpacked from it again, and one warning records the repair.
        Assert.Empty(files);
        Assert.Equal("{\"molds\": 1}", File.ReadAllText(Path.Combine(folder, "molds.json")));
        Assert.StartsWith("The data file molds.json was damaged (", Assert.Single(log.Warnings));
    }

    /// <summary>
    /// The copies are not JSON, an array instead of an object, two objects in a row, and a string
    /// with half of a surrogate pair. Each counts as damaged.
    /// </summary>
    [Theory]
    [InlineData("garbage!!")]
    [InlineData("[1, 2]")]
    [InlineData("{\"a\": 1} {\"b\": 2}")]
    [InlineData("{\"a\": \"\\udc00\"}")]
    public void AnUnpackedCopyThatItsArchiveDoesNotMendIsDownloadedAgain(string damaged)
    {
        // Without the MD5 check an archive that is damaged too still counts as held.
        HttpVersionResponse version = Version();
        HoldAll();
        File.WriteAllText(Path.Combine(folder, "en-US.json"), damaged);
        // The archive cannot be unpacked, so the repair fails and the file has to be fetched. With
        // the MD5 check on, the archive would already be turned down for not matching its
        // companion.
        File.WriteAllText(Path.Combine(folder, "en-US.gz"), "not gzip");

        List<UpdateFileRequest> files = LoadingUtils.GetFilesToUpdate(version, information, ConfigWith(validateMd5: false), InstalledConfig(version), false)!;

        Assert.Equal(["en-US.gz"], files.Select(file => file.uri.Segments[^1]));
        Assert.Contains(log.Warnings, line => line.StartsWith("The data file en-US.json is damaged (", StringComparison.Ordinal)
            && line.EndsWith(") and its archive does not mend it; it is downloaded again", StringComparison.Ordinal));
        // A failed repair is reported as a warning only; the unpacking error must not reach the
        // log as an exception.
        Assert.Empty(log.Exceptions);
    }

    /// <summary>
    /// A reply without data gives defaults instead of throwing. The null file list means that no
    /// version is known, which differs from the empty list of a client that is up to date.
    /// </summary>
    [Fact]
    public void AReplyWithoutDataHasNoVersion()
    {
        var reply = new HttpVersionResponse(JsonNode.Parse("""{"type":"success","time":5}"""));

        Assert.Null(reply.version);
        Assert.False(reply.maintenance);
        Assert.Equal(0, reply.pvp_disabled);
        Assert.Null(LoadingUtils.GetFilesToUpdate(reply, information, null, null, false));
    }

    /// <summary>
    /// In this raw string doubled braces insert a value and single ones are plain JSON. The space
    /// between the last two braces is needed, since two closing braces together would not compile
    /// here.
    /// </summary>
    private static HttpVersionResponse Version() => new(JsonNode.Parse($$"""
        {"type":"success","time":1700000000,"data":{"version":"7",
          "schema":"{{Base}}data/3/schema.gz","client_schema":"{{Base}}data/3/client_schema.gz",
          "molds":"{{Base}}data/3/molds.gz","client_molds":"{{Base}}data/3/client_molds.gz",
          "language":"{{Base}}data/3/en-US.gz","client_language":"{{Base}}data/3/en-US_client.gz",
          "pvp_disabled":1700000500,"maintenance":false} }
        """));

    /// <summary>
    /// The app version is copied from the reply, and each 3 equals the folder number in the reply's
    /// addresses, so nothing looks outdated and only the state of the files on disk counts.
    /// </summary>
    private static ConfigFile InstalledConfig(HttpVersionResponse version) => new()
    {
        AppVersion = version.version,
        SchemaVersion = "3",
        ClientSchemaVersion = "3",
        MoldVersion = "3",
        ClientMoldVersion = "3",
        LanguageVersion = "3",
        ClientLanguageVersion = "3",
    };

    /// <summary>
    /// Builds a server configuration whose client section holds just the MD5 switch.
    /// </summary>
    private static ServerConfig ConfigWith(bool validateMd5)
    {
        var config = new ServerConfig();
        config.AddSection(ServerConfig.ClientSection, new Dictionary<string, object> { [LoadingUtils.ValidateMd5Key] = validateMd5 });
        return config;
    }

    // Every file held as a real archive of a small object, its unpacked copy and a matching companion.
    private void HoldAll()
    {
        foreach (string name in new[] { "schema", "client_schema", "molds", "client_molds", "en-US", "en-US_client" })
        {
            // The archive packs the very text that is written as the unpacked copy below, so the
            // two agree until a test overwrites one of them.
            byte[] archive = Zorvikar.Client.Tests.Framework.Network.FrameCodec.Gzip("{\"" + name + "\": 1}");
            File.WriteAllBytes(Path.Combine(folder, name + ".gz"), archive);
            File.WriteAllText(Path.Combine(folder, name + ".json"), "{\"" + name + "\": 1}");
            // The hash is taken over the compressed bytes, not the JSON. The line break after it
            // must be tolerated when the companion is read.
            File.WriteAllText(Path.Combine(folder, name + ".gz.md5"), CryptoUtils.GetMd5Hash(archive) + "\n");
        }
    }

    // The file held as a real archive of a small object and its unpacked copy, with a companion that matches or not.
    private void Hold(string name, string content, bool matching)
    {
        string json = "{\"" + content + "\": 1}";
        byte[] bytes = Zorvikar.Client.Tests.Framework.Network.FrameCodec.Gzip(json);
        File.WriteAllBytes(Path.Combine(folder, name + ".gz"), bytes);
        File.WriteAllText(Path.Combine(folder, name + ".json"), json);
        // The replacement has the length of an MD5 hash, so the file fails on its value and not on
        // its form.
        File.WriteAllText(Path.Combine(folder, name + ".gz.md5"), (matching ? CryptoUtils.GetMd5Hash(bytes) : new string('0', 32)) + "\n");
    }
}
