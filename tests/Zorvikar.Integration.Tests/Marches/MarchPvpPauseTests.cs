using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.Tests.Rules;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>
/// A data set whose configuration pauses attacks on players for an hour: the client learns the end of the pause
/// from the version reply (the confirm button's prompt reads it), and a raid sent anyway is refused by the server
/// and leaves both copies as they were.
/// </summary>
public sealed class MarchPvpPauseTests : IDisposable
{
    // The second player's home, of another alliance; the first home holds 200 infantry.
    private const int NeighbourX = 140;
    private const int NeighbourY = 160;

    private readonly long pausedUntil = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3600;
    private readonly DataSetCopy data;
    private readonly GameRig rig;

    public MarchPvpPauseTests()
    {
        data = DataSetCopy.Make(_ => { }, config => config["pvp_disabled"] = pausedUntil);
        rig = GameRig.Start(data.Folder, _ => { });
    }

    public void Dispose()
    {
        rig.Dispose();
        data.Dispose();
    }

    [Fact]
    public void TheClientKnowsThePauseAndTheServerRefusesARaidDuringItLeavingBothCopiesAsTheyWere()
    {
        Assert.Equal(pausedUntil, ((CoreGameSession)rig.Client.Manager.GetGameSession()!).GetPvpDisabledTimestamp());
        MarchGround.Prepare(rig);
        March march = March.Create(rig.Home, rig.Player, NeighbourX, NeighbourY, MarchIntent.AttackPlayerRaid);
        march.AddUnits([MarchGround.Troops("infantry_t1", 10)]);
        var staged = new StagingMarch(march, rig.Home, new RealmVectorStruct(NeighbourX, NeighbourY), MarchIntent.AttackPlayerRaid);

        Assert.False(rig.Run(new UncheckedMarchTask(staged)));

        Assert.Equal((int)Error.PvPDisabled, rig.Server.Answers.Last(a => a.Call.Path == "/city/march").ErrorCode);
        JsonObject served = rig.ServerPlayer.Copy();
        Assert.Empty(served["marches"]!.AsArray());
        Assert.Equal(200, (long)served["cities"]![0]!["units"]![0]!["quantity"]!);
        Assert.Empty(rig.Player.GetMarches());
        Assert.Equal(200, rig.Home.GetUnit("infantry_t1")!.Quantity);
        rig.Client.StepFrames(5);
        Assert.Empty(rig.Client.Desyncs);
    }
}
