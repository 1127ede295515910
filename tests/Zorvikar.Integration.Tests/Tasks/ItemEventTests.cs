/*
 * Runs item uses and a player lookup through a rig that joins a client to a local server, and
 * checks which events the client's player hub raises for them, in what order and with what data.
 * The constructor subscribes the three lists to the hub before a test starts, so the lists hold
 * what that test's own tasks caused. Each event test takes its task to the server's answer, steps
 * the client on so that the events reach the listeners, and only then reads the lists. The realm
 * map test reads the territory cache instead.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Integration.Tests.Network;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>What the item views and the player's listeners hear of item uses and lookups the server answered.</summary>
public sealed class ItemEventTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();
    /// <summary>
    /// Filled in order of arrival. Several tests compare the whole sequence, so an extra, missing
    /// or reordered event fails them.
    /// </summary>
    private readonly List<ItemEventArgs> items = [];
    private readonly List<BoostEventArgs> boosts = [];
    private readonly List<PlayerUpdateEventArgs> players = [];

    /// <summary>
    /// xUnit builds a new instance for each test, so the rig is fresh and the lists start empty.
    /// The cast fails here, before the test body, if the session's hub is of another type.
    /// </summary>
    public ItemEventTests()
    {
        var events = (CorePlayerEvents)rig.Client.Manager.GetPlayerSession()!.GetPlayerEvents()!;
        events.ItemEvent += (_, e) => items.Add(e);
        events.BoostEvent += (_, e) => boosts.Add(e);
        events.PlayerUpdateEvent += (_, e) => players.Add(e);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ASpeedUpIsAnnouncedAsABoostAtOnceAndAsABoostUseWithTheReply()
    {
        Structure headquarters = rig.Home.GetStructureByUid(6001)!;
        // The upgrade has to be running first, as it gives the speed-up a timer to shorten.
        Assert.True(rig.Run(new UpgradeStructureTask(headquarters, false, ActionLocation.Default, false, -1)));

        Assert.True(rig.Run(new UseBoostItemTask(rig.Player.Inventory.Get("speedup_15m")!, headquarters, ActionLocation.Default, 4)));
        rig.Client.StepFrames(2);

        var boost = Assert.Single(boosts);
        Assert.Equal((BoostEventType.Boost, BoostType.Structure, headquarters.Subtype, "speedup_15m"), (boost.eventType, boost.boostType, boost.targetSubtype, boost.itemSubtype));
        // The cast is a check as well: an item event of another type among them throws here.
        var uses = items.Cast<UseItemEventArgs>().ToList();
        Assert.Equal([ItemEventType.UseExecuteSuccess, ItemEventType.UseBoost], uses.Select(e => e.EventType));
        Assert.All(uses, e => Assert.Equal(("speedup_15m", 4L, ActionType.SpeedUp), (e.itemSubtype, e.quantity, e.action)));
        // The using object is the very structure handed to the task, not an equal one, so
        // listeners can compare references.
        Assert.Same(headquarters, uses[1].usingObject);
        Assert.NotNull(uses[1].item);
    }

    [Fact]
    public void ANewPortraitIsAnnouncedWithThePlayerWhenTheItemIsUsedAndTheServerKeepsIt()
    {
        Assert.True(rig.Run(new UsePlayerChangeIconItemTask("currency3_10k", 1, ActionLocation.Default)));
        rig.Client.StepFrames(2);

        // Picked by its type and not by its position, because the use may raise other item events
        // too.
        var portrait = Assert.IsType<PlayerIconEventArgs>(items.First(e => e.EventType == ItemEventType.PlayerIconChange));
        Assert.Same(rig.Player, portrait.player);
        Assert.Equal(1, rig.Player.PlayerIcon);
        Assert.Equal(1, (int)rig.ServerPlayer.Copy()["player_icon"]!);
    }

    [Fact]
    public void AChestsContentsAreAnnouncedAsRewardsAndThenAsComplete()
    {
        var task = new UsePlayerItemTaskZorvik(rig.Player.Inventory.Get("chest_small")!, ActionType.Default, ActionLocation.Default, 2, false);

        Assert.True(rig.Run(task));
        rig.Client.StepFrames(2);

        // The reward events take the place of the plain Use that a pack without contents ends
        // with.
        Assert.Equal([ItemEventType.UseExecuteSuccess, ItemEventType.UseWithReward, ItemEventType.UseWithRewardComplete], items.Select(e => e.EventType));
        var complete = Assert.IsType<UseRewardItemEventArgs>(items[2]);
        // The closing event covers the whole use: two chests opened in one task give two rewards,
        // a quantity of 2 and a single completion.
        Assert.Equal((2, 2L, "chest_small"), (complete.rewards.Count, complete.quantity, complete.itemSubtype));
    }

    [Fact]
    public void APackWithoutContentsIsAnnouncedAsAPlainUse()
    {
        Assert.True(rig.Run(new UsePlayerItemTaskZorvik(rig.Player.Inventory.Get("currency3_10k")!, ActionType.Default, ActionLocation.Default, 1, false)));
        rig.Client.StepFrames(2);

        Assert.Equal([ItemEventType.UseExecuteSuccess, ItemEventType.Use], items.Select(e => e.EventType));
    }

    [Fact]
    public void AShieldIsAnnouncedAsUsedOnlyWithTheReply()
    {
        var shield = new UseShieldItemTaskZorvik(rig.Player.Inventory.Get("shield_8h")!, 1, ActionLocation.Default);

        Assert.True(rig.Run(shield));
        rig.Client.StepFrames(2);

        // The same pair as for a plain pack; what differs is the using object, which for a shield
        // is the home city.
        Assert.Equal([ItemEventType.UseExecuteSuccess, ItemEventType.Use], items.Select(e => e.EventType));
        Assert.Same(rig.Home, Assert.IsType<UseItemEventArgs>(items[1]).usingObject);
    }

    [Fact]
    public void AShieldedHomeHoldsNoGroundOnTheRealmMap()
    {
        long realm = rig.Player.GetRealmUid();
        Assert.True(realm > 0);
        RealmCache cache = SharedPlayerUtils.GetRealmController()!.GetRealmCache(realm, false)!;
        int eastX = rig.Home.X + 1;
        // Both tiles get owner 42, and the eastern one is then locked. The check before the shield
        // matters: without it, the unlocked eastern tile at the end could simply never have been
        // locked.
        cache.SetTerritory(rig.Home.X, rig.Home.Y, 42);
        cache.SetTerritory(eastX, rig.Home.Y, 42);
        cache.UpdateTerritory(eastX, rig.Home.Y, -1);
        Assert.True(cache.GetTerritoryFromTile(eastX, rig.Home.Y)!.IsLocked());

        Assert.True(rig.Run(new UseShieldItemTaskZorvik(rig.Player.Inventory.Get("shield_8h")!, 1, ActionLocation.Default)));

        // The shielded home keeps only its own tile locked; the owners stay until the server's next grid.
        TerritoryTile own = cache.GetTerritoryFromTile(rig.Home.X, rig.Home.Y)!;
        TerritoryTile east = cache.GetTerritoryFromTile(eastX, rig.Home.Y)!;
        Assert.Equal((42L, true, 42L, false), (own.GetAllianceUid(), own.IsLocked(), east.GetAllianceUid(), east.IsLocked()));
    }

    [Fact]
    public void ALookedUpPlayerIsAnnouncedOnTheHubOnce()
    {
        var task = new PlayerLookupTask(1002);
        Player? received = null;
        Func<bool?> outcome = rig.Execute(task);
        // Subscribing after Execute is still in time, because the reply is taken in only while the
        // calls below run the client.
        task.PlayerReceived += (sender, _) => received = (Player)sender!;

        Assert.True(rig.Await(outcome));
        // The task's outcome can be known before its event is raised, so the client is stepped
        // until the player has arrived.
        rig.Client.StepUntil(() => received != null, "the looked-up player");

        // Single makes a second announcement of the same lookup a failure.
        var update = Assert.Single(players);
        // The second player leads the data set's alliance, which the client's player is not in.
        Assert.Equal((1002L, PlayerUpdateEventType.OtherAllianceMember), (update.Player.UniqueId, update.EventType));
    }
}
