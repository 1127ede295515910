/*
 * Checks whether a march is still on the world view after its completion event. The test spawns a
 * march from JSON for the rig's player, sets the interaction result on its client state, raises
 * MarchComplete and asks the march controller whether it still has the march.
 */
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using static Zorvikar.Client.Data.Events.MarchEventArgs;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>An ended march on the world view: it stays while its interaction plays or just before it reaches home, else it goes at once.</summary>
public sealed class ZorvikWorldMapMarchControllerTests : IDisposable
{
    private readonly WorldViewRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// While interacting or marching, the interaction result decides: with None the march goes. On
    /// the way back the time left decides instead: 1 second keeps it, 2 do not, and a combat result
    /// with 60 seconds left does not save it.
    /// </summary>
    [Theory]
    [InlineData(MarchStage.Interacting, 60, MarchInteractResult.CombatAttack, true)]
    [InlineData(MarchStage.Marching, 60, MarchInteractResult.Interact, true)]
    [InlineData(MarchStage.Marching, 60, MarchInteractResult.None, false)]
    [InlineData(MarchStage.Returning, 1, MarchInteractResult.None, true)]
    [InlineData(MarchStage.Returning, 2, MarchInteractResult.None, false)]
    [InlineData(MarchStage.Returning, 60, MarchInteractResult.CombatAttack, false)]
    public void ACompletedMarchStaysOnlyWhileItsInteractionPlaysOrItIsASecondFromHome(MarchStage stage, long secondsLeft, MarchInteractResult result, bool stays)
    {
        var marches = rig.Controller.MarchController!;
        // The stage began 10 seconds before the server time and ends secondsLeft after it, so the
        // time left is known exactly. The stage is written as its number.
        var march = new March(rig.World.Read<MarchMold>($$"""
            {"subtype": "march", "id": 41, "intent": 1, "stage": {{(int)stage}}, "start_x": 100, "start_y": 120, "destination_x": 104, "destination_y": 126,
             "stage_start_ts": {{PlayerWorld.ServerTime - 10}}, "stage_complete_ts": {{PlayerWorld.ServerTime + secondsLeft}}}
            """));
        march.SetOwner(rig.Player);
        Assert.True(marches.SpawnMarch(rig.Player, march));
        var shown = marches.GetMarch(march)!;
        shown.GetWorldObject();
        // The result has to be set before the event is raised, since the outcome is read right
        // afterwards without a frame in between.
        shown.GetClientState()!.SetInteractResult(result);

        rig.World.Events.InvokeMarchEvent(new MarchEventArgs(rig.Player, march, MarchEventType.MarchComplete, false));

        Assert.Equal(stays, marches.GetMarch(march) != null);
    }
}
