using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>
/// The program, headless, held in <see cref="LoadingState.LoadGameData"/>: the local server keeps the
/// "/player/load" reply back on its own clock while the test sends what the server may send meanwhile,
/// then lets the reply go and the load finish.
/// </summary>
public sealed class LoadingGameDataTests : IDisposable
{
    private readonly HeldLoad held = new("zorvikar-loadgame-");

    public void Dispose() => held.Dispose();

    [Fact]
    public void FramesThatCannotBeReadAreDroppedAndTheLoadReachesTheGameScene()
    {
        using LoadingRig rig = StartHeld();
        byte[] notGzip = GameFrames.CorruptGzip();
        // A text frame: a JSON one goes to the JSON layer whatever its bytes, which reads what it can of it.
        byte[] invalidUtf8Payload = GameFrames.Compress([0x73, 0xC3, 0x28, 0x74]);
        byte[] invalidUtf8 = GameFrames.WithHeader((uint)invalidUtf8Payload.Length, invalidUtf8Payload);

        Task<int> sent = held.Server.SendRawAsync([.. notGzip, .. invalidUtf8, .. GameFrames.Encode("{")]);
        rig.StepUntil(() => sent.IsCompleted, "the frames to go out");
        Assert.True(sent.IsCompletedSuccessfully);
        rig.StepUntil(
            () => rig.Log.Errors.Count(line => line == "Received invalid text") == 2 && rig.Log.Warnings.Contains("Invalid Json Packet: {"),
            "the three frames to be dropped");

        Assert.Single(held.Server.Connections);
        Assert.Equal(LoadingState.LoadGameData, rig.Loading.GetCurrentState());
        held.ServerClock.Advance(HeldLoad.HeldFor);
        rig.StepUntil(() => rig.GameSceneReached, "the game scene");

        Assert.Single(held.Server.Connections);
        Assert.Empty(rig.Desyncs);
        Assert.Empty(rig.Log.Exceptions);
        Assert.NotNull(rig.Manager.GetPlayerSession()!.GetPlayer());
    }

    [Fact]
    public void TheStateReportDuringThePlayerLoadGivesTheLoadingState()
    {
        using LoadingRig rig = StartHeld();

        Task<int> asked = held.Server.RequestStateAsync();
        rig.StepUntil(() => held.Server.StateReports.Count == 1, "the state report");

        Assert.True(asked.IsCompletedSuccessfully);
        JsonNode state = JsonNode.Parse(held.Server.StateReports[0].Json)!;
        Assert.Equal("LoadGameData", state["loading_state"]!.GetValue<string>());
        Assert.True(state["connected"]!.GetValue<bool>());
        Assert.Equal("Ready", state["connection_state"]!.GetValue<string>());
        Assert.False(state["loaded_player"]!.GetValue<bool>());

        held.ServerClock.Advance(HeldLoad.HeldFor);
        rig.StepUntil(() => rig.GameSceneReached, "the game scene");
        _ = held.Server.RequestStateAsync();
        rig.StepUntil(() => held.Server.StateReports.Count == 2, "the state report after the load");

        JsonNode after = JsonNode.Parse(held.Server.StateReports[1].Json)!;
        Assert.Equal("not loading", after["loading_state"]!.GetValue<string>());
        Assert.True(after["loaded_player"]!.GetValue<bool>());
    }

    /// <summary>A start that has sent "/player/load" and waits for its reply.</summary>
    private LoadingRig StartHeld()
    {
        var rig = LoadingRig.Start(held.DataFolder, held.Server.HttpBaseAddress);
        rig.StepUntil(() => held.Server.Calls.Any(call => call.Path == "/player/load"), "the player load to be sent");
        return rig;
    }
}
