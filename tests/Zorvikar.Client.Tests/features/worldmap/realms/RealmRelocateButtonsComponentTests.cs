/*
 * Drives the relocation buttons through the engine's input and reads back the button's state, the
 * message boxes, the tooltip and the command queue. A test calls LogIn first, which builds the
 * player, the home city and the caches of both realms, and then Show, which puts the component on
 * the canvas and initialises it with an item and a target cell. Tests that change the ground write
 * into `grid`, which realm 5's cache holds. Fields are fresh for each case, but the tooltip
 * controller is a singleton and has to be reset in Dispose.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Realms;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;

namespace Zorvikar.Client.Tests.Features.WorldMap.Realms;

/// <summary>
/// The relocation, invasion and return buttons on the game canvas over a 40 × 40 realm 5 whose first grid is loaded,
/// with a zone of level 12 around (20, 20) and one of no level around (5, 5); the toggle and the button are clicked through the engine's input.
/// </summary>
public sealed class RealmRelocateButtonsComponentTests : IDisposable
{
    private const long RealmUid = 5;
    private const long OtherRealm = 6;
    private const int Size = 40;

    /// <summary>
    /// Headquarters levels are generated as 26 entries, 0 to 25, so every level the tests log in
    /// with has one. The recovery centre's 1001 places are odd on purpose of the rounding test. In
    /// the core triangle x + y goes up to 45, so (20, 20) with 40 lies inside; in the rim it goes
    /// up to 10, so (5, 5) lies exactly on the long edge.
    /// </summary>
    private static readonly string Documents = """
        {"structure": {"_subtypes": {"headquarters": {"levels": [
        """ + string.Join(", ", Enumerable.Range(0, 26).Select(i => "{\"subtype\": \"h" + i + "\"}")) + """
        ]}, "recovery_center": {"levels": [{"subtype": "r0"}, {"subtype": "r1", "unit_capacity": 1001}]}}},
         "unit": {"_subtypes": {"footman": {"name": "Footman"}}},
         "item": {"_subtypes": {"city_relocate": {"name": "Relocate"}, "city_relocate_newbie": {"name": "Newbie relocate"},
           "city_invade": {"name": "Invade"}, "city_invade_primary": {"name": "Invade primary"}}},
         "realm": {"_subtypes": {"generic": {"size": 40, "zones": [
          {"subtype": "core", "level_required": 12, "triangles": [{"subtype": "t1", "x1": 15, "y1": 15, "x2": 30, "y2": 15, "x3": 15, "y3": 30}]},
          {"subtype": "rim", "triangles": [{"subtype": "t2", "x1": 0, "y1": 0, "x2": 10, "y2": 0, "x3": 0, "y3": 10}]}]}}}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);
    /// <summary>
    /// The same object is handed to realm 5's cache in LogIn, so a city set here after login is on
    /// the map at once. Realm 6 gets a separate, empty grid.
    /// </summary>
    private readonly RealmGridData grid = new(0, 0);
    private RealmRelocateButtonsComponent buttons = null!;
    /// <summary>
    /// Set in LogIn's loop, which ends with realm 5, so after login this is the cache of the realm
    /// the player is in.
    /// </summary>
    private RealmCache cache = null!;
    private Player player = null!;

    public void Dispose()
    {
        // The controller outlives the test, so a tooltip left open here would be found by the next
        // one. World and engine then go in the reverse of the order in which they were made.
        TooltipController.Instance.Reset();
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The item changes between home levels 8 and 9. A realm that shuts down gives the ordinary
    /// item even at level 7, where a live one would give the beginner's.
    /// </summary>
    [Theory]
    [InlineData(7, false, RealmRelocateButtonsComponent.NewbieRelocateItem)]
    [InlineData(8, false, RealmRelocateButtonsComponent.NewbieRelocateItem)]
    [InlineData(9, false, RealmRelocateButtonsComponent.RelocateItem)]
    [InlineData(7, true, RealmRelocateButtonsComponent.RelocateItem)]
    public void TheRelocationOffersTheBeginnersItemUntilTheHomeOutgrowsTheCrossRealmLevelOrTheRealmShutsDown(int level, bool shutDown, string item)
    {
        LogIn(level);
        // RelocationItemFor takes nothing but the player, so the shutdown has to be set on the
        // cached realm before the call.
        cache.Realm!.Shutdown = shutDown;

        Assert.Equal(item, RealmRelocateButtonsComponent.RelocationItemFor(player));
    }

    /// <summary>
    /// The limit itself still passes: 200000 is accepted and 200001 refused.
    /// </summary>
    [Theory]
    [InlineData(200001, true)]
    [InlineData(200000, false)]
    public void TheBeginnersItemRefusesAPlayerAboveThePowerLimit(long power, bool refused)
    {
        LogIn(7, power: power, items: RealmRelocateButtonsComponent.NewbieRelocateItem);
        // The target lies in the zone that asks for no level, so the player's power is all that
        // differs between the two cases.
        Show(RealmRelocateButtonsComponent.NewbieRelocateItem, 5, 5, OtherRealm);

        engine.Click(buttons.relocateToggle!);
        engine.Step();
        // Holds for the refused player too: power is not reflected in the button, and the refusal
        // comes as a box after the click.
        Assert.True(buttons.IsClickable);
        engine.Click(buttons.useButton!);
        engine.Step();

        Assert.Equal(refused ? [RealmRelocateButtonsComponent.HighPowerKey] : [], Boxes());
    }

    // Half of a recovery centre's 1001 places, rounded down, may lie wounded when the beginner's item moves the city.
    [Theory]
    [InlineData(500, false)]
    [InlineData(501, true)]
    public void TheBeginnersItemRefusesMoreWoundedThanHalfTheHospitalHolds(long wounded, bool refused)
    {
        LogIn(7, items: RealmRelocateButtonsComponent.NewbieRelocateItem, wounded: wounded);
        Show(RealmRelocateButtonsComponent.NewbieRelocateItem, 5, 5, OtherRealm);

        engine.Click(buttons.relocateToggle!);
        engine.Step();
        engine.Click(buttons.useButton!);
        engine.Step();

        Assert.Equal(refused ? [RealmRelocateButtonsComponent.TroopsInHospitalKey] : [], Boxes());
        // 1001 / 2 rounds down to 500, whatever the number of wounded. Exactly 500 wounded
        // therefore still pass, and 501 are one too many.
        Assert.Equal(500, buttons.unitCap);
    }

    [Fact]
    public void ACellBesideAnotherCityShowsTheErrorAndTakesTheToggleAndTheButtonAway()
    {
        LogIn(20, items: RealmRelocateButtonsComponent.RelocateItem);
        // The city stands one cell to the right of the target, which is itself free, so it is the
        // neighbour that spoils the cell. It is placed before Show so that Init already meets it.
        grid.SetRealmCity(6, 5, new RealmCity(new City("city", "home") { X = 6, Y = 5 }, null));

        Show(RealmRelocateButtonsComponent.RelocateItem, 5, 5);

        Assert.True(buttons.relocateErrorHolder!.ActiveSelf);
        Assert.Equal(RealmRelocateButtonsComponent.ErrorKey, buttons.relocateError!.Text);
        Assert.False(buttons.relocateToggle!.Interactable);
        Assert.Equal(ButtonType.Disabled, buttons.ButtonState);
        Assert.False(buttons.IsClickable);
    }

    [Fact]
    public void ACellTakenAfterTheWindowOpenedShowsTheErrorAtTheClickAndSendsNothing()
    {
        LogIn(20, items: RealmRelocateButtonsComponent.RelocateItem);
        Show(RealmRelocateButtonsComponent.RelocateItem, 5, 5);
        engine.Click(buttons.relocateToggle!);
        engine.Step();
        // Shows that the cell was good and the toggle took effect; without this the later checks
        // could pass on a button that never worked.
        Assert.True(buttons.IsClickable);

        // Nothing initialises the component again after this, so it has to look at the cell anew
        // to notice the city.
        grid.SetRealmCity(6, 5, new RealmCity(new City("city", "home") { X = 6, Y = 5 }, null));
        engine.Click(buttons.useButton!);
        engine.Step();

        Assert.True(buttons.relocateErrorHolder!.ActiveSelf, "the error line tells why nothing happened");
        Assert.Equal(RealmRelocateButtonsComponent.ErrorKey, buttons.relocateError!.Text);
        Assert.False(buttons.relocateToggle!.Interactable);
        Assert.False(buttons.IsClickable);
        Assert.Null(Queued("/city/item"));
    }

    /// <summary>
    /// The home is at level 7 and the zone asks for 12. A player of the realm sees a disabled
    /// button that still takes the click, so that the click can explain the rule; an invader sees
    /// an ordinary one and gets the same explanation.
    /// </summary>
    [Theory]
    [InlineData(false, ButtonType.Disabled, true)]
    [InlineData(true, ButtonType.Default, true)]
    public void BelowTheRegionsLevelTheClickExplainsTheRuleAndAnInvaderIsNotShownTooLow(bool invader, ButtonType beforeToggle, bool clickable)
    {
        LogIn(7, homeRealm: invader ? 1 : RealmUid, items: RealmRelocateButtonsComponent.RelocateItem);
        Show(RealmRelocateButtonsComponent.RelocateItem, 20, 20);
        // For the invader the state below is read with the toggle on, despite the parameter's
        // name; for the other player the toggle is never touched.
        if (invader)
        {
            engine.Click(buttons.relocateToggle!);
            engine.Step();
        }

        Assert.Equal((beforeToggle, clickable), (buttons.ButtonState, buttons.IsClickable));
        engine.Click(buttons.useButton!);
        engine.Step();

        Assert.Null(Queued("/city/item"));
        // The click ends in the tooltip with the rule and no command, for both kinds of player.
        Assert.Equal(RealmRelocateButtonsComponent.InfoKey, TooltipController.Instance.GetTooltipInstance()?.contentText?.Text);
    }

    /// <summary>
    /// All three target the level 12 zone. Level 7 with the plain invasion item shows that the zone
    /// does not count, while the primary item fails at 19 and passes at 20. The rules are asked
    /// directly, without a click.
    /// </summary>
    [Theory]
    [InlineData(RealmRelocateButtonsComponent.InvadeItem, 7, false)]
    [InlineData(RealmRelocateButtonsComponent.InvadePrimaryItem, 19, true)]
    [InlineData(RealmRelocateButtonsComponent.InvadePrimaryItem, 20, false)]
    public void AnInvasionIsNeverHeldByTheRegionButThePrimaryRealmHoldsAHomeBelowTwenty(string item, int level, bool held)
    {
        LogIn(level, items: item);

        Show(item, 20, 20);

        Assert.Equal((false, held), (buttons.FailsRegionRule(), buttons.FailsPrimaryRule()));
    }

    [Fact]
    public void TheReturnFormMayBeUsedOnlyWhileTheToggleIsOn()
    {
        LogIn(20);
        // Shown is used instead of Show because Show would initialise the component for an item.
        // The cast names the Init overload that takes a panel context, here none.
        buttons = Shown();
        buttons.Init((Zorvikar.Client.Ui.Widgets.Panels.IPanelContext?)null);
        Assert.Equal(ButtonType.Disabled, buttons.ButtonState);

        engine.Click(buttons.relocateToggle!);
        engine.Step();
        Assert.Equal(ButtonType.Default, buttons.ButtonState);

        engine.Click(buttons.relocateToggle!);
        engine.Step();
        Assert.Equal(ButtonType.Disabled, buttons.ButtonState);
    }

    /// <summary>
    /// Puts the component on the canvas and points it at a cell, by default in the player's own
    /// realm. The step after Init gives the engine a frame before a test reads or clicks anything.
    /// LogIn has to come first.
    /// </summary>
    private void Show(string item, int x, int y, long realm = RealmUid)
    {
        buttons = Shown();
        buttons.Init(item, new RealmVector(x, y), realm, "generic");
        engine.Step();
    }

    private RealmRelocateButtonsComponent Shown()
    {
        // The canvas scene has to be up before the next line, which takes the window layer from it
        // as the parent. The fixed place and size in the middle give the simulated clicks a
        // target.
        TestCanvasScene.Show(engine, world.Game);
        RealmRelocateButtonsComponent made = RealmRelocateButtonsComponent.Blueprint.Instantiate(Zorvikar.Client.Core.Scenes.CoreCanvasScene.Get()!.GetWindowTransform()!.SceneObject);
        ((RectTransform)made.Transform).WithAnchors(new(0.5f, 0.5f), new(0.5f, 0.5f)).WithPosition(new(0f, 0f)).WithSize(new System.Numerics.Vector2(600f, 300f));
        made.SceneObject.SetActive(true);
        engine.Step();
        return made;
    }

    /// <summary>
    /// Logs in a player with one city at (35, 35), away from the target cells. `items` is the
    /// subtype of a single held item, or null for none; `wounded` adds a level 1 recovery centre
    /// with that many footmen, and null leaves the city without one.
    /// </summary>
    private void LogIn(int level, long power = 1000, long homeRealm = RealmUid, string? items = null, long? wounded = null)
    {
        var structures = new JsonArray(new JsonObject { ["subtype"] = "headquarters", ["uid"] = 1, ["level"] = level, ["x"] = 0, ["y"] = 0 });
        if (wounded is { } patients)
        {
            structures.Add(new JsonObject
            {
                ["subtype"] = "recovery_center", ["uid"] = 2, ["level"] = 1, ["x"] = 4, ["y"] = 0,
                ["units"] = new JsonArray(new JsonObject { ["subtype"] = "footman", ["quantity"] = patients, ["owner"] = 1 }),
            });
        }

        var home = new JsonObject { ["subtype"] = "home", ["uid"] = 7, ["x"] = 35, ["y"] = 35, ["structures"] = structures };
        JsonArray held = items == null ? [] : [new JsonObject { ["subtype"] = items, ["quantity"] = 1 }];
        player = world.Login(PlayerWorld.SnapshotWith(("realm", RealmUid), ("home_realm", homeRealm), ("power", power), ("cities", new JsonArray(home)),
            ("marches", new JsonArray()), ("items", held)));
        // Realm 5 comes last so that `cache` is left on it; with the order turned round, the
        // shutdown test would mark the wrong realm.
        foreach (long realm in new[] { OtherRealm, RealmUid })
        {
            cache = world.Session.GetRealmController().GetRealmCache(realm, false)!;
            LoadedMaps.Publish(cache, new Zorvikar.Client.Data.WorldMap.WorldMap(Size, Size, new TileBlocking[Size * Size]));
            cache.SetGridData(realm == RealmUid ? grid : new RealmGridData(0, 0));
            cache.Realm = new Realm("realm", "generic") { UniqueId = realm };
        }

        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
    }

    // Queued or already waiting for its answer.
    private NetCommand? Queued(string path)
    {
        // Requests in flight come before the commands still waiting, so the last match is taken
        // from the waiting ones if there is one. Null means the path is in neither place, which is
        // how the tests show that nothing was sent.
        NetCommandHandler handler = world.Game.GetNetworkHandler().GetCommandHandler();
        return (handler.GetRequestQueue().GetProcessingRequests()?.Select(request => request.NetCommand) ?? []).Concat(handler.GetCommandQueue().GetCommands())
            .LastOrDefault(command => command?.Command == path);
    }

    private static List<string> Boxes()
    {
        var boxes = new List<NotificationWindow>();
        var scene = Zorvikar.Client.Core.Scenes.CoreCanvasScene.Get()!;
        scene.GetWindowTransform()!.SceneObject.GetComponentsInChildren(boxes, false);
        scene.GetCriticalTransform()!.SceneObject.GetComponentsInChildren(boxes, false);
        // Destroyed and inactive boxes are dropped, so the result holds the texts of boxes on show
        // and is empty when a click was not refused.
        return [.. boxes.Where(box => !box.IsDestroyed && box.SceneObject.ActiveInHierarchy).Select(box => box.MessageText!.Text)];
    }
}
