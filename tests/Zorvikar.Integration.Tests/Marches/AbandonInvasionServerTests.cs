/*
 * Plays a player giving up an invasion, once with the server agreeing that it is running and once
 * after the server's copy has been moved back to realm 1. The constructor prepares the invasion
 * before the client loads, and Run turns a task's two events into a single result that the tests
 * compare with both copies of the player.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>An invader gives up its invasion against the local server.</summary>
public sealed class AbandonInvasionServerTests : IDisposable
{
    private readonly LoadingServer local = new("invasions");
    private readonly LoadingRig rig;

    public AbandonInvasionServerTests()
    {
        local.Server.World.FindOrMakePlayer(1001);
        // Must come before StartLoaded, so that the player the client loads is already an invader.
        local.Server.BeginInvasion(1001, 2);
        rig = local.StartLoaded();
    }

    private LocalGameServer Server => local.Server;

    private Player Player => Assert.IsType<Player>(rig.Manager.GetPlayerSession()!.GetPlayer());

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheHomeCityStartsBackOnBothSides()
    {
        Assert.True(Player.IsInvader());

        Assert.True(Run(new AbandonInvadeTask()));

        City home = Player.GetHome()!;
        JsonNode served = Server.World.FindPlayer(1001)!.Copy();
        Assert.Equal((true, 1L), (home.Teleporting, home.TeleportRealm));
        Assert.Equal(((int)served["cities"]![0]!["x"]!, (int)served["cities"]![0]!["y"]!), (home.TeleportX, home.TeleportY));
        Assert.Equal(1, (long)served["realm"]!);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void AnInvasionTheServerNoLongerHoldsIsRefusedAsADesynchronisation()
    {
        // Only the server's copy changes; the client still holds the invasion and sends the
        // request, which is then refused with 10051.
        Server.World.Update(Server.World.FindPlayer(1001)!, state => state["realm"] = 1);

        Assert.False(Run(new AbandonInvadeTask()));

        Assert.Equal(10051, Server.Answers.Last(a => a.Call.Path == "/player/abandon_invasion").ErrorCode);
        rig.StepUntil(() => rig.Desyncs.Count > 0, "the resynchronisation");
        Assert.False(Player.GetHome()!.Teleporting);
    }

    /// <summary>
    /// Returns true for a received answer and false for a failed one. The handlers are attached
    /// after Execute, so an event raised before the rig steps would be missed and the wait would
    /// not end.
    /// </summary>
    private bool Run(BaseTask task)
    {
        Assert.True(task.Execute());
        bool? outcome = null;
        task.RequestReceivedEvent += (_, _) => outcome = true;
        task.RequestFailedEvent += (_, _) => outcome = false;
        rig.StepUntil(() => outcome != null, "the answer");
        return outcome!.Value;
    }
}
