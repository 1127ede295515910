using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// Whatever a client sends, a rule answers with a refusal: a key written twice in the JSON a parameter carries, a uid
/// of no player, a number out of the range a rule takes. A failed rule (90002) is the server's own fault alone.
/// </summary>
public sealed class BadInputRefusalTests
{
    private const string Carriers =
        """[{"carrier_id":1,"subtype":"ember_sprite","level":0,"actor_id":1},{"carrier_id":2,"subtype":"frost_warden","level":0,"actor_id":2},{"carrier_id":3,"subtype":"pellan_halvern","level":0,"actor_id":3}]""";

    private const string Waves = """[{"enemies":[{"subtype":"raider","level":0,"actor_id":11}]}]""";

    private const string Turns = """[{"actor":11,"changed":{"actors":[{"id":3,"health":0}]}},{"actor":1,"changed":{"actors":[{"id":11,"health":0}]}}]""";

    // A battle's log with a key written twice at its top, in a wave and in a carrier; a rally boost for a leader who
    // is no player; an item used a negative number of times.
    public static TheoryData<string, string, int> Refused() => new()
    {
        { "a key twice in the battle's log", Battle("{\"stars\":2,\"stars\":3,\"total_turns\":2,\"player_carriers\":" + Carriers + ",\"waves\":" + Waves + ",\"turns\":" + Turns + "}"), 10005 },
        { "a key twice in a wave", Battle("{\"stars\":2,\"total_turns\":2,\"player_carriers\":" + Carriers + ",\"waves\":[{\"enemies\":[],\"enemies\":[{\"subtype\":\"raider\",\"level\":0,\"actor_id\":11}]}],\"turns\":" + Turns + "}"), 10005 },
        { "a key twice in a carrier", Battle("{\"stars\":2,\"total_turns\":2,\"player_carriers\":" + Carriers.Replace("{\"carrier_id\":1,", "{\"carrier_id\":1,\"carrier_id\":1,", StringComparison.Ordinal) + ",\"waves\":" + Waves + ",\"turns\":" + Turns + "}"), 10005 },
        { "a rally leader who is no player", "/alliance/item_march?item_subtype=march_25_percent_boost&march_id=1&target_uid=9999", 10030 },
        { "an item used a negative number of times", "/player/item?item_subtype=currency3_10k&quantity=-1", 10051 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task BadInputIsRefusedWithItsCodeAndChangesNothing(string what, string line, int code)
    {
        var logs = new List<string>();
        var server = CheckedServer.New(new LocalGameServerOptions { LoginTimeout = CheckedServer.PatientLogin, Log = message => { lock (logs) { logs.Add(message); } } });
        server.Start();
        try
        {
            await using var client = await RuleCall.LogInAsync(server);
            await client.SendRefusedAsync(line, code, server.World.FindPlayer(1001)!);
            lock (logs)
            {
                Assert.True(!logs.Exists(log => log.Contains("failed", StringComparison.Ordinal)), what + ": " + string.Join("\n", logs));
            }
        }
        finally
        {
            await CheckedServer.StopAsync(server);
        }
    }

    private static string Battle(string log) =>
        "/player/log_battle?battle_chapter_subtype=chapter_1&mission_index=0&battle_log=" + Uri.EscapeDataString(log);
}

/// <summary>
/// Whatever a client sends, of every command line the tests send, no rule fails. The sweep sends every recorded line
/// several times: it is cut into parts, each taking every <see cref="Parts"/>th line, each in a collection of its own
/// that starts first, so that they run side by side.
/// </summary>
public abstract class BadInputSweepTests(int part)
{
    /// <summary>How many parts the lines are cut into.</summary>
    public const int Parts = 4;

    /// <summary>The name of the collection of a part.</summary>
    public const string CollectionName = "bad input refused, part ";

    // Every command line the tests send, of every family that has one, sent again with each whole number it carries
    // made a uid of no player, made negative and made far larger than anything held, and with each JSON object it
    // carries given a key twice: each is answered, none with a failed rule.
    [Fact]
    public async Task EveryCommandLineWithAnUnknownUidANegativeOrHugeNumberOrAKeyTwiceIsAnsweredWithoutAFailedRule()
    {
        var failed = new List<string>();
        await Parallel.ForEachAsync(RecordedLines().Where((_, at) => at % Parts == part), new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, async (line, _) =>
        {
            var server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = new ManualTimeProvider(), LoginTimeout = CheckedServer.PatientLogin });
            server.Start();
            try
            {
                await using var client = await DeviceAuthClient.LogInAsync(server);
                int id = 0;
                foreach (string bad in Spoilt(line))
                {
                    await client.SendAsync("call " + ++id + " " + bad);
                    JsonObject reply = await World.KeptAcrossAStartTests.ReplyAsync(client);
                    if ((int?)reply["error"] == ErrorCodes.InternalServerError)
                    {
                        lock (failed)
                        {
                            failed.Add(bad.Length <= 160 ? bad : bad[..160] + "...");
                        }
                    }
                }
            }
            finally
            {
                await CheckedServer.StopAsync(server);
            }
        });

        Assert.True(failed.Count == 0, "A failed rule answered bad input:\n" + string.Join("\n", failed.Order(StringComparer.Ordinal)));
    }

    private static IEnumerable<string> RecordedLines() =>
        File.ReadAllLines(Path.Combine(RepositoryFolder.Root(), "tests", "Zorvikar.LocalServer.Tests", "World", "RecordedCommandLines.txt"))
            .Where(line => line.Contains('?', StringComparison.Ordinal));

    /// <summary>The line once for each of its parameters spoilt each way that fits it.</summary>
    private static IEnumerable<string> Spoilt(string line)
    {
        string[] split = line.Split('?', 2);
        string[] pairs = split[1].Split('&');
        for (int i = 0; i < pairs.Length; i++)
        {
            string[] pair = pairs[i].Split('=', 2);
            if (pair.Length < 2)
            {
                continue;
            }

            var values = new List<string>();
            if (long.TryParse(pair[1], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out _))
            {
                values.AddRange(["999999", "-1", "99999999999999"]);
            }

            string value = Uri.UnescapeDataString(pair[1]);
            if (value.StartsWith('{'))
            {
                values.Add(Uri.EscapeDataString("{\"twice\":1,\"twice\":2," + value[1..]));
            }

            foreach (string spoilt in values)
            {
                string[] copy = (string[])pairs.Clone();
                copy[i] = pair[0] + "=" + spoilt;
                yield return split[0] + "?" + string.Join('&', copy);
            }
        }
    }
}

/// <summary>The first part of <see cref="BadInputSweepTests"/>.</summary>
[Collection(BadInputSweepTests.CollectionName + "1")]
public sealed class BadInputSweepPart1Tests() : BadInputSweepTests(0);

/// <summary>The second part of <see cref="BadInputSweepTests"/>.</summary>
[Collection(BadInputSweepTests.CollectionName + "2")]
public sealed class BadInputSweepPart2Tests() : BadInputSweepTests(1);

/// <summary>The third part of <see cref="BadInputSweepTests"/>.</summary>
[Collection(BadInputSweepTests.CollectionName + "3")]
public sealed class BadInputSweepPart3Tests() : BadInputSweepTests(2);

/// <summary>The fourth part of <see cref="BadInputSweepTests"/>.</summary>
[Collection(BadInputSweepTests.CollectionName + "4")]
public sealed class BadInputSweepPart4Tests() : BadInputSweepTests(3);

/// <summary>The collection of the first part of <see cref="BadInputSweepTests"/>.</summary>
[CollectionDefinition(BadInputSweepTests.CollectionName + "1")]
[LongCollection]
public sealed class BadInputSweepPart1Collection;

/// <summary>The collection of the second part of <see cref="BadInputSweepTests"/>.</summary>
[CollectionDefinition(BadInputSweepTests.CollectionName + "2")]
[LongCollection]
public sealed class BadInputSweepPart2Collection;

/// <summary>The collection of the third part of <see cref="BadInputSweepTests"/>.</summary>
[CollectionDefinition(BadInputSweepTests.CollectionName + "3")]
[LongCollection]
public sealed class BadInputSweepPart3Collection;

/// <summary>The collection of the fourth part of <see cref="BadInputSweepTests"/>.</summary>
[CollectionDefinition(BadInputSweepTests.CollectionName + "4")]
[LongCollection]
public sealed class BadInputSweepPart4Collection;
