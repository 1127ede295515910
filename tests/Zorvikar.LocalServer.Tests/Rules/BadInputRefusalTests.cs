using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// Whatever a client sends, a rule answers with a refusal: a key written twice in the JSON a parameter carries, a uid
/// of no player, a number out of the range a rule takes. A failed rule (90002) is the server's own fault alone.
/// </summary>
[Collection(BadInputRefusalCollection.Name)]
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

    // Every command line the tests send, of every family that has one, sent again with each whole number it carries
    // made a uid of no player, made negative and made far larger than anything held, and with each JSON object it
    // carries given a key twice: each is answered, none with a failed rule.
    [Fact]
    public async Task EveryCommandLineWithAnUnknownUidANegativeOrHugeNumberOrAKeyTwiceIsAnsweredWithoutAFailedRule()
    {
        var failed = new List<string>();
        await Parallel.ForEachAsync(RecordedLines(), new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, async (line, _) =>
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

    private static string Battle(string log) =>
        "/player/log_battle?battle_chapter_subtype=chapter_1&mission_index=0&battle_log=" + Uri.EscapeDataString(log);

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

/// <summary>The collection of <see cref="BadInputRefusalTests"/>: its sweep sends every recorded line several times and starts early.</summary>
[CollectionDefinition(Name)]
[LongCollection]
public sealed class BadInputRefusalCollection
{
    public const string Name = "bad input refused";
}
