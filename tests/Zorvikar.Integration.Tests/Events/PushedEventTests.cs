/*
 * Pushes events from a local server to a fully loaded client and checks what the client does with
 * them: a repeated event is acknowledged again but raised once, march reports carry a march
 * through its stages, and a kick or shutdown makes the client leave for good. Tests send through
 * Pushed, which steps the client until the send has finished, and then wait for the effect.
 * Acknowledgements are counted from the calls the server has recorded.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Events;

/// <summary>Events the local server pushes to a loaded client: acknowledged, and applied once even when sent again after a reconnect.</summary>
public sealed class PushedEventTests : IDisposable
{
    private readonly LoadingServer local = new("pushes");

    public void Dispose() => local.Dispose();

    [Fact]
    public void AnEventSentAgainAfterTheConnectionDroppedIsAcknowledgedAgainAndRaisedOnce()
    {
        using var rig = local.StartLoaded();
        var session = (CoreGameSession)rig.Manager.GetGameSession()!;
        var raised = new List<string?>();
        session.GetNetworkEventHandler().NetworkEvents += (_, e) => raised.Add(e.key);
        // Two scripted replies, one for each delivery of the event.
        local.Server.Script(NetworkEventsPacketHandler.AcknowledgeCommand, ScriptedReply.Success(), times: 2);
        // This one object is pushed both before and after the drop, so the two deliveries share
        // the key outbox-1.
        JsonObject pushed = local.Server.MakeEvent("resource_update", new JsonObject { ["gold"] = 5 }, key: "outbox-1", acknowledge: true);

        Assert.Equal(1, Pushed(rig, local.Server.PushEventsAsync(pushed)));
        rig.StepUntil(() => Acknowledgements() == 1, "the first acknowledgement");

        local.Server.DropConnections();
        NetworkHandler network = rig.Manager.GetNetworkHandler();
        // The state has to be seen leaving Ready first; otherwise the next wait could pass at once
        // on the old connection's state.
        rig.StepUntil(() => network.GetConnectionStateHandler().GetConnectionState() != TcpConnectionState.Ready, "the drop");
        rig.StepUntil(() => network.GetConnectionStateHandler().GetConnectionState() == TcpConnectionState.Ready && local.Server.OpenConnections.Count == 1, "the reconnect");

        Assert.Equal(1, Pushed(rig, local.Server.PushEventsAsync(pushed)));
        rig.StepUntil(() => Acknowledgements() == 2, "the second acknowledgement");
        // Leaves time for a wrongly repeated event to be raised before the list is compared.
        rig.StepFrames(5);

        Assert.Equal(["outbox-1"], raised);
        Assert.All(local.Server.Calls.Where(c => c.Path == NetworkEventsPacketHandler.AcknowledgeCommand), c => Assert.Contains("outbox-1", c.Params, StringComparison.Ordinal));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void AGatherMarchPushedThroughArrivalResultAndReturnComesHomeWithItsLoad()
    {
        using var rig = local.StartLoaded();
        var player = Assert.IsType<Player>(rig.Manager.GetPlayerSession()!.GetPlayer());
        rig.StepUntil(() => player.Controller != null, "the player's controller");
        var molds = (MoldManager)rig.Manager.GetMoldManager()!;
        var mold = new MarchMold();
        JsonParserUtils.ParseObject(molds, mold, JsonNode.Parse(
            "{\"subtype\": \"march\", \"id\": 1, \"intent\": 8, \"stage\": 1, \"start_x\": 100, \"start_y\": 120, \"destination_x\": 110, \"destination_y\": 126}"));
        var march = new March(mold) { Owner = player };
        // The march is added by hand under id 1, the id and intent in the reports matching it, so
        // the reports have a march to act on.
        player.GetMarches().Add(march);
        long before = player.CurrencySet.Quantity("currency3");
        long now = local.Server.UnixNow;
        local.Server.Script(NetworkEventsPacketHandler.AcknowledgeCommand, ScriptedReply.Success(), times: 3);

        // Each report's effect is awaited before the next is pushed, so every stage is observed:
        // Interacting, then Returning, then the march gone from the player.
        Pushed(rig, local.Server.PushEventsAsync(MarchReport("m1", now, "interacting", ("stage_start_ts", now.ToString(CultureInfo.InvariantCulture)), ("stage_complete_ts", (now + 60).ToString(CultureInfo.InvariantCulture)))));
        rig.StepUntil(() => march.Stage == MarchStage.Interacting, "the arrival");
        Pushed(rig, local.Server.PushEventsAsync(MarchReport("m2", now, "interact_gather", ("currency_currency3", "400"))));
        rig.StepUntil(() => march.Stage == MarchStage.Returning, "the way home");
        Pushed(rig, local.Server.PushEventsAsync(MarchReport("m3", now, "return")));
        rig.StepUntil(() => player.GetMarch(1) == null, "the return");

        // Checked once the march is gone: the 400 named in the gather report must have been added
        // exactly once over the three reports.
        Assert.Equal(before + 400, player.CurrencySet.Quantity("currency3"));
        rig.StepUntil(() => Acknowledgements() == 3, "the acknowledgements");
        Assert.Empty(rig.Log.Errors);
    }

    [Theory]
    [InlineData("kick")]
    [InlineData("shutdown")]
    public void AKickOrShutdownOnTheServersRequestRaisesItsEventAndTheClientLeaves(string type)
    {
        using var rig = local.StartLoaded();
        NetworkHandler network = rig.Manager.GetNetworkHandler();
        string? raised = null;
        // Each handler records its own name, so the comparison with type also fails if the wrong
        // event is raised.
        network.ServerKickEvent += (_, _) => raised = "kick";
        network.ServerShutdownEvent += (_, _) => raised = "shutdown";

        Assert.Equal(1, Pushed(rig, type == "kick" ? local.Server.KickAsync(1001) : local.Server.ShutdownAsync()));

        rig.StepUntil(() => raised != null && local.Server.OpenConnections.Count == 0, "the client leaving");
        Assert.Equal(type, raised);
        // A dropped connection is made again, as the first test shows; after a kick or shutdown,
        // thirty more frames must pass without a new one.
        rig.StepFrames(30);
        Assert.Empty(local.Server.OpenConnections);
    }

    /// <summary>
    /// Builds a notification whose data is a list of key and value strings: four fixed entries,
    /// then the given pairs in order. The record id is 500 each time, so it is the key that tells
    /// one report's event from another.
    /// </summary>
    private JsonObject MarchReport(string key, long sentTime, string source, params (string Key, string Value)[] pairs)
    {
        var data = new JsonArray(
            new JsonObject { ["key"] = "source", ["value"] = source },
            new JsonObject { ["key"] = "id", ["value"] = "1" },
            new JsonObject { ["key"] = "owner_uid", ["value"] = "1001" },
            new JsonObject { ["key"] = "intent", ["value"] = "8" });
        foreach (var (k, v) in pairs)
        {
            data.Add(new JsonObject { ["key"] = k, ["value"] = v });
        }

        var record = new JsonObject { ["id"] = 500, ["subtype"] = "march", ["sent_ts"] = sentTime, ["data"] = data };
        return local.Server.MakeEvent("player_notification", new JsonObject { ["id"] = 500, ["notification"] = record }, key, acknowledge: true);
    }

    /// <summary>
    /// Steps the client while the send runs and returns how many connections it reached, 1 for a
    /// single connected client. GetResult rethrows the exception of a send that failed.
    /// </summary>
    private static int Pushed(LoadingRig rig, Task<int> push)
    {
        rig.StepUntil(() => push.IsCompleted, "the push");
        return push.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Counts acknowledge calls whatever key they carry, so a test compares it with the total it
    /// has pushed.
    /// </summary>
    private int Acknowledgements() => local.Server.Calls.Count(c => c.Path == NetworkEventsPacketHandler.AcknowledgeCommand);
}
