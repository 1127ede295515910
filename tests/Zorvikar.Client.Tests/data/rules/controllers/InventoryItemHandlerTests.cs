/*
 * Covers two trackers that compare a player's data with what they have already noted. The
 * inventory handler listens to the attached player's items and keeps a list of unseen ones by
 * subtype and level, reporting changes through OnStateChanged when world.Dispatch runs. Attach
 * logs in, connects the handler and resets the change counter, so a test counts its own changes
 * only. The overwrite tracker is not event driven: it compares the player's overwrites with its
 * stored states each time UpdateOverwrites is called.
 */
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules.Controllers;

/// <summary>The unseen-item list and the overwrite tracker.</summary>
public sealed class InventoryItemHandlerTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    private const string Documents = """
        {"item": {"_subtypes": {
           "sword": {"name": "Sword", "category": {"subtype": "category_weapons"}},
           "potion": {"name": "Potion", "category": {"subtype": "category_potions"}},
           "helm": {"name": "Helm", "category": {"subtype": "category_gear"}},
           "plain": {"name": "Plain"}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    /// <summary>
    /// Items of the category given here are left out of the unseen list.
    /// </summary>
    private readonly InventoryItemHandler handler = new("category_gear");
    private int changes;

    public InventoryItemHandlerTests()
    {
        handler.OnStateChanged += (_, _) => changes++;
    }

    public void Dispose()
    {
        // The handler lets go of the player before the world is disposed.
        handler.Detach();
        world.Dispose();
    }

    [Fact]
    public void ThreeItemsInOneFrameRaiseOneChangeAndGearOrItemsWithoutCategoryAreNeverNew()
    {
        var inventory = Attach().Inventory;

        inventory.AddItem("sword", 1, 0, true);
        inventory.AddItem("potion", 2, 0, true);
        inventory.AddItem("sword", 1, 1, true);
        inventory.AddItem("helm", 1, 0, true);
        inventory.AddItem("plain", 1, 0, true);
        // The five additions collapse into one change. The further dispatches would bring out a
        // second one if it were still waiting.
        world.Dispatch();
        world.Dispatch();
        world.Dispatch();

        Assert.Equal(1, changes);
        // Entries are counted, not units: sword at level 0, potion and sword at level 1 make 3,
        // although two potions were added.
        Assert.Equal(3, handler.GetUnseenItemCount());
        Assert.False(handler.IsNewItem("helm", 0));
        Assert.True(handler.HasUnseenItemByCategory("category_potions"));
        Assert.False(handler.HasUnseenItemByCategory("category_gear"));
        // One matching category is enough, so the swords make this true even though gear has no
        // entries.
        Assert.True(handler.HasUnseenItemByCategories(["category_gear", "category_weapons"]));
    }

    [Fact]
    public void TheSameItemAtTwoLevelsIsListedTwiceAndSeenOneLevelAtATime()
    {
        var inventory = Attach().Inventory;
        inventory.AddItem("sword", 1, 1, true);
        inventory.AddItem("sword", 1, 2, true);
        world.Dispatch();

        // Marks level 1 alone as seen; level 2 remains new and is the one entry left.
        handler.ItemSeen("sword", 1);

        Assert.Equal((false, true, 1), (handler.IsNewItem("sword", 1), handler.IsNewItem("sword", 2), handler.GetUnseenItemCount()));
    }

    [Fact]
    public void TakingTheLastUnitOfAListedItemUnlistsItAndTakingOneOfSeveralDoesNot()
    {
        var inventory = Attach().Inventory;
        inventory.AddItem("sword", 1, 0, true);
        inventory.AddItem("potion", 3, 0, true);
        world.Dispatch();

        // The only sword is used up, so its entry goes; two of three potions remain, so theirs
        // stays.
        inventory.TakeItem("sword", 1, ActionType.Default, ActionLocation.Default, null, 0);
        inventory.TakeItem("potion", 1, ActionType.Default, ActionLocation.Default, null, 0);
        world.Dispatch();

        Assert.Equal((false, true), (handler.IsNewItem("sword", 0), handler.IsNewItem("potion", 0)));
        handler.ClearStates();
        Assert.Equal(0, handler.GetUnseenItemCount());
    }

    [Fact]
    public void ADetachedHandlerNoLongerListens()
    {
        var inventory = Attach().Inventory;
        handler.Detach();

        // Added after Detach, so the handler must neither list the item nor hold on to the player.
        inventory.AddItem("sword", 1, 0, true);
        world.Dispatch();

        Assert.Equal(0, handler.GetUnseenItemCount());
        Assert.Null(handler.Player);
    }

    [Fact]
    public void AnOverwriteSeenActiveIsOnlyAddedAndOneThatLeavesEndsEvenWithoutEvents()
    {
        var player = world.Login();
        var raised = new List<(OverwriteEventType, long)>();
        world.Events.OverwriteEvent += (_, args) => raised.Add((args.eventType, args.overwrite!.UniqueId));
        // The first overwrite is already active when first seen, so it is reported as added with
        // no start event. The second begins at Now + 50 and starts once the clock has moved by 60.
        var running = Overwrite(1, Now - 10, Now + 100);
        var later = Overwrite(2, Now + 50, Now + 100);
        player.Overwrites = [running, later];
        var tracker = new OverwriteTracker();

        tracker.UpdateOverwrites(true);
        // A repeated update with nothing changed must raise nothing.
        tracker.UpdateOverwrites(true);
        world.Tick(60);
        tracker.UpdateOverwrites(true);
        player.Overwrites = [later];
        // The first overwrite is missing from the new list, so it ends and is dropped, and its end
        // event is raised although false was passed.
        tracker.UpdateOverwrites(false);
        world.Dispatch();

        Assert.Equal(
            [(OverwriteEventType.OverwriteAdded, 1L), (OverwriteEventType.OverwriteAdded, 2L), (OverwriteEventType.OverwriteStart, 2L), (OverwriteEventType.OverwriteEnd, 1L)],
            raised);
        Assert.Equal((1, OverwriteState.State.Active), (tracker.TrackedOverwriteCount(), tracker.GetKnownState(2)!.GetState()));
        Assert.False(tracker.Contains(1));
    }

    [Fact]
    public void WithoutAPlayerTheTrackerLogsAndForgetsItsStates()
    {
        var tracker = new OverwriteTracker();

        // Nobody is logged in, so the update logs a warning and leaves no states.
        tracker.UpdateOverwrites(true);

        Assert.Contains("Missing player when tracking overwrites", world.Log.Warnings);
        Assert.Equal(0, tracker.TrackedOverwriteCount());
    }

    private Player Attach()
    {
        var player = world.Login();
        handler.Attach(player);
        // Delivers what attaching caused, so that the counter can be reset to 0 after it.
        world.Dispatch();
        changes = 0;
        return player;
    }

    /// <summary>
    /// Reads the document as an OverwriteMold and converts it, with a single active period from
    /// start to end.
    /// </summary>
    private Overwrite Overwrite(long uid, long start, long end) =>
        ((Overwrite?)world.Read<OverwriteMold>($$"""{"subtype": "event_{{uid}}", "uid": {{uid}}, "active_periods": [{"start_ts": {{start}}, "end_ts": {{end}}}]}"""))!;
}
