/*
 * Checks that a member search answers at once from a list the container holds, and otherwise waits
 * for one members lookup to be answered. The constructor logs a player in and enables the command
 * handler, so a test can read a sent lookup from Queued, answer or fail it by hand, and call
 * Dispatch to run the messages that follow. Located and NotLocated write to the shared answers
 * list, which shows which callback ran and how often.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Caches;

/// <summary>Searching an alliance's members, at once from a held list or once the members lookup answers.</summary>
public sealed class AllianceMemberSearchTests : IDisposable
{
    private const long AllianceUid = 501;

    private readonly PlayerWorld world = new();
    private readonly List<string> answers = [];

    public AllianceMemberSearchTests()
    {
        world.Login();
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
    }

    public void Dispose() => world.Dispose();

    private AllianceContainer Container => world.Session.GetAllianceSystemCache().GetContainer(AllianceUid);

    private IReadOnlyCollection<NetCommand> Queued => world.Game.GetNetworkHandler().GetCommandHandler().GetCommandQueue().GetCommands();

    [Fact]
    public void WithTheListHeldTheMemberIsReturnedAndReportedBeforeExecuteReturns()
    {
        Container.SetMembers([Member(8001), Member(8002), Member(8003)]);

        // 8001 fails the condition while 8002 and 8003 both pass it, so the result shows that the
        // first match in list order wins and is the only one reported.
        var found = new AllianceMemberSearchD(Container, member => member.UniqueId > 8001, Located, NotLocated).Execute();

        Assert.Equal(8002, found?.UniqueId);
        Assert.Equal(["located 8002"], answers);
    }

    [Fact]
    public void WithoutTheListTheSearchAnswersOnceWhenTheMembersArriveHoweverOftenItRan()
    {
        var search = new AllianceMemberSearchD(Container, member => member.UniqueId == 8002, Located, NotLocated);

        // With no list held, Execute returns null and calls neither callback. The second call adds
        // no lookup of its own, hence the single command below.
        Assert.Null(search.Execute());
        Assert.Null(search.Execute());
        Assert.Empty(answers);
        var lookup = Assert.Single(Queued);
        Assert.Equal("/alliance/lookup_members", lookup.Command);

        lookup.OnResponse(new NetCommandRequest(1, 0, lookup) { JsonData = JsonNode.Parse("{\"data\": {\"results\": [" + MemberJson(8001) + ", " + MemberJson(8002) + "]}}") });
        world.Dispatch();
        world.Dispatch();
        world.Dispatch();
        // Setting the list once more must not wake the finished search, so answers still holds one
        // entry after another dispatch.
        Container.SetMembers([Member(8002)]);
        world.Dispatch();

        Assert.Equal(["located 8002"], answers);
    }

    [Fact]
    public void ASearchWithoutALocatedCallbackReportsNotLocatedEvenForAMatch()
    {
        Container.SetMembers([Member(8001)]);

        // The return value and the callback differ here: the match 8001 is still returned, but
        // with a null located callback NotLocated runs instead.
        var found = SharedAllianceUtils.SearchMember(AllianceUid, _ => true, null, NotLocated);

        Assert.Equal(8001, found?.UniqueId);
        Assert.Equal(["not located"], answers);
    }

    [Fact]
    public void TheCallbackObjectTestsAndHearsTheOutcome()
    {
        Container.SetMembers([Member(8001), Member(8002)]);
        var callback = new SearchCallback(8002);

        Assert.Equal(8002, SharedAllianceUtils.SearchMember(AllianceUid, callback)?.UniqueId);
        // No member has uid 9999, and this search reports to its own callback object, so the first
        // callback's count of misses stays at zero.
        Assert.Null(new AllianceMemberSearchI(Container, new SearchCallback(9999)).Execute());

        Assert.Equal([8002L], callback.Located);
        Assert.Equal(0, callback.NotLocated);
    }

    [Fact]
    public void AFailedMembersLookupIsNotSentAgainByASearch()
    {
        Container.LookupMembers();
        var lookup = Assert.Single(Queued);
        lookup.OnFailure(new NetCommandRequest(1, 0, lookup) { Error = Zorvikar.Client.Framework.Errors.Error.AllianceClosed });
        world.Dispatch();
        world.Dispatch();

        // Once the failure has been dispatched, the search finds no list yet sends nothing: the
        // queue stays empty and Located is not called.
        Assert.Null(SharedAllianceUtils.SearchMember(AllianceUid, _ => true, Located));

        Assert.Empty(Queued);
        Assert.Empty(answers);
    }

    [Fact]
    public void ARequestAnswersAtOnceFromAHeldRecordElseHandsOverTheFetchingContainer()
    {
        AllianceContainer? waiting = null;
        Alliance? had = null;
        List<Player>? members = null;

        // Nothing is held yet, so the container goes to the first callback and the alliance
        // callback stays silent, leaving had null.
        SharedAllianceUtils.RequestAlliance(AllianceUid, container => waiting = container, alliance => had = alliance);
        Assert.Same(Container, waiting);
        Assert.Null(had);

        Container.SetAlliance(new Alliance(world.Read<Zorvikar.Client.Data.Documents.Alliances.AllianceMold>("""{"subtype": "alliance", "uid": 501, "name": "Held"}""")));
        // The first callback now writes to answers, so the final Empty check would catch a request
        // that treats a held record as missing.
        SharedAllianceUtils.RequestAlliance(AllianceUid, _ => answers.Add("not ready"), alliance => had = alliance);
        Container.SetMembers([Member(8001)]);
        SharedAllianceUtils.RequestAllianceMembers(AllianceUid, _ => answers.Add("not ready"), list => members = list);

        Assert.Equal("Held", had?.Name);
        Assert.Equal(8001, Assert.Single(members!).UniqueId);
        Assert.Empty(answers);
        Assert.Null(SharedAllianceUtils.GetAllianceContainer(world.Parse(PlayerWorld.SnapshotWith(("alliance", null), ("_alliance", null)))));
    }

    private static string MemberJson(long uid) => $$"""{"type": "player", "subtype": "player", "uid": {{uid}}, "alliance": {{AllianceUid}}, "name": "m{{uid}}"}""";

    private Player Member(long uid) => world.Parse(MemberJson(uid))!;

    private void Located(Player member) => answers.Add("located " + member.UniqueId);

    private void NotLocated() => answers.Add("not located");

    private sealed class SearchCallback(long wanted) : IAllianceMemberSearchCallback
    {
        public List<long> Located { get; } = [];

        public int NotLocated { get; private set; }

        public bool SearchPredicate(Player member) => member.UniqueId == wanted;

        public void OnMemberLocated(Player member) => Located.Add(member.UniqueId);

        public void OnMemberNotLocated() => NotLocated++;
    }
}
