/*
 * Checks the warnings, the button and the price that the teleport window shows for a target cell,
 * given what stands beside the cell, which marches are under way, which items are held and which
 * zone the cell is in. A test calls LogIn first, since that creates the player and the realm
 * cache, then arranges the cache, the grid or the marches, and last calls panel.Init with the
 * target. Init works the warnings out afresh, so a test calls it again after a change. The hostile
 * march intents are static and outlive a test, so Dispose puts back those found at the start.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Teleport;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap.Teleport;

/// <summary>The teleport window's warnings and button over a 40 × 40 realm whose first grid is loaded, the home city at (10, 10).</summary>
public sealed class TeleportPanelTests : IDisposable
{
    private const long RealmUid = 5;
    /// <summary>
    /// Repeats the size in Documents; the blocking map in LogIn is made from it, with 40 * 40 =
    /// 1600 tiles.
    /// </summary>
    private const int Size = 40;

    /// <summary>
    /// Fields are set up in the order written, so the engine is running before the world is made.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    /// <summary>
    /// One teleport costs 100 of currency1. The zone needs level 5 and is the triangle (15, 15),
    /// (30, 15), (15, 30), whose long side lies where x + y is 45, so the target (20, 20) is inside
    /// it and (20, 35) is outside.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"currency1": {"name": "Crystals"}}},
         "item": {"_subtypes": {"city_teleport": {"name": "~item_city_teleport", "purchasable": true,
          "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 100}]}]}}},
         "realm": {"_subtypes": {"generic": {"size": 40, "zones": [
          {"subtype": "core", "level_required": 5, "triangles": [{"subtype": "t1", "x1": 15, "y1": 15, "x2": 30, "y2": 15, "x3": 15, "y3": 30}]}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);
    private readonly RealmGridData grid = new(0, 0);
    private readonly TeleportPanel panel;
    /// <summary>
    /// Copied while the test object is being built, before a test can replace the static list; a
    /// missing list is kept as an empty one.
    /// </summary>
    private readonly IReadOnlyList<MarchIntent> hostileIntents = SharedMarchDefines.HostileIntents?.ToArray() ?? [];
    private RealmCache cache = null!;
    private Zorvikar.Client.Data.Model.Players.Player player = null!;

    public TeleportPanelTests()
    {
        RectTransform canvas = UiObjects.Create("Window").WithSize(new System.Numerics.Vector2(1280f, 720f));
        canvas.SceneObject.AddComponent<Canvas>();
        panel = TeleportPanel.Blueprint.Instantiate(canvas.SceneObject);
        panel.SceneObject.SetActive(true);
    }

    public void Dispose()
    {
        // The hostile intents outlive the session; the next test finds the ones it would have found.
        HostileIntents(string.Join(",", hostileIntents.Select(intent => (int)intent)));
        // The world goes before the engine, the reverse of the order in which they were made.
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// What the test puts on (21, 20), right beside the target cell (20, 20).
    /// </summary>
    public enum Beside
    {
        Nothing,
        Camp,
        Army,
        InteractingMarch,
    }

    [Theory]
    [InlineData(Beside.Nothing, null, true)]
    [InlineData(Beside.Army, TeleportPanel.AdjacentBlockedKey, false)]
    [InlineData(Beside.Camp, TeleportPanel.AdjacentBlockedKey, false)]
    [InlineData(Beside.InteractingMarch, null, false)]
    public void WhatStandsBesideTheCellWarnsAndHoldsTheButton(Beside beside, string? warning, bool enabled)
    {
        LogIn(new JsonArray());
        switch (beside)
        {
            case Beside.Camp or Beside.Army:
                // Army and Camp are the same kind of location and differ only in Neutralize, and
                // both must block with the same warning.
                grid.SetLocation(new Location("location", "camp") { X = 21, Y = 20, Neutralize = beside == Beside.Army });
                break;
            case Beside.InteractingMarch:
                // A march that is interacting on the next cell turns the button off without a
                // warning line.
                cache.marchCache.Add(new RealmMarch(new March("march", "march") { DestinationX = 21, DestinationY = 20, Stage = MarchStage.Interacting }, null));
                break;
        }

        panel.Init(20, 20);

        Assert.Equal(warning is null ? [] : [warning], panel.Warnings);
        Assert.Equal(enabled, panel.IsButtonEnabled);
        Assert.Equal("20,20", panel.teleportTargetCoordinates!.Text);
    }

    [Fact]
    public void TwoOutgoingMarchesGiveOneLineAndAReturningOneNone()
    {
        // The two marches differ only in id and destination, so both qualify for the warning and
        // the one line expected shows that it isn't repeated for each march.
        JsonArray marches =
        [
            new JsonObject { ["id"] = 1, ["intent"] = 2, ["stage"] = 1, ["destination_x"] = 30, ["destination_y"] = 30, ["start_x"] = 10, ["start_y"] = 10 },
            new JsonObject { ["id"] = 2, ["intent"] = 2, ["stage"] = 1, ["destination_x"] = 31, ["destination_y"] = 30, ["start_x"] = 10, ["start_y"] = 10 },
        ];
        LogIn(marches);

        panel.Init(20, 20);
        Assert.Equal([TeleportPanel.OutgoingMarchKey], panel.Warnings);

        // The stage is changed on the player's own march objects, and the next Init must see it
        // and drop the warning.
        foreach (March march in player.GetMarches())
        {
            march.SetStage(MarchStage.Returning);
        }

        panel.Init(20, 20);
        Assert.Empty(panel.Warnings);
    }

    [Theory]
    [InlineData(0, "0/1", true, "buy_and_use_text", "100", ButtonSkinType.Premium)]
    [InlineData(1, "1/1", false, null, TeleportPanel.UseKey, ButtonSkinType.Action)]
    public void WithoutTheItemTheButtonShowsItsPremiumPriceAndWithItUses(int held, string quantity, bool toBuy, string? extra, string label, ButtonSkinType skin)
    {
        // Each row follows from the number held: with none the label shows "0/1", the price of 100
        // and its icon, and with one it shows "1/1" and the use text.
        LogIn(new JsonArray(), held);

        panel.Init(20, 20);

        Assert.Equal((quantity, toBuy, toBuy), (panel.itemQuantityLabel!.Text, panel.extraLabel!.SceneObject.ActiveSelf, panel.priceIcon!.SceneObject.ActiveSelf));
        Assert.Equal((label, skin), (panel.buttonLabel!.Text, panel.buttonSkin));
        // In the row without an extra text the label is hidden, so its content doesn't matter.
        if (extra != null)
        {
            Assert.Equal(extra, panel.extraLabel.Text);
        }
    }

    // Without the item or the crystals to buy it the purchase popup opens; the button takes clicks again once it closes.
    [Fact]
    public void APressWithNeitherTheItemNorItsPriceSendsNothingAndGivesTheButtonBack()
    {
        LogIn(new JsonArray());
        // The popup needs a canvas scene to open in, so this test shows one and places a panel of
        // its own in that scene's window layer in place of the shared panel.
        Zorvikar.Client.Tests.Ui.Framework.TestCanvasScene.Show(engine, world.Game);
        TeleportPanel shown = TeleportPanel.Blueprint.Instantiate(Zorvikar.Client.Core.Scenes.CoreCanvasScene.Get()!.GetWindowTransform()!.SceneObject);
        ((RectTransform)shown.Transform).WithAnchors(new(0.5f, 0.5f), new(0.5f, 0.5f)).WithPosition(new(0f, 0f)).WithSize(new System.Numerics.Vector2(800f, 600f));
        shown.SceneObject.SetActive(true);
        shown.Init(20, 20);
        // The button has to be laid out before it can be clicked.
        engine.Step();

        engine.Click(shown.button!);
        engine.Step();

        Assert.True(shown.IsButtonEnabled);
        Assert.False(shown.TeleportStarted);
        Assert.Equal(ButtonSkinType.Premium, shown.buttonSkin);
    }

    [Fact]
    public void AnIncomingAttackComesFirstThenOneLineForTwoOutgoingMarches()
    {
        JsonArray marches =
        [
            new JsonObject { ["id"] = 1, ["intent"] = 2, ["stage"] = 1, ["destination_x"] = 30, ["destination_y"] = 30, ["start_x"] = 10, ["start_y"] = 10 },
            new JsonObject { ["id"] = 2, ["intent"] = 2, ["stage"] = 1, ["destination_x"] = 31, ["destination_y"] = 30, ["start_x"] = 10, ["start_y"] = 10 },
        ];
        LogIn(marches);
        // Replaces the static list of hostile intents, on which the warning about an incoming
        // march depends.
        HostileIntents("1, 3");
        var map = new SceneObject("world map").AddComponent<ShowingWorldMap>();
        // The enemy is parsed and not logged in, so the session's player remains the one whose
        // city is attacked.
        Zorvikar.Client.Data.Model.Players.Player enemy = world.Parse(PlayerWorld.SnapshotWith(("uid", 99), ("cities", new JsonArray())))!;
        // The march heads for (10, 10), the home city's cell, which makes it incoming.
        var attack = new March("march", "march") { Id = 7, Intent = MarchIntent.AttackPlayerDestroy, Stage = MarchStage.Marching, DestinationX = 10, DestinationY = 10 };
        Assert.True(map.MarchController!.SpawnMarch(enemy, attack));

        // This cell is outside the level zone, and no march is bound for a cell next to it, so
        // only the march warnings can appear.
        panel.Init(20, 35);

        Assert.Equal([TeleportPanel.IncomingMarchKey, TeleportPanel.OutgoingMarchKey], panel.Warnings);
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 5, true)]
    [InlineData(RealmUid, RealmUid, true)]
    [InlineData(RealmUid, 1, false)]
    public void ALevelRestrictedZoneHoldsBackALowHomeUnlessAnInvaderAwayFromThePrimaryRealm(long realm, long homeRealm, bool held)
    {
        // Only the row with realm 5 and home realm 1 goes free. A player at home is held in realm
        // 1 and in realm 5 alike, and the visitor from realm 5 is held too, because realm 1 is the
        // primary one.
        LogIn(new JsonArray(), realm: realm, homeRealm: homeRealm);
        // The zones come from the realm's document, and LogIn leaves this property alone. Other
        // tests aim at the same (20, 20) and get no level warning.
        cache.Realm = new Zorvikar.Client.Data.Model.Realms.Realm("realm", "generic") { UniqueId = realm };

        panel.Init(20, 20);

        Assert.Equal(held ? ["teleport_warning_level_requirement"] : [], panel.Warnings);
        Assert.Equal(!held, panel.IsButtonEnabled);
    }

    /// <summary>
    /// Takes the intents as a comma-separated list of numbers, parses them through a new server
    /// config and replaces the static list. An empty string gives an empty array, so Dispose can
    /// put back a list that had nothing in it.
    /// </summary>
    private static void HostileIntents(string intents)
    {
        var config = new Zorvikar.Client.Core.ServerConfig();
        Zorvikar.Client.Core.SharedJsonConfig.Parse(config, System.Text.Json.Nodes.JsonNode.Parse("{\"combat\": {\"hostile_intents\": [" + intents + "]}}"));
        SharedMarchDefines.Init(config);
    }

    private void LogIn(JsonArray marches, int held = 0, long realm = RealmUid, long homeRealm = RealmUid)
    {
        // With none held the item is left out of the snapshot, not listed with a quantity of 0.
        JsonArray items = held > 0 ? [new JsonObject { ["subtype"] = "city_teleport", ["quantity"] = held }] : [];
        var home = new JsonObject { ["subtype"] = "home", ["uid"] = 7, ["x"] = 10, ["y"] = 10 };
        player = world.Login(PlayerWorld.SnapshotWith(("realm", realm), ("home_realm", homeRealm), ("cities", new JsonArray(home)), ("marches", marches), ("items", items)));
        // The cache belongs to the session that Login has just made, so it can't be fetched any
        // earlier.
        cache = world.Session.GetRealmController().GetRealmCache(realm, false)!;
        LoadedMaps.Publish(cache, new Zorvikar.Client.Data.WorldMap.WorldMap(Size, Size, new TileBlocking[Size * Size]));
        // The cache takes this very grid object, so a location that a test adds to the grid after
        // LogIn is seen by the panel.
        cache.SetGridData(grid);
    }

    /// <summary>
    /// A world map that differs from the base only in the march controller it creates; the attack
    /// test spawns its incoming march through it.
    /// </summary>
    private sealed class ShowingWorldMap : CoreWorldMapController
    {
        protected override CoreWorldMapMarchController CreateMarchController() => new ShownMarches(this);
    }
}
