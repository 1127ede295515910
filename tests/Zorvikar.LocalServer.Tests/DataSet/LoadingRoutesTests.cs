/*
 * Runs a local server per test and checks the routes a client uses while loading: the version
 * reply, the data files it names with their .md5 companions, the configuration and the first
 * player load. Most tests post the version form, take file addresses from the reply or the server,
 * and compare the downloads with the data directory or the server's held bytes. Faults and
 * versions are set on the running server, so the order of setting, requesting and clearing them
 * matters. A manual clock lets reply times be compared exactly.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.LocalServer.Tests.DataSet;

public sealed class LoadingRoutesTests : IAsyncLifetime
{
    /// <summary>
    /// Holds the three fields of an accepted version request; the refusal test sends the same form
    /// without its platform.
    /// </summary>
    private const string VersionForm = "language=en-US&client_version=1.0.0&platform=desktop";

    /// <summary>
    /// The order must follow the values of DataFileRole, because the names are paired with the
    /// roles by position.
    /// </summary>
    private static readonly string[] ClientFileNames =
        ["schema.json", "client_schema.json", "molds.json", "client_molds.json", "en-US.json", "en-US_client.json"];

    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    public LoadingRoutesTests()
    {
        server = new LocalGameServer(new LocalGameServerOptions { TimeProvider = clock });
    }

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => server.StopAsync();

    [Fact]
    public async Task TheVersionReplyAnswersEveryFieldTheClientReads()
    {
        var reply = await PostAsync("auth/version", VersionForm);

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal(clock.GetUtcNow().ToUnixTimeSeconds(), (long?)reply["time"]);
        var data = reply["data"]!.AsObject();
        Assert.Equal(server.Options.Version, (string?)data["version"]);
        Assert.Equal(0L, (long?)data["pvp_disabled"]);
        Assert.False((bool?)data["maintenance"]);
        Assert.StartsWith(server.DataBaseAddress, (string?)data["terms_url"]);
        Assert.StartsWith(server.DataBaseAddress, (string?)data["privacy_url"]);
        // With the other known keys filtered out, the six file keys must remain in this order, and
        // an unexpected extra key fails the comparison.
        Assert.Equal(["schema", "client_schema", "molds", "client_molds", "language", "client_language"],
            data.Select(p => p.Key).Where(k => k is not ("version" or "terms_url" or "privacy_url" or "pvp_disabled" or "maintenance")));
        Assert.Empty(server.Violations);
    }

    /// <summary>
    /// A language without files (fr-FR) and a word that is no language tag (german) both fall back
    /// to en-US.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "de-DE")]
    [InlineData("en-US", "en-US")]
    [InlineData("fr-FR", "en-US")]
    [InlineData("german", "en-US")]
    public async Task TheVersionReplyNamesTheAskedLanguagesFilesWhenTheDataSetHasThem(string asked, string named)
    {
        var data = (await PostAsync("auth/version", $"language={asked}&client_version=1.0.0&platform=desktop"))["data"]!.AsObject();
        using var http = new HttpClient();

        foreach (var (key, name) in new[] { ("language", named + ".json"), ("client_language", named + "_client.json") })
        {
            var address = new Uri((string)data[key]!);
            // Only the last extension is replaced, so a segment such as en-US_client.gz is
            // compared as en-US_client.json.
            Assert.Equal(name, Path.GetFileNameWithoutExtension(address.Segments[^1]) + ".json");
            Assert.Equal(File.ReadAllBytes(Path.Combine(server.Options.DataDirectory, name)), Decompress(await http.GetByteArrayAsync(address)));
        }
        // Asking for another language must leave the address of a file that doesn't depend on
        // language unchanged.
        Assert.Equal((string?)(await PostAsync("auth/version", VersionForm))["data"]!["molds"], (string?)data["molds"]);
    }

    [Fact]
    public async Task EveryFileTheVersionReplyNamesIsServedWithAMatchingCompanion()
    {
        var data = (await PostAsync("auth/version", VersionForm))["data"]!.AsObject();
        using var http = new HttpClient();

        // Zip stops at the shorter sequence, so a new role without a name in ClientFileNames would
        // go unchecked here.
        foreach (var (role, name) in Enum.GetValues<DataFileRole>().Zip(ClientFileNames))
        {
            var address = new Uri((string)data[DataFile.KeyOf(role)]!);
            Assert.False(char.IsAsciiDigit(address.Host[0]), $"{address}: the client would read the host's digits as the version");
            Assert.Equal(server.Data.VersionOf(role).ToString(), VersionSegment(address.OriginalString));
            Assert.Equal(name, Path.GetFileNameWithoutExtension(address.Segments[^1]) + ".json");

            byte[] file = await http.GetByteArrayAsync(address);
            string companion = await http.GetStringAsync(address + ".md5");

            // The companion's first line is the lower-case MD5 of the compressed bytes as sent,
            // not of the JSON inside them.
            Assert.Equal(Convert.ToHexStringLower(MD5.HashData(file)), companion.Split('\n')[0].Trim());
            Assert.Equal(File.ReadAllBytes(Path.Combine(server.Options.DataDirectory, name)), Decompress(file));
        }
    }

    [Fact]
    public async Task AFileIsServedOnlyUnderItsCurrentVersion()
    {
        // Taken before the version changes, because the address carries the version current at the
        // time of the call.
        string old = server.DataFileAddress(DataFileRole.Molds);

        server.Data.SetVersion(DataFileRole.Molds, 7);

        using var http = new HttpClient();
        Assert.Equal(404, (int)(await http.GetAsync(old)).StatusCode);
        Assert.Equal(404, (int)(await http.GetAsync(old + ".md5")).StatusCode);
        Assert.Equal("7", VersionSegment(server.DataFileAddress(DataFileRole.Molds)));
        Assert.Equal(200, (int)(await http.GetAsync(server.DataFileAddress(DataFileRole.Molds))).StatusCode);
        // The right version is not enough: a name outside the served files is also answered with
        // 404.
        Assert.Equal(404, (int)(await http.GetAsync(server.DataBaseAddress + "data/7/config.gz")).StatusCode);
    }

    [Theory]
    [InlineData("maintenance")]
    [InlineData("update")]
    [InlineData("mismatch")]
    public async Task TheVersionFaultsAnswerAsTheClosedServiceWould(string fault)
    {
        switch (fault)
        {
            case "maintenance": server.Faults.Maintenance = true; break;
            case "update": server.Faults.UpdateRequired = true; break;
            case "mismatch": server.Faults.VersionMismatch = true; break;
        }

        var reply = await PostAsync("auth/version", VersionForm);

        // Only "update" answers an error. "maintenance" succeeds with its flag set and the version
        // present, while "mismatch" succeeds without a version. The data object must exist in all
        // three cases, since the checks below read from it.
        Assert.Equal(fault == "update" ? "error" : "success", (string?)reply["type"]);
        Assert.Equal(fault == "update" ? ErrorCodes.UpdateRequired : null, (int?)reply["error"]);
        // A missing flag counts as false, so the other two faults may leave it out.
        Assert.Equal(fault == "maintenance", (bool?)reply["data"]!["maintenance"] ?? false);
        Assert.Equal(fault is "maintenance", reply["data"]!["version"] is not null);
        server.Faults.Clear();
        // The same server must answer normally straight after Clear, with no restart.
        Assert.Equal(server.Options.Version, (string?)(await PostAsync("auth/version", VersionForm))["data"]!["version"]);
    }

    [Fact]
    public async Task AWrongCompanionOrACutFileIsServedUntilCleared()
    {
        using var http = new HttpClient();
        // Read from the server's data rather than over HTTP, so the expected bytes are those
        // before the faults.
        byte[] whole = server.Data.Get(DataFileRole.Molds).Gzip;
        string molds = server.DataFileAddress(DataFileRole.Molds);
        string language = server.DataFileAddress(DataFileRole.Language);

        server.Faults.WrongMd5(DataFileRole.Molds);
        server.Faults.Truncate(DataFileRole.Language);

        // WrongMd5 changes only the companion; the file itself still arrives whole.
        Assert.Equal(whole, await http.GetByteArrayAsync(molds));
        Assert.NotEqual(Hash(whole), (await http.GetStringAsync(molds + ".md5")).Trim());
        byte[] cut = await http.GetByteArrayAsync(language);
        Assert.True(cut.Length < server.Data.Get(DataFileRole.Language).Gzip.Length);
        // By default the companion is the hash of the cut bytes, so a client comparing hashes sees
        // a match and can notice the damage only when reading the content.
        Assert.Equal(Hash(cut), (await http.GetStringAsync(language + ".md5")).Trim());
        // A cut gzip stream may read as a shorter text rather than fail: either way it is not the file.
        Assert.NotEqual(server.Data.Get(DataFileRole.Language).Json, TryDecompress(cut));

        // Now the companion keeps the whole file's hash while the body stays cut, so comparing
        // hashes does reveal it.
        server.Faults.Truncate(DataFileRole.Language, companionMatches: false);
        Assert.Equal(server.Data.Get(DataFileRole.Language).Md5, (await http.GetStringAsync(language + ".md5")).Trim());

        server.Faults.Clear();
        Assert.Equal(Hash(whole), (await http.GetStringAsync(molds + ".md5")).Trim());
        Assert.Equal(server.Data.Get(DataFileRole.Language).Gzip, await http.GetByteArrayAsync(language));
    }

    [Fact]
    public async Task AVersionFormWithoutAFieldIsRefusedAndReported()
    {
        // PostAsync still requires HTTP status 200, so the refusal has to arrive in the reply's
        // error field.
        var reply = await PostAsync("auth/version", "language=en-US&client_version=1.0.0");

        Assert.Equal(ErrorCodes.InvalidRequest, (int?)reply["error"]);
        Assert.Contains(server.Violations, v => v.Reason.Contains("\"platform\""));
    }

    [Fact]
    public async Task TheConfigurationReplyHoldsTheSectionsOfTheDataSet()
    {
        // The body "&" passes without a violation, whereas the empty body sent below is reported
        // as one.
        var reply = await PostAsync("auth/config", "&");

        Assert.Equal("success", (string?)reply["type"]);
        Assert.True(JsonNode.DeepEquals(server.Data.Config, reply["data"]));
        Assert.True((bool?)reply["data"]!["client"]!["validate_md5"]);
        Assert.Empty(server.Violations);

        await PostAsync("auth/config", "");
        Assert.Contains(server.Violations, v => v.Reason.Contains("/auth/config"));
    }

    [Fact]
    public async Task PlayerLoadAnswersTheSnapshotWithItsTimesMovedToTheReply()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await client.SendAsync("call 1 /player/load");
        var reply = await client.ReceiveJsonAsync();

        long time = (long)reply["time"]!;
        var written = server.Data.Snapshot;
        var result = reply["data"]!["result"]!.AsObject();
        // The shift keeps remaining durations intact. If the snapshot was written at 1000 and the
        // reply's time is 5000, the shift is 4000, and a buff written to expire at 1600 must come
        // back as 5600, still 600 seconds ahead.
        long moved = time - (long)written["last_active_ts"]!;
        Assert.Equal(clock.GetUtcNow().ToUnixTimeSeconds(), time);
        Assert.Equal(time, (long?)result["last_active_ts"]);
        Assert.Equal((long)written["buffs"]![0]!["expire_ts"]! + moved, (long?)result["buffs"]![0]!["expire_ts"]);
        // This time must come back as 0, so a written 0 must not have the shift added.
        Assert.Equal(0L, (long?)result["vip_expire_ts"]);
        Assert.Equal(1001L, (long?)result["uid"]);
        Assert.Equal("home", (string?)result["cities"]![0]!["subtype"]);
    }

    /// <summary>The version the client reads from an address: the first path segment made only of digits.</summary>
    private static string? VersionSegment(string address)
    {
        var result = new StringBuilder();
        bool mayBeNumber = false;
        foreach (char c in address)
        {
            if (c == '/')
            {
                // The length check lets the double slash after the scheme pass, because nothing
                // has been collected yet.
                if (mayBeNumber && result.Length > 0)
                {
                    break;
                }
                mayBeNumber = true;
            }
            else if (char.IsAsciiDigit(c) && mayBeNumber)
            {
                result.Append(c);
            }
            else
            {
                mayBeNumber = false;
            }
        }
        return result.Length == 0 ? null : result.ToString();
    }

    private static string Hash(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    private static byte[] Decompress(byte[] gzip)
    {
        using var input = new GZipStream(new MemoryStream(gzip), CompressionMode.Decompress);
        using var output = new MemoryStream();
        input.CopyTo(output);
        return output.ToArray();
    }

    private static byte[]? TryDecompress(byte[] gzip)
    {
        try
        {
            return Decompress(gzip);
        }
        catch (InvalidDataException)
        {
            // Null also differs from the file's text, so a stream that fails to decompress
            // satisfies the caller's check. Other exceptions still fail the test.
            return null;
        }
    }

    private async Task<JsonObject> PostAsync(string path, string body)
    {
        // Error replies must also come with status 200 and a JSON object as their body, or the
        // test stops here.
        var (status, text) = await DeviceAuthClient.PostAsync(server.HttpBaseAddress + path, body);
        Assert.Equal(200, status);
        return JsonNode.Parse(text)!.AsObject();
    }
}
