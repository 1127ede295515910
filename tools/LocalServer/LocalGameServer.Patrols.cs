using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer;

/// <summary>The data set's patrols: other players' marches run on the server clock and heard by the watchers of their realms.</summary>
public sealed partial class LocalGameServer
{
    private static readonly TimeSpan PatrolTick = TimeSpan.FromSeconds(1);

    private readonly SemaphoreSlim patrolGate = new(1, 1);
    private RealmPatrols patrols = null!;
    private ITimer? patrolTimer;

    /// <summary>
    /// Moves the patrols to the clock's now and sends what changed to the watchers of their realms; answers how many
    /// packets were sent. The server does this once a second on its clock; a test that moves the clock calls it to
    /// know the packets have left.
    /// </summary>
    public async Task<int> AdvancePatrolsAsync()
    {
        await patrolGate.WaitAsync();
        try
        {
            return await PushRealmChangesAsync(patrols.Advance(UnixNow));
        }
        finally
        {
            patrolGate.Release();
        }
    }

    // The schedule starts with the world, before anyone can watch.
    private void MakePatrols() => patrols = new RealmPatrols(World, Data.Patrols, Data.Config, World.UnixNow);

    private void StartPatrols() => patrolTimer = Options.TimeProvider.CreateTimer(_ => _ = TickPatrolsAsync(), null, PatrolTick, PatrolTick);

    private void StopPatrols() => patrolTimer?.Dispose();

    private async Task TickPatrolsAsync()
    {
        try
        {
            await AdvancePatrolsAsync();
        }
        catch (Exception e)
        {
            WriteLog("the patrols stopped a tick: " + e.Message);
        }
    }
}
