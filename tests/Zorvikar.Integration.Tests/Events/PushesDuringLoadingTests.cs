using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Events;

/// <summary>
/// Pushes that reach the client while it loads, the local server holding the "/player/load" reply back on its
/// own clock: they wait for the game scene and are released there once, except one the snapshot already holds.
/// </summary>
public sealed class PushesDuringLoadingTests : IDisposable
{
    private readonly HeldLoad held = new("zorvikar-early-pushes-");

    public void Dispose() => held.Dispose();

    [Fact]
    public void NotificationsPushedDuringTheLoadAreHeldForTheGameSceneAndReleasedOnceAndOneOlderThanTheSnapshotIsDropped()
    {
        using var rig = LoadingRig.Start(held.DataFolder, held.Server.HttpBaseAddress);
        rig.StepUntil(() => held.Server.Calls.Any(call => call.Path == "/player/load") && rig.Manager.GetMoldManager()?.HasMoldsLoaded() == true, "the player load to be sent");
        var session = (GameSession)rig.Manager.GetGameSession()!;
        var arrived = new List<long>();
        session.GetNetworkEventHandler().NotificationEvents += (_, e) => arrived.Add(e.GetSentTime());
        var heard = new List<long>();
        session.GetPlayerEvents().NotificationEvent += (_, e) => heard.Add(e.notification!.Id);

        // The snapshot is answered once the hold ends: one stamped before that is in it, the others came after.
        long answered = held.Server.UnixNow + (long)HeldLoad.HeldFor.TotalSeconds;
        Task<int> pushed = held.Server.PushEventsAsync(
            Invitation("held-old", 9000, answered - 5), Invitation("held-1", 9001, answered + 1), Invitation("held-2", 9002, answered + 2));
        rig.StepUntil(() => pushed.IsCompleted && arrived.Count == 3, "the pushes to arrive");
        Assert.Equal(1, Reached(pushed));
        rig.StepFrames(5);
        Assert.Empty(heard);

        held.ServerClock.Advance(HeldLoad.HeldFor);
        rig.StepUntil(() => rig.GameSceneReached, "the game scene");
        rig.StepUntil(() => heard.Count == 2, "the released notifications");
        rig.StepFrames(10);

        Assert.Equal([9001L, 9002L], heard);
        var player = (Player)session.GetPlayer()!;
        Assert.Equal([9001L, 9002L], player.GetNotifications().Where(n => n.Id >= 9000).Select(n => n.Id));
        Assert.Equal(["Old buffered notification event ignored."], rig.Log.Warnings);
        Assert.Empty(rig.Log.Errors);
    }

    // How many connections a finished push reached.
    private static int Reached(Task<int> push) => push.GetAwaiter().GetResult();

    // An invitation to the seeded alliance, in an event stamped when it was sent.
    private JsonObject Invitation(string key, long id, long sent)
    {
        JsonObject pushed = held.Server.MakeEvent("player_notification", key: key, acknowledge: true);
        pushed["timestamp"] = sent;
        pushed["data"] = new JsonObject
        {
            ["id"] = id,
            ["notification"] = new JsonObject
            {
                ["id"] = id,
                ["subtype"] = "social",
                ["sent_ts"] = sent,
                ["read"] = false,
                ["data"] = new JsonArray(
                    new JsonObject { ["key"] = "source", ["value"] = "invite" },
                    new JsonObject { ["key"] = "player_uid", ["value"] = "1002" },
                    new JsonObject { ["key"] = "alliance_uid", ["value"] = "501" },
                    new JsonObject { ["key"] = "responded", ["value"] = "0" }),
            },
        };
        return pushed;
    }
}
