/*
 * Drives a running client and server through building, moving and demolishing an alliance
 * territory node, and checks that the client's cached grids and the server's alliance record end
 * up agreeing. xUnit makes a new instance for each test, so the constructor gives each one its own
 * rig, map and cache, and Dispose takes them down. A test runs a task, steps the client until the
 * pushed change shows in the cache, then compares it with ServerNodes. The uid read from the
 * server's record finds the same node on both sides.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>A territory node moved and pulled down by the client: the server's realm packets move and remove it in the client's cached grids.</summary>
public sealed class TerritoryNodePushAgreementTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
    {
        json["alliance"] = 501;
        // The rank lists only leave and build; the tests' build, move and demolish tasks succeed
        // with these.
        json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "officer", "position": 2, "permissions": [{"subtype": "leave"}, {"subtype": "build"}]}""");
    }));

    private readonly ListeningMap map;
    private readonly RealmCache cache;

    public TerritoryNodePushAgreementTests()
    {
        Assert.True(rig.Run(new AllianceLookupTask(501)));
        // The tests dereference NetworkAlliance straight away, so the lookup's success is not
        // enough: the client must have stored the alliance first.
        rig.Client.StepUntil(() => rig.Player.NetworkAlliance != null, "the player's alliance");
        map = ListeningMap.Show(rig, 1);
        // Both the old and the new tile need a loaded grid, since CachedAt finds nothing where no
        // grid is cached.
        cache = ListeningMap.Load(rig, 1, (60, 61), (160, 70));
    }

    public void Dispose()
    {
        EngineObject.DestroyImmediate(map.SceneObject);
        rig.Dispose();
    }

    [Fact]
    public void AMovedNodeLeavesItsOldGridForItsNewOneAndAPulledDownNodeLeavesTheCache()
    {
        Assert.True(rig.Run(new AllianceBuildNodeTask("alliance_outpost", 60, 61)));
        // Single also requires that no other outpost stands in the alliance.
        long uid = Number(ServerNodes().Single(n => (string?)n["subtype"] == "alliance_outpost")["uid"]);
        rig.Client.StepUntil(() => CachedAt(60, 61, uid) != null, "the built node in its grid");

        Assert.True(rig.Run(new AllianceTeleportNodeTask(rig.Player.NetworkAlliance!.GetTerritoryNode(uid), 160, 70)));
        rig.Client.StepUntil(() => CachedAt(160, 70, uid) != null, "the moved node in its new grid");
        // There is no further wait here: by the step that shows the node in its new grid, the old
        // grid must already have dropped it.
        Assert.Null(CachedAt(60, 61, uid));
        Assert.Equal((160, 70), (CachedAt(160, 70, uid)!.X, CachedAt(160, 70, uid)!.Y));

        Assert.True(rig.Run(new AllianceDemolishNodeTask(rig.Player.NetworkAlliance!.GetTerritoryNode(uid))));
        rig.Client.StepUntil(() => CachedAt(160, 70, uid) == null, "the pulled-down node gone");
        Assert.DoesNotContain(ServerNodes(), n => Number(n["uid"]) == uid);
        Assert.Empty(rig.Client.Desyncs);
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void ANodesTerritoryPushExpiresTheGridsItReachesWhoseReloadHoldsTheNewTerritory()
    {
        // Passes for no territory or another alliance's, so the later 501 can only come from the
        // build.
        Assert.NotEqual(501L, cache.GetTerritoryFromTile(60, 61)?.GetAllianceUid());

        Assert.True(rig.Run(new AllianceBuildNodeTask("alliance_outpost", 60, 61)));
        rig.Client.StepUntil(() => cache.GetGridDataFromTile(60, 61)!.IsExpired(), "the grid the territory reaches expired");
        // Expiry only marks the grid; the new territory is read after this reload.
        ListeningMap.Load(rig, 1, (60, 61));

        Assert.Equal(501L, cache.GetTerritoryFromTile(60, 61)!.GetAllianceUid());
        // Four tiles along x from the node, at (64, 61), the land is still the alliance's, so the
        // territory covers more than the node's own tile.
        Assert.Equal(501L, cache.GetTerritoryFromTile(60 + 4, 61)!.GetAllianceUid());
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void AMoveOntoAnotherNodeIsRefusedAndTheNodeStaysWhereBothSidesHaveIt()
    {
        Assert.True(rig.Run(new AllianceBuildNodeTask("alliance_outpost", 160, 70)));
        long uid = Number(ServerNodes().Single(n => (string?)n["subtype"] == "alliance_outpost")["uid"]);
        rig.Client.StepUntil(() => CachedAt(160, 70, uid) != null, "the built node in its grid");
        (long X, long Y) headquarters = (Number(ServerNodes()[0]["x"]), Number(ServerNodes()[0]["y"]));

        Assert.False(rig.Run(new AllianceTeleportNodeTask(rig.Player.NetworkAlliance!.GetTerritoryNode(uid), (int)headquarters.X, (int)headquarters.Y + 1)));

        // A false result alone could come from the client's own check; the recorded answer shows
        // that the server refused the move.
        Assert.Equal(10051, rig.Server.Answers.Last(a => a.Call.Path == "/alliance/teleport_node").ErrorCode);
        JsonObject served = ServerNodes().Single(n => Number(n["uid"]) == uid);
        Assert.Equal((160L, 70L), (Number(served["x"]), Number(served["y"])));
        Assert.NotNull(CachedAt(160, 70, uid));
    }

    [Fact]
    public void AMoveIntoWaterIsRefusedByTheClientAndByTheServerSentItAnyway()
    {
        ListeningMap.GiveMap(rig, cache);
        Assert.True(rig.Run(new AllianceBuildNodeTask("alliance_outpost", 160, 70)));
        long uid = Number(ServerNodes().Single(n => (string?)n["subtype"] == "alliance_outpost")["uid"]);
        rig.Client.StepUntil(() => CachedAt(160, 70, uid) != null, "the built node in its grid");
        TerritoryNode node = rig.Player.NetworkAlliance!.GetTerritoryNode(uid)!;

        // Validate is called directly to test the client's refusal; the unchecked task then
        // carries the same target to the server.
        Assert.False(new AllianceTeleportNodeTask(node, 86, 134).Validate());
        Assert.False(rig.Run(new UncheckedTeleportTask(node, 86, 134)));

        Assert.Equal(10051, rig.Server.Answers.Last(a => a.Call.Path == "/alliance/teleport_node").ErrorCode);
        JsonObject served = ServerNodes().Single(n => Number(n["uid"]) == uid);
        Assert.Equal((160L, 70L), (Number(served["x"]), Number(served["y"])));
        Assert.NotNull(CachedAt(160, 70, uid));
    }

    /// <summary>
    /// Reads the world anew on each call, so call it again after a task instead of keeping an
    /// earlier list.
    /// </summary>
    private List<JsonObject> ServerNodes() => [.. rig.Server.World.FindAlliance(501)!.Copy()["nodes"]!.AsArray().OfType<JsonObject>()];

    /// <summary>
    /// Goes through the JSON text, so a node backed by an int and one backed by a long read alike:
    /// 160 becomes "160", then 160L. A quoted or fractional value throws.
    /// </summary>
    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Null means no grid, no node list or no node with this uid, so an absence proves a removal
    /// only after the node was seen there.
    /// </summary>
    private TerritoryNode? CachedAt(int x, int y, long uid) =>
        cache.GetGridDataFromTile(x, y)?.territoryNodes?.FirstOrDefault(node => node.UniqueId == uid);

    // Sends the move as it stands, without the client's own check.
    private sealed class UncheckedTeleportTask(TerritoryNode node, int x, int y) : AllianceTeleportNodeTask(node, x, y)
    {
        public override bool Validate() => true;
    }
}
