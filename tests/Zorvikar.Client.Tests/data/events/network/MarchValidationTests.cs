/*
 * Provokes a clash of local march ids and follows the reload it causes: the player asks the server
 * for its marches, the test answers through the rig, and the differences are read from the error
 * log.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Events.Network;

/// <summary>A local march id the server would hand out again has the session check the marches against the server's.</summary>
public sealed class MarchValidationTests : IDisposable
{
    private readonly PushWorld world = new("""{"currency": {"_subtypes": {"gold": {}}}, "unit": {"_subtypes": {"rider": {}}}}""");

    public void Dispose() => world.Dispose();

    [Fact]
    public void ADuplicateLocalMarchIdReloadsTheMarchesAndLogsEveryDifference()
    {
        var player = (Player)world.Molds.ParsePlayer<PlayerMold>(JsonNode.Parse(PlayerWorld.SnapshotWith(("marches", JsonNode.Parse("[]")), ("last_march_id", 0))))!;
        player.EarlyInit();
        world.Session.SetPlayer(player);
        world.Dispatch();
        // Id 1 is taken by adding straight to the collection while the snapshot's last_march_id is
        // still 0, which sets up the clash.
        player.GetMarches().Add(new March(Mold(1, stage: 1)) { Owner = player });

        player.AddMarch(new March(Mold(0, stage: 0)));

        Assert.Equal("call 1 /player/load?fields[]=marches", Uri.UnescapeDataString(world.Rig.NextLine()));
        // The server knows march 1 with another stage and no destination, and march 9, but not
        // local march 2.
        world.Rig.Reply("""{"type": "success", "data": {"request_id": 1, "result": {"marches": [{"subtype": "march", "id": 1, "intent": 0, "stage": 2}, {"subtype": "march", "id": 9, "intent": 8, "stage": 1}]}}}""");
        // The reply is handled asynchronously; the other two lines must be logged by the time this
        // one is.
        Zorvikar.Client.Tests.Framework.Network.QueuePump.Until(() => world.Log.Errors.Any(e => e.StartsWith("Missing server march", StringComparison.Ordinal)), "the reloaded marches");

        Assert.Contains("Invalid March, Mismatched stage: 1 - 2, Mismatched destination: 3,0 - 0,0", world.Log.Errors);
        Assert.Contains("Missing client march: 9 Intent: 8 Stage: 1", world.Log.Errors);
        Assert.Contains("Missing server march: 2 Intent: AttackScout Stage: Marching", world.Log.Errors);
        // A merge of both sides would hold three marches: 1, 2 and 9.
        Assert.Equal(2, player.GetMarches().Count);
    }

    /// <summary>
    /// No destination_y is given, so the log shows 3,0.
    /// </summary>
    private MarchMold Mold(long id, int stage)
    {
        var mold = new MarchMold();
        JsonParserUtils.ParseObject(world.Molds, mold, JsonNode.Parse("{\"subtype\": \"march\", \"id\": " + id + ", \"intent\": 0, \"stage\": " + stage + ", \"destination_x\": 3}"));
        return mold;
    }
}
