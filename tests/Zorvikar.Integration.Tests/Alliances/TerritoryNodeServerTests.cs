/*
 * Runs the alliance node tasks of a connected client against its server and compares what the two
 * sides hold for alliance 501. The prepare step writes membership and rank for players 1001 and
 * 1003 into the server's world, and the constructor then has the client look the alliance up; the
 * tests depend on both. Server state is read through ServerNodes and ServerNode, client state
 * through Node, which can lag behind until the push has arrived.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>Territory nodes built, moved and pulled down by the client in the data set's alliance; the node arrives through the server's push.</summary>
public sealed class TerritoryNodeServerTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start(prepare: server =>
    {
        foreach (long uid in new long[] { 1001, 1003 })
        {
            // The first player may build; the third, a plain member, may not.
            string rank = uid == 1001
                ? """{"type": "alliance_rank", "subtype": "officer", "position": 2, "permissions": [{"subtype": "leave"}, {"subtype": "build"}]}"""
                : """{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""";
            server.World.Update(server.World.FindOrMakePlayer(uid)!, json =>
            {
                json["alliance"] = 501;
                // Parsed inside the update, so each player's record gets a node of its own; a
                // JsonNode can have only one parent.
                json["alliance_rank"] = JsonNode.Parse(rank);
            });
        }
    });

    public TerritoryNodeServerTests()
    {
        // Looking up its own alliance gives the client the alliance object the node tasks read.
        Assert.True(rig.Run(new AllianceLookupTask(501)));
        rig.Client.StepUntil(() => rig.Player.NetworkAlliance != null, "the player's alliance");
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Read anew at each use, so an assertion after a task sees the alliance as it stands then.
    /// </summary>
    private JsonArray ServerNodes => rig.Server.World.FindAlliance(501)!.Copy()["nodes"]!.AsArray();

    [Fact]
    public void ANodeIsBuiltMovedAndPulledDownOnBothSides()
    {
        var build = new AllianceBuildNodeTask("alliance_outpost", 60, 61);
        Assert.Equal(TerritoryNodeBuildValidationResult.Success, build.Validation());

        Assert.True(rig.Run(build));
        JsonObject built = ServerNodes.OfType<JsonObject>().Single(n => (string?)n["subtype"] == "alliance_outpost");
        // The uid is taken from the server's record, because the client may not hold the node yet
        // when the build task ends.
        long uid = (long)built["uid"]!;
        rig.Client.StepUntil(() => Node(uid) != null, "the pushed node");
        Assert.Equal((60, 61), (Node(uid)!.X, Node(uid)!.Y));

        Assert.True(rig.Run(new AllianceTeleportNodeTask(Node(uid), 70, 71)));
        // Compared as JSON text: the number 70 gives 70, while a string would keep its quotes and
        // fail.
        Assert.Equal(("70", "71"), (ServerNode(uid)!["x"]!.ToJsonString(), ServerNode(uid)!["y"]!.ToJsonString()));

        Assert.True(rig.Run(new AllianceDemolishNodeTask(Node(uid))));
        Assert.Null(ServerNode(uid));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ABuildOnACellAnotherNodeHoldsAndOneByAMemberWithoutTheRightAreRefused()
    {
        Assert.False(rig.Run(new AllianceBuildNodeTask("alliance_outpost", 40, 41)));
        Assert.Equal(10051, rig.Server.Answers.Last(a => a.Call.Path == "/alliance/build_node").ErrorCode);

        using SecondClient member = SecondClient.LogIn(rig.Server, 1003);
        // Both refusals answer 10051, so this request names another cell than the held 40, 41,
        // leaving the member's missing build permission as the cause under test.
        Assert.Equal(10051, (int?)member.Call("/alliance/build_node?territory_node_subtype=alliance_outpost&x=80&y=80")["error"]);
        Assert.Single(ServerNodes);
        Assert.Empty(rig.Client.Desyncs);
    }

    private TerritoryNode? Node(long uid) => rig.Player.NetworkAlliance?.GetTerritoryNode(uid);

    private JsonObject? ServerNode(long uid) => ServerNodes.OfType<JsonObject>().FirstOrDefault(n => (long)n["uid"]! == uid);
}
