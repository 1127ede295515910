/*
 * Follows one patrol of realm 2 from its departure to its return, with a local server whose clock
 * the test moves and a client that only watches. The constructor has to start the server before
 * the client, which needs its address, and to reach the game scene before the map is shown. Step
 * moves the clock and waits until the server has sent its packets; the test then waits separately
 * for the client's cache to show the new stage.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>The data set's patrol in the second realm, run on the server's clock, followed by the client's cache of that realm from the pushes alone.</summary>
public sealed class PatrolPushAgreementTests : IDisposable
{
    private const long PatrolOwner = 1004;

    /// <summary>
    /// The random suffix gives each test instance a folder of its own, which Dispose deletes.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "zorvikar-patrols-" + Guid.NewGuid().ToString("N"));
    private readonly DrivenClock clock = new();
    private readonly LocalGameServer server;
    private readonly LoadingRig client;
    private readonly ListeningMap map;
    private readonly RealmCache cache;

    public PatrolPushAgreementTests()
    {
        // Port 0 lets the system pick free ports, so the client is given the address the server
        // reports once it has started.
        server = new LocalGameServer(new LocalGameServerOptions { HttpPort = 0, GamePort = 0, TimeProvider = clock });
        server.Start();
        client = LoadingRig.Start(dataFolder, server.HttpBaseAddress);
        client.StepUntil(() => client.GameSceneReached, "the game scene");
        map = ListeningMap.Show(client, server, 2);
        cache = RealmController.Get()!.GetRealmCache(2, true);
        client.StepUntil(() => cache.Realm != null, "the record of realm 2");
        ListeningMap.Load(client, 2, (60, 60));
    }

    public void Dispose()
    {
        EngineObject.DestroyImmediate(map.SceneObject);
        client.Dispose();
        server.Dispose();
        // A file that is still in use leaves the folder behind in the temporary directory and does
        // not fail the test.
        try
        {
            Directory.Delete(dataFolder, true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void ThePatrolJoinsTheRealmsMarchesWhenItLeavesFollowsItsStagesAndLeavesThemWhenHome()
    {
        Assert.Null(Patrol());

        var stages = new List<MarchStage>();
        // No patrol is out at the starting time, and one minute on the server's clock is enough to
        // send it off.
        Step(TimeSpan.FromSeconds(60));
        client.StepUntil(() => Patrol() != null, "the patrol leaving");
        stages.Add(Patrol()!.Stage);
        foreach (MarchStage next in new[] { MarchStage.Interacting, MarchStage.Returning })
        {
            // The step is exactly what the current stage has left: its end, as the client's cache
            // knows it, minus the server's present time, both in seconds.
            Step(TimeSpan.FromSeconds(Patrol()!.StageCompleteTime - server.World.UnixNow));
            client.StepUntil(() => Patrol()?.Stage == next, "the patrol " + next);
            stages.Add(Patrol()!.Stage);
        }

        March returning = Patrol()!;
        // On the way back the march keeps its outward ends: the destination is still (90, 75) and
        // the start (60, 60), not swapped for the return.
        Assert.Equal((90, 75, 60, 60), (returning.DestinationX, returning.DestinationY, returning.StartX, returning.StartY));
        Step(TimeSpan.FromSeconds(returning.StageCompleteTime - server.World.UnixNow));
        client.StepUntil(() => Patrol() == null, "the patrol home");

        Assert.Equal([MarchStage.Marching, MarchStage.Interacting, MarchStage.Returning], stages);
        Assert.Empty(server.Warnings);
        Assert.Empty(client.Log.Errors);
        Assert.Empty(client.Log.Warnings);
    }

    // Moves the server's clock and waits until the patrols' packets have left.
    private void Step(TimeSpan by)
    {
        clock.Advance(by);
        var sent = server.SettleAsync();
        client.StepUntil(() => sent.IsCompleted, "the patrols' packets");
    }

    /// <summary>
    /// Null means the patrol is not among the realm's marches, which holds both before it leaves
    /// and after it is home.
    /// </summary>
    private March? Patrol() => cache.GetMarchCache().GetMarch(PatrolOwner, RealmPatrols.IdBase + 1)?.march;
}
