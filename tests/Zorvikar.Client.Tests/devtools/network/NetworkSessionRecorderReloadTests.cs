using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Devtools.Network;

/// <summary>The packet record across a reload, which starts the client again on a new context with a new game manager.</summary>
[OwnClientContexts]
public sealed class NetworkSessionRecorderReloadTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly List<GameManager> managers = [];

    public void Dispose()
    {
        managers.ForEach(manager => manager.Dispose());
        engine.Dispose();
    }

    [Fact]
    public void AReloadKeepsTheRunsEarlierSessionsAndRecordsTheNextOneOnTheNewManager()
    {
        ClientContext first = ClientContext.For(engine.Engine);
        (NetworkSessionRecorder recorder, NetworkSession before) = first.Read(StartSession);

        using ClientContext reloaded = ClientContext.Renew(engine.Engine);
        first.Dispose();
        (NetworkSessionRecorder kept, NetworkSession after) = reloaded.Read(StartSession);

        Assert.Same(recorder, kept);
        Assert.Equal([before, after], kept.GetNetworkSessions());
        Assert.Same(after, kept.GetCurrentSessionHistory());
    }

    // What the loader does as the client starts, then a log-in's new game session.
    private (NetworkSessionRecorder, NetworkSession) StartSession()
    {
        var manager = new GameManager();
        managers.Add(manager);
        GameClient.SetManager(manager);
        manager.SetGameSessionHandler(new GameSessionHandler());
        NetworkSessionRecorder recorder = NetworkSessionRecorder.Install(manager);
        manager.StartGame();
        return (recorder, recorder.GetCurrentSessionHistory()!);
    }
}
