/*
 * Runs a destination loader on a march that has coordinates but no target, and checks what the
 * loader puts in the target after asking the server for the position. Each test builds a
 * StagingMarch, wraps it with the Loader helper, calls Load and steps the client until the
 * completion callback has run. Outcome counts that callback and the loaded event separately, so a
 * repeated signal shows as 2. The server answers from its own data in one test and from a scripted
 * reply in the others.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.Ui;

/// <summary>A march window's destination loader asking the local server what stands on the destination.</summary>
public sealed class DestinationContentLoaderTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    public static TheoryData<MarchIntent, int, int, long> Destinations => new()
    {
        // The second player's home city, and the scripted silo location.
        { MarchIntent.AttackPlayerRaid, 140, 160, 5002 },
        { MarchIntent.AttackNpc, ScriptedRealm.SiloX, ScriptedRealm.SiloY, ScriptedRealm.SiloUid },
    };

    [Theory]
    [MemberData(nameof(Destinations))]
    public void ADestinationThatDoesNotValidateAsksForThePositionAndTakesWhatStandsThere(MarchIntent intent, int x, int y, long targetUid)
    {
        // The target is left unset, which is why the loader must report that it requires loading.
        var march = new StagingMarch { destination = new(x, y), intent = intent };
        var (loader, outcome) = Loader(march);

        Assert.True(loader.RequiresLoading());
        loader.Load(() => outcome.Completions++);
        rig.Client.StepUntil(() => outcome.Completions > 0, "the destination loaded");

        var target = Assert.IsAssignableFrom<IRealmLocation>(march.target);
        Assert.Equal(targetUid, target.GetUniqueId());
        // The intent of the row decides which type must be found: the NPC attack gives a Location
        // and no City, the raid a City and no Location.
        Assert.Equal(intent == MarchIntent.AttackNpc, target is Location);
        Assert.Equal(intent == MarchIntent.AttackPlayerRaid, target is City);
        Assert.Equal((1, 1), (outcome.Completions, outcome.UiLoaded));
        Assert.EndsWith($"realm_uid={ScriptedRealm.RealmUid}&x={x}&y={y}", rig.LastCall("/realm/position"));
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Theory]
    [InlineData(true, 8001L)]
    [InlineData(false, 5001L)]
    public void WhereANodeStandsOnACitysCellTheNodeIsTheTargetElseTheCity(bool withNode, long targetUid)
    {
        // Starts from the player's real public view and replaces only its cities, so that city
        // 5001 stands on the very cell of the node.
        JsonObject view = PlayerRules.PublicView(rig.ServerPlayer.Copy());
        view["cities"] = new JsonArray(new JsonObject
        {
            ["type"] = "city", ["subtype"] = "home", ["uid"] = 5001, ["tag"] = 1, ["x"] = ScriptedRealm.NodeX, ["y"] = ScriptedRealm.NodeY,
        });
        // With a node, the reply holds both city 5001 and the alliance's node 8001 on the cell,
        // and the node must win. Without one, the alliance list is empty and the city is the only
        // candidate left.
        rig.Server.Script("/realm/position", ScriptedReply.SuccessWithData(new JsonObject
        {
            ["contains"] = new JsonObject
            {
                ["player"] = new JsonArray(view),
                ["location"] = new JsonArray(),
                ["alliance"] = withNode ? new JsonArray(ScriptedRealm.Alliance()) : new JsonArray(),
            },
        }));
        var march = new StagingMarch { destination = new(ScriptedRealm.NodeX, ScriptedRealm.NodeY), intent = MarchIntent.AttackTerritoryNode };
        var (loader, outcome) = Loader(march);

        loader.Load(() => outcome.Completions++);
        rig.Client.StepUntil(() => outcome.Completions > 0, "the node's cell");

        var target = Assert.IsAssignableFrom<IRealmLocation>(march.target);
        Assert.Equal((targetUid, withNode), (target.GetUniqueId(), target is TerritoryNode));
        Assert.Equal(1, outcome.UiLoaded);
    }

    [Fact]
    public void ARefusedPositionIsLoggedAndTheWindowOpensOnceWithTheTargetItHad()
    {
        // An error reply carries no grid, so the loader has nothing to take a target from and must
        // still complete.
        rig.Server.Script("/realm/position", ScriptedReply.Error(10005, "refused"));
        var march = new StagingMarch { destination = new(140, 160), intent = MarchIntent.AttackPlayerRaid };
        var (loader, outcome) = Loader(march);

        loader.Load(() => outcome.Completions++);
        rig.Client.StepUntil(() => outcome.Completions > 0, "the refused destination");
        // Three further frames give a second completion or loaded event time to show up; stopping
        // at the first would let a repeat pass unseen.
        rig.Client.StepFrames(3);

        // The march had no target before the request, so keeping what it had means null here.
        Assert.Null(march.target);
        Assert.Equal((1, 1), (outcome.Completions, outcome.UiLoaded));
        Assert.Equal(AbstractDestinationContentLoader.GridResponseError, Assert.Single(rig.Client.Log.Errors));
        // This refusal must be only logged, not treated as the client being out of step with the
        // server.
        Assert.Empty(rig.Client.Desyncs);
    }

    /// <summary>
    /// Returns the loader together with its counters. The loaded event is counted here, while each
    /// test counts completions in the callback it hands to Load.
    /// </summary>
    private static (MarchDestinationLoader Loader, Outcome Outcome) Loader(StagingMarch march)
    {
        var outcome = new Outcome();
        return (new MarchDestinationLoader(march, (_, _) => outcome.UiLoaded++), outcome);
    }

    /// <summary>
    /// A class, so that the event's lambda and the test's callback raise the counts of the same
    /// object the test reads.
    /// </summary>
    private sealed class Outcome
    {
        public int Completions { get; set; }

        public int UiLoaded { get; set; }
    }

    private sealed class MarchDestinationLoader(StagingMarch march, ContentLoadedEvent loaded)
        : AbstractDestinationContentLoader(null, march, ScriptedRealm.RealmUid, loaded)
    {
        /// <summary>
        /// Without a loading panel the loader runs on its request and its signals alone, and needs
        /// no window around it.
        /// </summary>
        public override SceneObject? InstantiateLoadingPanel(IContentPanel panel) => null;
    }
}
