using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Events;

/// <summary>
/// An event the player left unacknowledged, met by the next start of the program: the local server keeps it back
/// until the player's load has been answered, so the client, its documents loaded, takes it and acknowledges it once.
/// </summary>
public sealed class EventsLeftAtStartTests : IDisposable
{
    // The load is answered on the server's own clock once the client has parsed its documents: the client asks for
    // the player as it starts parsing them, and on loopback the answer would otherwise come first.
    private readonly HeldLoad held = new("zorvikar-left-events-");

    public void Dispose() => held.Dispose();

    [Fact]
    public void AnEventLeftUnacknowledgedIsDeliveredOnceAtTheNextStartWhichWarnsOfNothing()
    {
        // As a push the player was away for leaves it.
        JsonObject left = held.Server.MakeEvent("resource_update", new JsonObject { ["gold"] = 5 }, key: "left-1", acknowledge: true);
        EventOutbox.Of(held.Server.World).Record(1001, left, held.Server.UnixNow);

        using (LoadingRig rig = LoadingRig.Start(held.DataFolder, held.Server.HttpBaseAddress))
        {
            var raised = new List<string?>();
            rig.StepUntil(() => rig.Manager.GetGameSession() is not null, "the session");
            ((CoreGameSession)rig.Manager.GetGameSession()!).GetNetworkEventHandler().NetworkEvents += (_, e) => raised.Add(e.key);
            rig.StepUntil(() => held.Server.Calls.Any(call => call.Path == "/player/load") && rig.Manager.GetMoldManager()?.HasMoldsLoaded() == true, "the documents and the player load");
            rig.StepFrames(5);
            Assert.Empty(raised);

            held.ServerClock.Advance(HeldLoad.HeldFor);
            rig.StepUntil(() => rig.GameSceneReached, "the game scene");
            rig.StepUntil(() => held.Server.PendingEventKeys(1001).Count == 0, "the acknowledgement");
            rig.StepFrames(10);

            Assert.Equal(["left-1"], raised);
            Assert.Equal(1, Acknowledgements("left-1"));
            Assert.Empty(rig.Log.Warnings);
            Assert.Empty(rig.Log.Errors);
        }

        // The next start finds nothing left: the one delivery was the last.
        using (LoadingRig again = LoadingRig.Start(held.DataFolder, held.Server.HttpBaseAddress))
        {
            again.StepUntil(() => again.GameSceneReached, "the second game scene");
            again.StepFrames(10);

            Assert.Equal(1, Acknowledgements("left-1"));
            Assert.Empty(again.Log.Warnings);
            Assert.Empty(again.Log.Errors);
        }
    }

    private int Acknowledgements(string key) =>
        held.Server.Calls.Count(c => c.Path == NetworkEventsPacketHandler.AcknowledgeCommand && c.Params.Contains(key, StringComparison.Ordinal));
}
