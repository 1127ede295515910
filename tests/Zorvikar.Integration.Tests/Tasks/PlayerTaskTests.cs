/*
 * Exercises the tasks that load, refresh, look up, search and rank players, from the client's
 * request to the event or callback that delivers the result. A typical test creates a task,
 * attaches a handler that stores the outcome in a local, executes the task and steps the client
 * until that local is filled. The result event is waited for apart from the task's own success or
 * failure. Where a reply or a difference between the copies is needed, the test scripts the server
 * or edits its player first. Some tests also check the encoded form that was sent, which ties them
 * to field names and their order.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>The player load, reload, lookup and name tasks of the client against the local server's rules.</summary>
public sealed class PlayerTaskTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AFullLoadHandsOverTheSnapshotWithTheTimeOfTheReply()
    {
        var task = new PlayerLoadTask(rig.Client.Manager);
        var results = new List<PlayerLoadResult>();
        task.OnPlayerLoaded += (_, result) => results.Add(result);
        long? time = null;
        Assert.True(task.Execute());
        // The handler can be added after Execute because the reply is awaited only in the frames
        // stepped below. It reads the time from the raw reply, giving the snapshot's requestTime
        // an independent value to match.
        task.RequestReceivedEvent += (sender, _) => time = (long?)((NetCommandRequest)sender!).JsonData!["time"];

        rig.Client.StepUntil(() => results.Count == 1 && time != null, "the loaded snapshot");

        Assert.True(results[0].IsValid);
        Assert.Equal(time, results[0].requestTime);
        Assert.Equal(1001L, (long)results[0].playerData!["uid"]!);
    }

    [Fact]
    public void AFullLoadHandsOverTheSnapshotAlsoAsItsParsedValueReadableAfterTheFrame()
    {
        var task = new PlayerLoadTask(rig.Client.Manager);
        PlayerLoadResult? loaded = null;
        task.OnPlayerLoaded += (_, result) => loaded = result;
        Assert.True(task.Execute());

        rig.Client.StepUntil(() => loaded != null, "the loaded snapshot");
        // A JsonElement can no longer be read once its JsonDocument is disposed. Letting two
        // frames pass before the reading shows that the element does not depend on a document
        // released with its frame.
        rig.Client.StepFrames(2);

        JsonElement snapshot = loaded!.playerElement!.Value;
        Assert.Equal(1001L, snapshot.GetProperty("uid").GetInt64());
        Assert.Equal((string?)loaded.playerData!["name"], snapshot.GetProperty("name").GetString());
    }

    [Fact]
    public void ALoadReplyWithoutAResultIsTheInvalidResultRaisedOnce()
    {
        // The session's troop-power store goes out once its player is initialised (after the read news' own store); the
        // next request is this test's.
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/preference/set" && answer.Call.Params.Contains("troop_power", StringComparison.Ordinal)),
            "the troop power store");
        // The scripted reply must carry the id of the request it answers, so the id is foretold as
        // the last one plus one. A background request slipping in between would take that id,
        // hence the wait above.
        int nextRequest = rig.Server.Calls[^1].RequestId + 1;
        // The reply counts as a success but holds no player, only the request id. Its time of 5
        // must not reach the result, whose requestTime stays 0.
        rig.Server.Script("/player/load", ScriptedReply.Raw(JsonNode.Parse("{\"type\":\"success\",\"time\":5,\"data\":{\"request_id\":" + nextRequest + "}}")!));
        var task = new PlayerLoadTask(rig.Client.Manager);
        var results = new List<PlayerLoadResult>();
        task.OnPlayerLoaded += (_, result) => results.Add(result);

        Assert.True(rig.Run(task));
        rig.Client.StepUntil(() => results.Count == 1, "the load result");
        // Five further frames give a second raising of the event the chance to show up before
        // Single counts them.
        rig.Client.StepFrames(5);

        PlayerLoadResult only = Assert.Single(results);
        Assert.False(only.IsValid);
        Assert.Equal(0, only.requestTime);
    }

    /// <summary>
    /// The client holds 200 units. With a difference of 10 the server has 210, and the refresh
    /// takes that number over and announces it once; with 11 the server has 211, and the client
    /// stays at 200 without an event.
    /// </summary>
    [Theory]
    [InlineData(10, 210, 1)]
    [InlineData(11, 200, 0)]
    public void AUnitCountOffByTenIsCorrectedAndByElevenLeft(int difference, long expected, int announced)
    {
        rig.Server.World.Update(rig.ServerPlayer, state => state["cities"]![0]!["units"]![0]!["quantity"] = 200 + difference);
        var corrections = new List<UnitEventType>();
        ((CorePlayerEvents)rig.Client.Manager.GetPlayerSession()!.GetPlayerEvents()!).UnitEvent += (_, e) => corrections.Add(e.eventType);

        Assert.True(rig.Run(new PlayerRefreshUnitsTask()));
        rig.Client.StepFrames(2);

        Assert.Equal(expected, rig.Home.GetUnit("infantry_t1")!.Quantity);
        // Repeat with a count of 0 is an empty sequence, so one assertion covers both the
        // announced and the silent case.
        Assert.Equal(Enumerable.Repeat(UnitEventType.UnitsCorrected, announced), corrections);
    }

    [Fact]
    public void ALookupOfTheThirdPlayerRaisesThePlayerAsAPlayerOfNoAlliance()
    {
        // The second player leads the data set's alliance; the third belongs to none.
        var task = new PlayerLookupTask(1003);
        Player? received = null;
        PlayerUpdateEventArgs? args = null;
        Func<bool?> outcome = rig.Execute(task);
        task.PlayerReceived += (sender, e) => (received, args) = ((Player)sender!, e);

        Assert.True(rig.Await(outcome));
        // The event is awaited separately, so the test does not rely on it having been raised by
        // the time the outcome is known.
        rig.Client.StepUntil(() => received != null, "the looked-up player");

        Assert.Equal((1003L, "Third"), (received!.UniqueId, received.Name));
        Assert.Equal(PlayerUpdateEventType.ArbitraryPlayer, args!.EventType);
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ALookupOfAnUnknownUidIsNotFoundWithoutAResynchronisation()
    {
        var task = new PlayerLookupTask(4242);
        Error? error = null;
        Assert.True(task.Execute());
        // The error is taken from the request that raised the event, as the event's own arguments
        // are not used.
        task.RequestFailedEvent += (sender, _) => error = ((NetCommandRequest)sender!).Error;

        rig.Client.StepUntil(() => error != null, "the refusal");

        Assert.Equal(Error.LookupNotFound, error);
        Assert.Empty(rig.Client.Desyncs);
    }

    /// <summary>
    /// The second text is the current player's own name: the only match is left out, and an empty
    /// outcome is reported through SearchFail.
    /// </summary>
    [Theory]
    [InlineData("Sec", true)]
    [InlineData("Tester", false)]
    public void ASearchLeavesTheCurrentPlayerOut(string text, bool found)
    {
        var callback = new SearchCallback();

        Assert.True(rig.Run(new PlayerSearchTask(text, callback)));

        // Found stays null unless SearchSuccess is called, so a failed search compares null with
        // null instead of with an empty list.
        Assert.Equal(found ? ["Second"] : null, callback.Found?.Select(p => p.name));
        Assert.Equal(!found, callback.Failed);
    }

    /// <summary>
    /// Null and the empty string have different answers. Seventeen_letters is one character over
    /// the limit, while the three-word text has 15 and so fails for its second space, not its
    /// length. One single space between two words is allowed; a doubled or leading space or a tab
    /// is not.
    /// </summary>
    [Theory]
    [InlineData(null, SearchValidationResult.EmptyText)]
    [InlineData("", SearchValidationResult.SearchTooShort)]
    [InlineData("Seventeen_letters", SearchValidationResult.SearchTooLong)]
    [InlineData("two words", SearchValidationResult.Success)]
    [InlineData("two  words", SearchValidationResult.ContainsInvalidText)]
    [InlineData(" leading", SearchValidationResult.ContainsInvalidText)]
    [InlineData("three word name", SearchValidationResult.ContainsInvalidText)]
    [InlineData("tab\tname", SearchValidationResult.ContainsInvalidText)]
    public void TheSearchTextIsCheckedAgainstTheSchemasNameLimit(string? text, SearchValidationResult expected)
    {
        // The data set's schema limits a name to 16 characters.
        Assert.Equal(expected, PlayerSearchTask.ValidateSearchText(text));
    }

    [Fact]
    public void AChallengesReloadWithoutARealmWarClearsIt()
    {
        // The war is set on the client alone, so a reload that brings none has to clear it and not
        // merely leave the old value.
        rig.Player.RealmWar = new Zorvikar.Client.Data.Model.Realms.RealmWar("realm_war", "realm_war");

        Assert.True(rig.Run(new PlayerReloadChallengesTask()));

        Assert.Null(rig.Player.RealmWar);
        // Compared in encoded form, where %5B%5D stands for the brackets of fields[]; the four
        // names must follow one another in exactly this order.
        Assert.Contains("fields%5B%5D=challenge_contrib&fields%5B%5D=_challenges&fields%5B%5D=_overwrites&fields%5B%5D=_realm_war", rig.LastCall("/player/load"));
    }

    [Fact]
    public void TheRealmsPowerListArrivesAsPlayersWithThePosition()
    {
        var task = new RealmFetchRankingTask(RealmTopListType.PlayerPower);
        LeaderboardEventArgs? list = null;
        Assert.True(task.Execute());
        task.OnRankingsReceived += (_, e) => list = e;

        rig.Client.StepUntil(() => list != null, "the top list");

        // Sorted by name before comparing, so this checks who is in the list and not their
        // ranking.
        Assert.Equal(["Eleventh", "Fifth", "Keeper", "Second", "Seventh", "Sixth", "Tenth", "Tester", "Third", "Twelfth"], list!.Players!.Select(p => p.Name).Order());
        Assert.Equal(RealmTopListType.PlayerPower, list.TopList);
        Assert.InRange(list.Position, 0, 2);
        // PlayerPower travels as the number 0, and the realm is sent although the task was given
        // only the list type.
        Assert.Contains("toplist=0&realm_uid=1", rig.LastCall("/realm/toplist"));
    }

    [Fact]
    public void TheRealmsLeadersArriveWithoutAWarning()
    {
        var task = new RealmFetchTopRanking(1);
        TopListFirstEventArgs? firsts = null;
        task.OnRankingsReceived += (_, e) => firsts = e;

        Assert.True(rig.Run(task));
        rig.Client.StepUntil(() => firsts != null, "the leaders");

        Assert.IsType<Player>(firsts!.TopRanks[RealmTopListType.PlayerPower]);
        // Looks for one kind of warning by its prefix, so unrelated warnings do not fail the test.
        Assert.DoesNotContain(rig.Client.Log.Warnings, w => w.StartsWith("Unable to parse int", StringComparison.Ordinal));
    }

    [Fact]
    public void TheListHelperReadsOnlyAnArrayAndSkipsWhatIsNoDocument()
    {
        // Never executed: the task serves only to reach GetList, and its uid plays no part in the
        // result.
        var task = new PlayerLookupTask(1002);

        // Null tells a value that is no array apart from an empty array, which gives an empty
        // list.
        Assert.Null(task.GetList<Player, PlayerMold>(new JsonObject()));
        Assert.Empty(task.GetList<Player, PlayerMold>(new JsonArray())!);
        // Of the four entries, the number and the string are skipped. The object with only a uid
        // still becomes a player, with a null name, so neither subtype nor name is required.
        List<Player> players = task.GetList<Player, PlayerMold>(JsonNode.Parse("[{\"subtype\":\"player\",\"uid\":5,\"name\":\"Fifth\"},7,\"x\",{\"uid\":6}]"))!;

        Assert.Equal([(5L, "Fifth"), (6L, (string?)null)], players.Select(p => (p.UniqueId, p.Name)));
    }

    /// <summary>
    /// A filtered name is not reported as taken as well: Swearword gives exists false and filtered
    /// true.
    /// </summary>
    [Theory]
    [InlineData("Second", true, false)]
    [InlineData("Newcomer", false, false)]
    [InlineData("Swearword", false, true)]
    public void ANameCheckAnswersTakenOrFiltered(string name, bool exists, bool filtered)
    {
        var task = new PlayerCheckNameTask(name);
        UniqueNameCheckEventArgs? answer = null;
        Assert.True(task.Execute());
        task.ResultsReceived += (_, e) => answer = e;

        rig.Client.StepUntil(() => answer != null, "the name check");

        Assert.Equal((UniqueNameCheckEventType.PlayerName, name, exists, filtered), (answer!.EventType, answer.text, answer.Exists, answer.Filtered));
        Assert.Empty(rig.Client.Desyncs);
    }

    /// <summary>
    /// Records which end the search came to. Before either method is called Found is null and
    /// Failed is false, so a search that never reported would fail the assertion on Failed in the
    /// case without a match.
    /// </summary>
    private sealed class SearchCallback : IPlayerSearchCallback
    {
        public PlayerMold[]? Found { get; private set; }

        public bool Failed { get; private set; }

        public void SearchSuccess(PlayerMold[] players) => Found = players;

        public void SearchFail() => Failed = true;
    }
}
