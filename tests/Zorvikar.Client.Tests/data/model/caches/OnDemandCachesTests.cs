/*
 * Drives the session's caches of players, alliances and rankings without a server: a test asks a
 * container, finds the request in Commands, answers it through Reply or Fail and asks the
 * container again. Requests are counted as closely as results, since a container must not send a
 * second one while the first is pending or its answer is still fresh. Events reach their listeners
 * only as world.Dispatch is called, and world.Tick moves the clock that eviction order and refresh
 * times go by.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Caches;

/// <summary>Other players, alliances and top lists fetched once on demand, read from the commands the session queues.</summary>
public sealed class OnDemandCachesTests : IDisposable
{
    /// <summary>
    /// The two own uids must match the player that world.Login gives, because the eviction and
    /// member list tests expect to find that player and alliance in the caches without having added
    /// them.
    /// </summary>
    private const long OwnUid = 7001;
    private const long OwnAllianceUid = 88120034;
    private const long RealmUid = 3021;

    private readonly PlayerWorld world = new();
    private readonly Player player;

    /// <summary>
    /// Login comes first, so that the session, its caches and the own player exist before a test
    /// asks for a container. The command handler is switched on by hand, as the tests read the
    /// requests from its queue.
    /// </summary>
    public OnDemandCachesTests()
    {
        player = world.Login();
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Holds the commands in the order they were first seen. Only reading Commands fills it, so a
    /// test has to read that property before it answers a command, or the command is missing from
    /// later counts.
    /// </summary>
    private readonly List<NetCommand> sent = [];

    // A command leaves the handler's queue once answered, so every command seen there is kept here.
    private List<NetCommand> Commands
    {
        get
        {
            foreach (NetCommand command in world.Game.GetNetworkHandler().GetCommandHandler().GetCommandQueue().GetCommands())
            {
                if (!sent.Contains(command))
                {
                    sent.Add(command);
                }
            }

            return sent;
        }
    }

    private PlayerSystemCache Players => world.Session.GetPlayerCache();

    private AllianceSystemCache Alliances => world.Session.GetAllianceSystemCache();

    [Fact]
    public void TheSeventhPlayerEvictsTheOneHandedOutLongestAgoButNeverTheOwn()
    {
        // The own player and these five fill the cache to its six places. The tick before each
        // call gives every uid its own hand-out time, so that the oldest is never a tie.
        foreach (long uid in new long[] { 8001, 8002, 8003, 8004, 8005 })
        {
            world.Tick(1);
            Players.GetContainer(uid, 600);
        }

        world.Tick(1);
        // Asking for 8001 again renews its time and leaves 8002 as the oldest. The new uid 8006
        // would be the seventh entry, so 8002 has to go.
        Players.GetContainer(8001, 600);
        Players.GetContainer(8006, 600);

        Assert.Equal(6, Players.Count);
        Assert.True(Players.HasContainer(OwnUid));
        Assert.False(Players.HasContainer(8002));
        Assert.True(Players.HasContainer(8001));
        Assert.True(Players.HasContainer(8006));
    }

    [Fact]
    public void TheSeventhAllianceEvictsTheOneHandedOutLongestAgoButNeverThePlayersOwn()
    {
        foreach (long uid in new long[] { 501, 502, 503, 504, 505 })
        {
            world.Tick(1);
            Alliances.GetContainer(uid);
        }

        // With the player's own alliance and 501 to 505 the cache is full. No entry was asked for
        // a second time here, so 501 is the oldest and makes room for 506.
        Alliances.GetContainer(506);

        Assert.Equal(6, Alliances.Count);
        Assert.True(Alliances.HasContainer(OwnAllianceUid));
        Assert.False(Alliances.HasContainer(501));
    }

    [Fact]
    public void AnAllianceUidBelowOneIsLoggedAndStillGetsAContainer()
    {
        // The invalid uid is reported in the log only. Callers get a container all the same and
        // need no null check for it.
        Assert.NotNull(Alliances.GetContainer(0));

        Assert.Contains("Alliance UID is invalid", world.Log.Errors);
    }

    [Fact]
    public void APlayerIsLookedUpOnceHoweverOftenAskedAndAfterAFailureOnlyWhenForced()
    {
        var container = Players.GetContainer(8001, 600);

        // The first call queues the lookup and the second finds it pending, so both return null
        // and one command serves the two.
        Assert.Null(container.LookupPlayer());
        Assert.Null(container.LookupPlayer());
        var lookup = Assert.Single(Commands);
        Assert.Equal("/player/lookup", lookup.Command);

        int refusals = 0;
        // A wrong sender adds 100 instead of 1, so a total of 1 proves both that the event came
        // once and that the container itself raised it.
        container.PlayerLookupFailed += (sender, _) => refusals += ReferenceEquals(sender, container) ? 1 : 100;
        Assert.False(container.IsLookupFailed);

        Fail(lookup);
        Assert.Equal(1, refusals);
        Assert.True(container.IsLookupFailed);
        // The failure is remembered: an ordinary lookup now returns null without sending anything.
        // Only the forced lookup below clears the failed state and queues a second command.
        Assert.Null(container.LookupPlayer());
        Assert.Single(Commands);

        container.ForcePlayerLookup();
        Assert.Equal(2, Commands.Count);
        Assert.False(container.IsLookupFailed);
    }

    [Fact]
    public void ACachedPlayerIsHandedToTheCallbackAtOnce()
    {
        var other = world.Parse(PlayerJson(8001))!;
        Players.AddPlayer(other);
        Player? seen = null;

        // The result tells whether the callback has to wait. It is false here because the cached
        // player was handed over before the call returned, and true in the uncached case, where a
        // request is sent first.
        Assert.False(PlayerContainer.OnPlayerLookup(8001, found => seen = found));

        Assert.Same(other, seen);
        Assert.Empty(Commands);
    }

    [Fact]
    public void AnUncachedPlayerReachesTheCallbackOnceWhenTheReplyArrives()
    {
        var seen = new List<Player>();
        var retrieved = new List<object?>();
        Players.GetContainer(8001, 600).PlayerRetrieved += (sender, _) => retrieved.Add(sender);

        Assert.True(PlayerContainer.OnPlayerLookup(8001, seen.Add));
        Assert.Empty(seen);

        Reply(Assert.Single(Commands), "{\"data\": {\"result\": " + PlayerJson(8001) + "}}");
        // Setting the player again raises PlayerRetrieved a second time, hence two entries in
        // retrieved. The callback was used up by the reply, so seen still holds a single player.
        Players.GetContainer(8001, 600).SetPlayer(world.Parse(PlayerJson(8001)));
        world.Dispatch();

        Assert.Equal(8001, Assert.Single(seen).UniqueId);
        Assert.Equal(2, retrieved.Count);
    }

    [Fact]
    public void AnotherPlayersRecordIsFetchedForAnActionThatWaitsForIt()
    {
        var names = new List<string?>();

        // This first action has to wait for the reply. The second one, after the reply, finds the
        // player in the cache and runs at once, so both names come from one command.
        SharedPlayerUtils.ForPlayer(8001, found => names.Add(found.Name));
        Assert.Empty(names);
        Reply(Assert.Single(Commands), "{\"data\": {\"result\": " + PlayerJson(8001) + "}}");
        SharedPlayerUtils.ForPlayer(8001, found => names.Add(found.Name));

        Assert.Equal(["m8001", "m8001"], names);
        Assert.Single(Commands);
    }

    [Fact]
    public void ARetrievedEventWithoutAPlayerEndsTheWaitAndRunsNothing()
    {
        var container = Players.GetContainer(8001, 600);
        int runs = 0;
        var waiter = new ForPlayerContainerRetrieve(container, _ => runs++);
        waiter.Execute();

        // An event that carries no player still ends the wait. The player set on the next line
        // therefore finds no waiting action, and runs stays at 0 even after the dispatch.
        waiter.OnPlayerRetrieved(null, new RetrievedEventArgs<Player>(null));
        container.SetPlayer(world.Parse(PlayerJson(8001)));
        world.Dispatch();

        Assert.Equal(0, runs);
    }

    [Fact]
    public void TheMemberListHoldsTheCurrentPlayerItselfAndSetsTheMemberCount()
    {
        var container = Alliances.GetContainer(OwnAllianceUid);
        object? announced = null;
        container.MembersRetrieved += (sender, _) => announced = sender;
        // Gives 8002 a container of its own in the player cache, so that its removal can be seen
        // once the member list has brought that player.
        Players.GetContainer(8002, 600);

        Assert.Null(container.LookupMembers());
        var lookup = Assert.Single(Commands);
        Assert.Equal("/alliance/lookup_members", lookup.Command);
        Reply(lookup, "{\"data\": {\"results\": [" + PlayerJson(8002) + ", " + PlayerJson(OwnUid) + "]}}");

        // The reply lists 8002 first and the own uid second. For the own uid the list holds the
        // live Player object and not a second one built from the reply, so code that compares or
        // changes the current player through the list works on the same instance.
        var members = container.LookupMembers()!;
        Assert.Same(player, members[1]);
        Assert.Same(player, container.GetCachedPlayer(OwnUid));
        // MembersRetrieved passes the member list as its sender, not the container, and listeners
        // have to read it that way.
        Assert.Same(members, announced);
        Assert.Equal(2, container.GetCachedAllianceWithoutLookup()!.NetworkMemberCount);
        Assert.True(container.IsPlayerInAlliance(player));
        Assert.False(Players.HasContainer(8002));
        Assert.Single(Commands);
    }

    [Fact]
    public void AnUncachedAllianceIsRetrievedAsNoneAndThenAsTheAllianceOfTheReply()
    {
        // Both sources have to be emptied, the reference on the player and the cache entry, so
        // that RetrieveAlliance has nothing to answer from and must send a lookup.
        player.NetworkAlliance = null;
        Alliances.RemoveFromCache(OwnAllianceUid);

        Assert.Null(player.RetrieveAlliance());
        Assert.Null(player.RetrieveAlliance());
        var lookup = Assert.Single(Commands);
        Assert.Equal("/alliance/lookup", lookup.Command);
        Reply(lookup, "{\"data\": {\"result\": " + AllianceJson(OwnAllianceUid, "Fetched") + "}}");

        // The same call that gave null twice now gives the fetched alliance. The container for
        // that uid holds it as well, so no further request is needed.
        Assert.Equal("Fetched", player.RetrieveAlliance()?.Name);
        Assert.Equal("Fetched", Alliances.GetContainer(OwnAllianceUid).GetCachedAllianceWithoutLookup()?.Name);
        Assert.Single(Commands);
    }

    [Fact]
    public void AFailedForcedRefreshKeepsTheAllianceHeldBefore()
    {
        var container = Alliances.GetContainer(501);
        var held = world.Read<Zorvikar.Client.Data.Documents.Alliances.AllianceMold>(AllianceJson(501, "Held"));
        container.SetAlliance(new Alliance(held));

        // The refresh sends a command although an alliance is already held. When it fails, the
        // held alliance stays, and the lookup below answers from it without a further command.
        container.ForceAllianceRefresh();
        Fail(Assert.Single(Commands));

        Assert.Equal("Held", container.LookupAlliance()?.Name);
        Assert.Single(Commands);
    }

    [Fact]
    public void ARankingAskedForAgainBeforeItsReplySendsOneRequestAndAnswersFromTheReplyUntilItsRefreshTime()
    {
        var container = world.Session.GetTopListCache().GetContainer(RealmTopListType.PlayerPower, 600);

        Assert.Null(container.LookupPlayerToplist(RealmUid));
        Assert.Null(container.LookupPlayerToplist(RealmUid));
        var request = Assert.Single(Commands);
        Assert.Equal("/realm/toplist", request.Command);

        Reply(request, "{\"data\": {\"position\": 4, \"results\": [" + PlayerJson(8001) + ", " + PlayerJson(8002) + "]}}");
        Assert.Equal(RealmUid, container.RealmUID);
        Assert.Equal([8001L, 8002L], container.LookupPlayerToplist(RealmUid)!.Select(entry => entry.UniqueId));
        Assert.Equal(4, container.GetPosition());

        // The limit is inclusive: with a refresh time of 600 the ranking still answers after a
        // tick of 600. One tick more makes it stale, so the next lookup returns null and sends a
        // request, and the one after that waits for the same request.
        world.Tick(600);
        Assert.NotNull(container.LookupPlayerToplist(RealmUid));
        Assert.Single(Commands);

        world.Tick(1);
        Assert.Null(container.LookupPlayerToplist(RealmUid));
        Assert.Null(container.LookupPlayerToplist(RealmUid));
        Assert.Equal(2, Commands.Count);
    }

    [Fact]
    public void AskingARankingOfAnotherRealmEmptiesItAtOnceAndIgnoresTheOldReply()
    {
        var container = world.Session.GetTopListCache().GetContainer(RealmTopListType.PlayerPower, 600);
        container.LookupPlayerToplist(RealmUid);
        // Kept so that this first request can be answered late, after the container has moved on
        // to another realm.
        var first = Commands[0];

        Assert.Null(container.LookupPlayerToplist(3022));
        Assert.Equal(2, Commands.Count);
        // This reply belongs to the realm asked for before. It must not fill the container, which
        // now stands for realm 3022 and waits for its own answer, so the list stays null.
        Reply(first, "{\"data\": {\"position\": 4, \"results\": [" + PlayerJson(8001) + "]}}");

        Assert.Null(container.GetPlayers());
        Assert.Equal(3022, container.RealmUID);
    }

    [Fact]
    public void TheFirstsOfARealmAreAskedForOnceAndAMissingTypeIsLogged()
    {
        var container = world.Session.GetTopListFirstCache().GetContainer(RealmUid, 600);

        Assert.Null(container.LookUpFirstFromTopList(RealmUid, RealmTopListType.PlayerPower));
        Assert.Null(container.LookUpFirstFromTopList(RealmUid, RealmTopListType.PlayerPower));
        var request = Assert.Single(Commands);
        Assert.Equal("/realm/toplist_firsts", request.Command);
        // The reply groups its results by ranking type. The entry under "0" answers PlayerPower,
        // while AlliancePower has no entry, so asking for it gives null and a warning that names
        // the missing key.
        Reply(request, "{\"data\": {\"0\": {\"results\": [" + PlayerJson(8001) + "]}}}");

        Assert.Equal(8001, Assert.IsType<Player>(container.LookUpFirstFromTopList(RealmUid, RealmTopListType.PlayerPower)).UniqueId);
        Assert.Null(container.LookUpFirstFromTopList(RealmUid, RealmTopListType.AlliancePower));
        Assert.Contains("No value at key AlliancePower.", world.Log.Warnings);
    }

    [Fact]
    public void AnEmptyFriendsRankingStoresNothingAndIsNotAskedForAgainUntilItsRefreshTime()
    {
        player.SteamId = "steam-7001";
        var container = world.Session.GetFriendsTopListCache().GetContainer(RealmTopListType.PlayerPower, 300);

        Assert.Null(container.LookupPlayerToplist());
        Assert.Null(container.LookupPlayerToplist());
        var request = Assert.Single(Commands);
        Assert.Equal("/player/toplist_friends", request.Command);
        Reply(request, "{\"data\": {\"position\": 1, \"results\": []}}");

        // An empty result counts as an answer. Nothing is stored, so the lookup returns null as it
        // did while pending, but with a refresh time of 300 no new request goes out until the tick
        // to 301.
        world.Tick(300);
        Assert.Null(container.LookupPlayerToplist());
        Assert.Single(Commands);

        world.Tick(1);
        Assert.Null(container.LookupPlayerToplist());
        Assert.Equal(2, Commands.Count);
    }

    [Fact]
    public void AddingMissingListsToTheTopListCacheIsLoggedAndStoresNothing()
    {
        var cache = world.Session.GetTopListCache();

        // The casts choose the overload: a bare null would fit the player list and the alliance
        // list alike, and the compiler could not decide between them.
        cache.AddToplist(RealmUid, 1, RealmTopListType.PlayerPower, (List<Player>?)null);
        cache.AddToplist(RealmUid, 1, RealmTopListType.AlliancePower, (List<Alliance>?)null);
        Players.AddPlayer(null);
        Alliances.AddAlliance(null);

        Assert.Equal(0, cache.Count);
        Assert.Contains("Attempted to add null player list to the toplist cache", world.Log.Warnings);
        Assert.Contains("Attempted to add null alliance list to the toplist cache", world.Log.Warnings);
        Assert.Contains("Attempted to add null player to the alliance cache", world.Log.Warnings);
        Assert.Contains("Attempted to add null alliance to the alliance cache", world.Log.Warnings);
    }

    /// <summary>
    /// The name is built from the uid, 8001 becoming m8001, so a test can tell whose record it got.
    /// Every player made here belongs to the own alliance. The two dollar signs make double braces
    /// the placeholders and leave single ones as plain JSON.
    /// </summary>
    private static string PlayerJson(long uid) =>
        $$"""{"type": "player", "subtype": "player", "uid": {{uid}}, "alliance": {{OwnAllianceUid}}, "name": "m{{uid}}"}""";

    private static string AllianceJson(long uid, string name) => $$"""{"subtype": "alliance", "uid": {{uid}}, "name": "{{name}}"}""";

    // The task takes the reply on one dispatch, the container its task's event on the next, its listeners on the third.
    private void Reply(NetCommand command, string json)
    {
        command.OnResponse(new NetCommandRequest(1, 0, command) { JsonData = JsonNode.Parse(json) });
        world.Dispatch();
        world.Dispatch();
        world.Dispatch();
    }

    /// <summary>
    /// Answers with the same error whatever the command was, as the tests only need a failure to
    /// arrive. Two dispatches carry it as far as the container's own failure event, whose listener
    /// count is checked directly after this call.
    /// </summary>
    private void Fail(NetCommand command)
    {
        command.OnFailure(new NetCommandRequest(1, 0, command) { Error = Error.AllianceClosed });
        world.Dispatch();
        world.Dispatch();
    }
}
