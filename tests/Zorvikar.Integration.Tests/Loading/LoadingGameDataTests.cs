using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Loading;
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
[Collection(LocalServerCollection.Name)]
public sealed class LoadingGameDataTests : IDisposable
{
    private static readonly TimeSpan HeldFor = TimeSpan.FromHours(1);

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "zorvikar-loadgame-" + Guid.NewGuid().ToString("N"));
    private readonly ManualClock serverClock = new();
    private readonly LocalGameServer server;

    public LoadingGameDataTests()
    {
        server = new LocalGameServer(new LocalGameServerOptions { HttpPort = 0, GamePort = 0, TimeProvider = serverClock });
        server.Start();
        server.Script("/player/load", ScriptedReply.Normal.After(HeldFor));
    }

    public void Dispose()
    {
        server.Dispose();
        try
        {
            Directory.Delete(dataFolder, true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void FramesThatCannotBeReadAreDroppedAndTheLoadReachesTheGameScene()
    {
        using LoadingRig rig = StartHeld();
        byte[] notGzip = GameFrames.CorruptGzip();
        byte[] invalidUtf8Payload = GameFrames.Compress([0x7B, 0xC3, 0x28, 0x7D]);
        byte[] invalidUtf8 = GameFrames.WithHeader((uint)invalidUtf8Payload.Length, invalidUtf8Payload);

        Task<int> sent = server.SendRawAsync([.. notGzip, .. invalidUtf8, .. GameFrames.Encode("{")]);
        rig.StepUntil(() => sent.IsCompleted, "the frames to go out");
        Assert.True(sent.IsCompletedSuccessfully);
        rig.StepUntil(
            () => rig.Log.Errors.Count(line => line == "Received invalid text") == 2 && rig.Log.Warnings.Contains("Invalid Json Packet: {"),
            "the three frames to be dropped");

        Assert.Single(server.Connections);
        Assert.Equal(LoadingState.LoadGameData, rig.Loading.GetCurrentState());
        serverClock.Advance(HeldFor);
        rig.StepUntil(() => rig.GameSceneReached, "the game scene");

        Assert.Single(server.Connections);
        Assert.Empty(rig.Desyncs);
        Assert.Empty(rig.Log.Exceptions);
        Assert.NotNull(rig.Manager.GetGameSession()!.GetPlayer());
    }

    [Fact]
    public void TheStateReportDuringThePlayerLoadGivesTheLoadingState()
    {
        using LoadingRig rig = StartHeld();

        Task<int> asked = server.RequestStateAsync();
        rig.StepUntil(() => server.StateReports.Count == 1, "the state report");

        Assert.True(asked.IsCompletedSuccessfully);
        JsonNode state = JsonNode.Parse(server.StateReports[0].Json)!;
        Assert.Equal("LoadGameData", state["loading_state"]!.GetValue<string>());
        Assert.True(state["connected"]!.GetValue<bool>());
        Assert.Equal("Ready", state["connection_state"]!.GetValue<string>());
        Assert.False(state["loaded_player"]!.GetValue<bool>());

        serverClock.Advance(HeldFor);
        rig.StepUntil(() => rig.GameSceneReached, "the game scene");
        _ = server.RequestStateAsync();
        rig.StepUntil(() => server.StateReports.Count == 2, "the state report after the load");

        JsonNode after = JsonNode.Parse(server.StateReports[1].Json)!;
        Assert.Equal("not loading", after["loading_state"]!.GetValue<string>());
        Assert.True(after["loaded_player"]!.GetValue<bool>());
    }

    /// <summary>A start that has sent "/player/load" and waits for its reply.</summary>
    private LoadingRig StartHeld()
    {
        var rig = LoadingRig.Start(dataFolder, server.HttpBaseAddress);
        rig.StepUntil(() => server.Calls.Any(call => call.Path == "/player/load"), "the player load to be sent");
        return rig;
    }
}
