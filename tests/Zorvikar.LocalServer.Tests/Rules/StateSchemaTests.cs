/*
 * Tests the schema checker with single writes to a seeded player, and guards the data and sources
 * it depends on. One table of writes feeds two theories: the first compares two parsed states, the
 * second demands the same faults when the write is told as two texts, with and without its keys.
 * Other tests check whole snapshots, the list of bookkeeping keys, and the source text of the rule
 * tests, which must leave making and stopping servers to CheckedServer.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed partial class StateSchemaTests
{
    private static readonly string DataFolder = Path.Combine(AppContext.BaseDirectory, "LocalServerData");

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below
    /// DataFolder, whose value it uses.
    /// </summary>
    private static readonly StateSchema Schema = StateSchema.Load(Path.Combine(DataFolder, "schema.json"));

    // Each case changes the seeded player once; null where nothing is wrong with the write.
    public static TheoryData<string, Action<JsonObject>, string?> Writes() => new()
    {
        { "a level of a whole number", p => Structure(p)["level"] = 4, null },
        { "a level with a fraction", p => Structure(p)["level"] = 4.5, "player.cities[0].structures[0].level: 4.5 where the schema wants \"int\"" },
        { "an int past 32 bits", p => p["player_icon"] = 3_000_000_000L, "player.player_icon: 3000000000 where the schema wants \"int\"" },
        { "a long past 32 bits", p => p["vip_points"] = 3_000_000_000L, null },
        { "a uid as text", p => Structure(p)["uid"] = "6001", "player.cities[0].structures[0].uid: \"6001\" where the schema wants \"long\"" },
        { "a real written whole", p => p["buffs"]![0]!["modifier"] = 1, null },
        { "a flag as a number", p => p["admin"] = 0, "player.admin: 0 where the schema wants \"bool\"" },
        { "a name too short", p => p["name"] = "Al", "player.name: \"Al\" where the schema wants a string of 3 to 16 letters" },
        { "null where it is allowed", p => p["_realm"] = null, null },
        { "null where it is not", p => p["language"] = null, "player.language: null where the schema wants \"string\"" },
        { "a misspelt key", p => Structure(p)["levl"] = 4, "player.cities[0].structures[0].levl: a key the schema's \"structure\" does not have" },
        { "a new record with a misspelt key", p => Structures(p).Add(new JsonObject { ["subtype"] = "farm", ["uid"] = 6100, ["upgrade_tss"] = 0 }), "player.cities[0].structures[22].upgrade_tss: a key the schema's \"structure\" does not have" },
        { "a record moved within its list", p => Structures(p).Insert(0, Structures(p)[^1]!.DeepClone()), null },
        { "a list where a record goes", p => p["_realm"] = new JsonArray(), "player._realm: [] where the schema wants a \"realm\" record" },
        { "a list emptied", p => p["notifications"] = new JsonArray(), null },
        { "a blocked player's name as a number", p => p["blocked_players"] = new JsonArray(new JsonObject { ["target"] = 1002, ["_target_name"] = 5 }), "player.blocked_players[0]._target_name: 5 where the schema wants \"string\"" },
        { "a rally's capacity as text", p => Structure(p)["rally_capacity"] = "9", "player.cities[0].structures[0].rally_capacity: \"9\" where the schema wants \"int\"" },
        { "no carrier waiting", p => p["carrier_overflow"] = null, null },
        { "a preference past its length", p => p["preferences"] = new JsonArray(new JsonObject { ["subtype"] = "troop_power", ["value"] = new string('x', 2049) }), "player.preferences[0].value: \"xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx... where the schema wants a string of 0 to 2048 letters" },
        { "the server's own key", p => p["_demolish_remaining"] = 9, null },
    };

    /// <summary>
    /// A fault's path tells which record was looked at: the added farm is structures[22] because
    /// the seed holds 22 before it. The record copied to the front shifts all the others, yet gives
    /// no fault, since an element equal to an earlier one is passed over wherever it stands. The
    /// long preference is shown by its first 37 characters, the opening quote among them, and three
    /// dots.
    /// </summary>
    [Theory]
    [MemberData(nameof(Writes))]
    public void AWriteIsCheckedAgainstTheSchemaWhereItChanged(string name, Action<JsonObject> write, string? fault)
    {
        JsonObject before = Seed("player.json");
        // The write changes its argument in place, so it gets a deep clone; otherwise both states
        // would be the same and no fault could show.
        var after = (JsonObject)before.DeepClone();
        write(after);

        List<string> faults = Schema.CheckChanged("player", before, after);

        // A faulty write must give exactly its one fault, so a second, unexpected one fails the
        // case too.
        Assert.True(fault is null ? faults.Count == 0 : faults.SequenceEqual([fault]), name + ": " + string.Join(" | ", faults));
    }

    // A checked server is told each write as its two texts and the keys it sets, or none when it writes the whole text.
    [Theory]
    [MemberData(nameof(Writes))]
    public void AWriteToldByItsTextsAndKeysFindsWhatItsStatesShow(string name, Action<JsonObject> write, string? fault)
    {
        JsonObject before = Seed("player.json");
        var after = (JsonObject)before.DeepClone();
        write(after);
        // Keys are top-level only: a changed structure level gives just "cities". A key added with
        // a null value reads like an absent one here and is not listed.
        string[] keys = [.. after.Select(pair => pair.Key).Where(key => before[key]?.ToJsonString() != after[key]?.ToJsonString())];

        List<string> expected = Schema.CheckChanged("player", before, after);

        Assert.True(fault is null ? expected.Count == 0 : expected.SequenceEqual([fault]), name + ": " + string.Join(" | ", expected));
        Assert.Equal(expected, Schema.CheckWritten("player", before.ToJsonString(), after.ToJsonString(), keys));
        Assert.Equal(expected, Schema.CheckWritten("player", before.ToJsonString(), after.ToJsonString(), keys: null));
        // Equal texts give no faults even when the state itself is faulty, because nothing was
        // written.
        Assert.Empty(Schema.CheckWritten("player", after.ToJsonString(), after.ToJsonString(), keys));
    }

    [Fact]
    public void WhatAWriteLeftAsItWasIsNotLookedAt()
    {
        JsonObject before = Seed("player.json");
        // The text "no" does not fit a bool, but it stands in both states, so only the valid power
        // is compared with the schema.
        before["admin"] = "no";
        var after = (JsonObject)before.DeepClone();
        after["power"] = 1600;

        Assert.Empty(Schema.CheckChanged("player", before, after));
    }

    [Theory]
    [InlineData("player", "player.json")]
    [InlineData("player", "player2.json")]
    [InlineData("player", "player3.json")]
    [InlineData("player", "player4.json")]
    [InlineData("alliance", "alliance.json")]
    public void TheDataSetsOwnSnapshotsKeepToTheSchema(string type, string file)
    {
        // With null as the earlier state nothing counts as unchanged, so the whole record is
        // checked, down through its nested records and lists.
        Assert.Empty(Schema.CheckChanged(type, null, Seed(file)));
    }

    [Fact]
    public void TheListedKeysAreNoneThatTheSchemaNames()
    {
        // The checker looks a key up in the schema first, so a listed key that the schema also
        // names would be held to its type and the entry would have no effect.
        var stale = StateSchema.ServerBookkeeping
            .SelectMany(entry => entry.Value.Where(key => Schema.KeysOf(entry.Key).Contains(key)).Select(key => entry.Key + "." + key))
            .ToList();

        Assert.True(stale.Count == 0, "The schema names these; the server's own keys are none of its:\n" + string.Join("\n", stale));
    }

    // A rule test that made its own server would run its rules unchecked.
    [Fact]
    public void EveryRuleTestRunsOnACheckedServer()
    {
        // The sources are read from the repository at run time, and only those directly in this
        // folder. CheckedServer.cs is left out, being the place the others are sent to.
        string folder = Path.Combine(RepositoryFolder.Root(), "tests", "Zorvikar.LocalServer.Tests", "Rules");

        var own = Directory.EnumerateFiles(folder, "*.cs")
            .Where(path => Path.GetFileName(path) != "CheckedServer.cs")
            .SelectMany(path => OwnServer().Matches(File.ReadAllText(path)).Select(match => Path.GetFileName(path) + ": " + match.Value))
            .ToList();

        Assert.True(own.Count == 0, "Make and stop the server of a rule test with CheckedServer.New and CheckedServer.StopAsync:\n" + string.Join("\n", own));
    }

    /// <summary>
    /// Matches a server made with its type named after new, one declared with the type left out
    /// after new, and a stop call without arguments; CheckedServer's own stop takes the server and
    /// so passes. Comments and strings are searched as well, this file's included, so none may
    /// spell out such a call.
    /// </summary>
    [GeneratedRegex(@"new\s+LocalGameServer\s*\(|LocalGameServer\s+\w+\s*=\s*new\s*\(|\b\w+\.StopAsync\(\)")]
    private static partial Regex OwnServer();

    private static JsonObject Seed(string file) => JsonNode.Parse(File.ReadAllText(Path.Combine(DataFolder, file)))!.AsObject();

    /// <summary>
    /// Returns the live node inside the given player, not a copy, which is how the writes above
    /// reach the state under test.
    /// </summary>
    private static JsonArray Structures(JsonObject player) => player["cities"]![0]!["structures"]!.AsArray();

    private static JsonObject Structure(JsonObject player) => Structures(player)[0]!.AsObject();
}
