/*
 * Sends gather marches to one mine and compares the stock in the client's cached grid with the
 * server's own record. The constructor builds up its state in order: a rig on the test's clock, a
 * shown map whose watch lets realm pushes through, the mine's grid, and the realm's map for the
 * march checks. GatherAndComeHome then plays one whole march by moving the clock, and the tests
 * wait for the cached mine to change without asking for its grid again.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Marches;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>The data set's mine gathered out by the client: its stock as the server holds it reaches the client's cached grid, and so does its removal.</summary>
public sealed class LocationStockAgreementTests : IDisposable
{
    private const long MineUid = 7101;
    private const int MineX = 110;
    private const int MineY = 126;

    // The server's clock moves only when the test moves it to a stage's end.
    private readonly DrivenClock clock = new();
    private readonly GameRig rig;

    private readonly ListeningMap map;
    private readonly RealmCache cache;

    public LocationStockAgreementTests()
    {
        rig = GameRig.Start(serverClock: clock);
        map = ListeningMap.Show(rig, 1);
        cache = ListeningMap.Load(rig, 1, (MineX, MineY));
        ListeningMap.GiveMap(rig, cache);
    }

    public void Dispose()
    {
        // The map goes first, while the client session it listens to still exists.
        EngineObject.DestroyImmediate(map.SceneObject);
        rig.Dispose();
    }

    [Fact]
    public void EachGatherTakesFromTheMineOnBothSidesAndTheGatherThatEmptiesItTakesItOffTheClientsGrid()
    {
        Assert.Equal((600L, 600L), (ClientStock(), ServerStock()));

        long metal = rig.ServerPlayer.CurrencyQuantity("currency4");
        // Fifty troops carry ten each, so this round takes 500 of the 600 and leaves 100. The
        // second round finds just those 100, which brings the player's total gain to 600.
        GatherAndComeHome();
        rig.Client.StepUntil(() => ClientStock() == 100, "the mine's stock after the first gather");
        Assert.Equal(100L, ServerStock());

        GatherAndComeHome();
        // The emptied mine is removed and not kept at zero, so the wait is for its absence.
        rig.Client.StepUntil(() => ClientMine() == null, "the mine taken off the grid");
        Assert.Null(RealmLocations.Of(rig.Server.World).At(1, MineX, MineY));
        Assert.Equal(metal + 600, rig.ServerPlayer.CurrencyQuantity("currency4"));
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void AGatherAtTheEmptiedMineIsRefusedByTheClientAndByTheServerSentItAnyway()
    {
        GatherAndComeHome();
        GatherAndComeHome();
        rig.Client.StepUntil(() => ClientMine() == null, "the mine taken off the grid");

        StagingMarch staged = Staged();
        Assert.Equal(MarchValidationResult.InvalidDestination, SharedMarchValidationUtils.ValidateStagingMarch(staged));
        Assert.False(new MarchTask(staged, ActionLocation.March).Execute());
        // A newly staged march goes out with the client's check overridden, so this refusal has to
        // come from the server, as the error code below confirms.
        Assert.False(rig.Run(new UncheckedMarchTask(Staged())));

        Assert.Equal(10103, rig.Server.Answers.Last(a => a.Call.Path == "/city/march").ErrorCode);
        Assert.Empty(rig.ServerPlayer.Copy()["marches"]!.AsArray());
        rig.Client.StepFrames(5);
        Assert.Empty(rig.Client.Desyncs);
    }

    private void GatherAndComeHome()
    {
        Assert.True(rig.Run(new MarchTask(Staged(), ActionLocation.March)));
        // The march has three stages, out, gathering and back. The time to the end is read anew in
        // each round, because the clock must be moved by what the current stage still needs.
        for (int stage = 0; stage < 3; stage++)
        {
            clock.Advance(TimeSpan.FromSeconds(rig.SecondsToStageEnd()));
            var push = rig.Server.SettleAsync();
            // Frames keep running while the server settles, so the client can take in the pushes
            // of this stage before the next one is ended.
            rig.Client.StepUntil(() => push.IsCompleted, "the march's step");
        }

        rig.Client.StepUntil(() => rig.Player.GetMarches().Count == 0, "the march home");
    }

    private StagingMarch Staged()
    {
        March march = March.Create(rig.Home, rig.Player, MineX, MineY, MarchIntent.Gather);
        march.AddUnits([MarchGround.Troops("infantry_t1", 50)]);
        return new StagingMarch(march, rig.Home, new RealmVectorStruct(MineX, MineY), MarchIntent.Gather);
    }

    private Location? ClientMine() => cache.GetGridDataFromTile(MineX, MineY)?.Locations.FirstOrDefault(l => l.UniqueId == MineUid);

    /// <summary>
    /// Returns -1 when the grid or the mine is missing, so an absent mine cannot be mistaken for
    /// one with a stock of zero.
    /// </summary>
    private long ClientStock() => ClientMine()?.GetCurrencySet().Quantity("currency4") ?? -1;

    /// <summary>
    /// Needs the mine to be still there, as a missing record throws here; once it is emptied, the
    /// test looks for a null location instead. The quantity must be a plain JSON number, because
    /// its JSON text is parsed directly.
    /// </summary>
    private long ServerStock()
    {
        JsonObject mine = RealmLocations.Of(rig.Server.World).At(1, MineX, MineY)!;
        return long.Parse(mine["currencies"]![0]!["quantity"]!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
    }

    // Sends the march as it stands, without the client's own check.
    private sealed class UncheckedMarchTask(StagingMarch staging) : MarchTask(staging, ActionLocation.March)
    {
        public override bool Validate() => true;
    }
}
