/*
 * Lets a farm produce on the rig's game clock and checks that client and server count the same
 * amount of currency3 before and after it is collected. Each test starts a rig with the state it
 * needs, moves the time on through PassMinutes, reads the farm's store and then runs
 * CollectResourcesTask to carry it into the player's stock. The server's stock is compared with a
 * computed sum, and the client's with the server's.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>What a farm makes by the minute, on the client and on the server, up to a collection.</summary>
public sealed class ProductionAgreementTests : IDisposable
{
    // Level 2: 200 a minute; the data set's buff of currency3 (0.1) and agriculture research (0.05) make it 230.
    private const long Stored = 1200;

    /// <summary>
    /// Nullable because each test starts its own rig with its own state. It must be assigned here,
    /// as Start does, for Dispose to release it.
    /// </summary>
    private GameRig? rig;

    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// Over five minutes the farm goes from 1200 to 2200 without bonuses (5 times 200) and to 2350
    /// with them (5 times 230).
    /// </summary>
    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 230)]
    public void AfterMinutesOfProductionACollectionLeavesBothCopiesEqual(bool bonuses, long perMinute)
    {
        GameRig game = Start(bonuses);
        Structure farm = game.Home.GetStructureByUid(6002)!;
        long before = game.Player.CurrencySet.Quantity("currency3");

        PassMinutes(game, 5);

        Assert.Equal(Stored + (5 * perMinute), farm.CurrencySet.Quantity("currency3"));
        Assert.True(game.Run(new CollectResourcesTask(farm)));
        Assert.Equal(before + Stored + (5 * perMinute), game.ServerPlayer.CurrencyQuantity("currency3"));
        Assert.Equal(game.ServerPlayer.CurrencyQuantity("currency3"), game.Player.CurrencySet.Quantity("currency3"));
    }

    [Fact]
    public void ARestartBeforeTheCollectionShowsWhatTheServerMadeMeanwhile()
    {
        GameRig game = Start(bonuses: true);
        long before = game.Player.CurrencySet.Quantity("currency3");
        PassMinutes(game, 3);

        game.RestartClient();
        // Looked up again after the restart, since a Structure taken earlier would belong to the
        // client that is gone.
        Structure farm = game.Home.GetStructureByUid(6002)!;

        // Three minutes at 230 add 690 to the 1200, so the new client must start from 1890; two
        // more minutes bring 2350.
        Assert.Equal(Stored + (3 * 230), farm.CurrencySet.Quantity("currency3"));
        Assert.Equal(before, game.Player.CurrencySet.Quantity("currency3"));
        PassMinutes(game, 2);
        Assert.Equal(Stored + (5 * 230), farm.CurrencySet.Quantity("currency3"));
        Assert.True(game.Run(new CollectResourcesTask(farm)));
        Assert.Equal(before + Stored + (5 * 230), game.ServerPlayer.CurrencyQuantity("currency3"));
        Assert.Equal(game.ServerPlayer.CurrencyQuantity("currency3"), game.Player.CurrencySet.Quantity("currency3"));
    }

    [Fact]
    public void TroopsAtHomeEatTheirUpkeepOnBothCopies()
    {
        // 250,000 troops at home eat 250 of currency3 a minute: all the farm's 230 and 20 of the stock.
        GameRig game = rig = GameRig.StartOnGameClock(state => state["cities"]![0]!["units"]![0]!["quantity"] = 250_000);
        Structure farm = game.Home.GetStructureByUid(6002)!;
        long before = game.Player.CurrencySet.Quantity("currency3");

        PassMinutes(game, 3);

        // Upkeep takes the farm's output before it touches the stock, so the farm stays at 1200
        // while the player loses 60 in three minutes. The collection then leaves the stock 1140
        // above where it began.
        Assert.Equal(Stored, farm.CurrencySet.Quantity("currency3"));
        Assert.Equal(before - (3 * 20), game.Player.CurrencySet.Quantity("currency3"));
        Assert.Equal(game.Player.CurrencySet.Quantity("currency3"), game.ServerPlayer.CurrencyQuantity("currency3"));
        Assert.True(game.Run(new CollectResourcesTask(farm)));
        Assert.Equal(before - (3 * 20) + Stored, game.ServerPlayer.CurrencyQuantity("currency3"));
        Assert.Equal(game.ServerPlayer.CurrencyQuantity("currency3"), game.Player.CurrencySet.Quantity("currency3"));
    }

    // Without bonuses the player starts without the buff and the research that raise the production of currency3.
    private GameRig Start(bool bonuses) => rig = bonuses
        ? GameRig.StartOnGameClock()
        : GameRig.StartOnGameClock(state =>
        {
            // A JsonNode that already has a parent cannot be put into another array, so the buffs
            // that stay are cloned into the new one.
            state["buffs"] = new JsonArray([.. state["buffs"]!.AsArray().Where(buff => !((string)buff!["subtype"]!).EndsWith("_generate_modifier", StringComparison.Ordinal)).Select(buff => buff!.DeepClone())]);
            state["research"] = new JsonArray();
        });

    private static void PassMinutes(GameRig game, int minutes)
    {
        // Time moves in single minutes with two frames after each, so the client gets to work
        // between them instead of meeting one long jump.
        for (int minute = 0; minute < minutes; minute++)
        {
            game.Pass(TimeSpan.FromMinutes(1));
            game.Client.StepFrames(2);
        }
    }
}
