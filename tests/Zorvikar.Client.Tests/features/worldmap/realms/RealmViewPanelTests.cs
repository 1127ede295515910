/*
 * Builds the realm list, its rows and the relocation windows on the game canvas and checks their
 * texts, order and active parts. LogIn comes first and fills the session with a player and three
 * cached realms; Row or Shown then instantiates a blueprint, and the test initialises it and reads
 * its fields. Realms handed to a row or panel are made by the Realm helper and are separate
 * objects from the cached ones. Describe turns a panel's blocks into short words so that a whole
 * list can be compared at once.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Realms;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;

namespace Zorvikar.Client.Tests.Features.WorldMap.Realms;

/// <summary>
/// The realm list and its rows, the reasons against relocating and the invasion window on the game canvas, for a
/// player of realm 1 (home realm 1 unless an invader) whose realms 1, 2 and 3 are cached.
/// </summary>
public sealed class RealmViewPanelTests : IDisposable
{
    /// <summary>
    /// Headquarters levels 0 to 25 are generated, which covers the default home level of 20. The
    /// realm's size of 40 matches the maps that LogIn publishes.
    /// </summary>
    private static readonly string Documents = """
        {"alliance_rank": {"_subtypes": {"leader": {"position": 5}}},
         "structure": {"_subtypes": {"headquarters": {"levels": [
        """ + string.Join(", ", Enumerable.Range(0, 26).Select(i => "{\"subtype\": \"h" + i + "\"}")) + """
        ]}}},
         "item": {"_subtypes": {"city_invade": {"name": "Invade"}, "city_invade_primary": {"name": "Invade primary"},
           "city_relocate": {"name": "Relocate"}, "city_relocate_newbie": {"name": "Newbie relocate"}}},
         "realm": {"_subtypes": {"generic": {"size": 40}}}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);
    private Player player = null!;

    /// <summary>
    /// The world goes before the engine, the reverse of the order in which they were made.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Each step up in population lights one more bar, from three dark to none. The last case has
    /// the fullest population, which alone would leave none dark, so its four show that the
    /// shutdown overrides the population.
    /// </summary>
    [Theory]
    [InlineData(RealmPopulation.Low, false, 3)]
    [InlineData(RealmPopulation.Medium, false, 2)]
    [InlineData(RealmPopulation.High, false, 1)]
    [InlineData(RealmPopulation.VeryHigh, false, 0)]
    [InlineData(RealmPopulation.VeryHigh, true, 4)]
    public void AFullerRealmLeavesFewerBarsDarkAndAShutDownOneAllFour(RealmPopulation population, bool shutDown, int dark)
    {
        LogIn();
        RealmViewComponent row = Row(new Realm("realm", "generic") { UniqueId = 2, Population = population, Shutdown = shutDown });

        // `popBars` is compared with the number of dark bars, not of lit ones.
        Assert.Equal(dark, row.popBars);
        Assert.Equal(shutDown, row.realmShuttingDownHolder!.ActiveSelf);
        Assert.Equal(!shutDown, row.realmPopulationHolder!.ActiveSelf);
    }

    [Fact]
    public void TheHomeRealmIsMarkedAShutDownOneClosedAndLockedAndARealmAtWarOffersInvasion()
    {
        LogIn();
        // The war began a minute ago and ends in an hour, so it is under way on the server's
        // clock. Realm 3 is the one realm assigned to it, which is why its row alone is expected
        // to offer the invasion.
        player.RealmWar = new RealmWar("realm_war", "war") { StartTime = PlayerWorld.ServerTime - 60, EndTime = PlayerWorld.ServerTime + 3600 };
        player.RealmWar.GetAssignedRealms().Add(new AssignedRealm("assigned_realm", null) { Realm = 3 });

        RealmViewComponent home = Row(Realm(1));
        RealmViewComponent closed = Row(Realm(2, shutDown: true));
        RealmViewComponent atWar = Row(Realm(3));

        Assert.Contains(RealmViewComponent.HomeRegionKey, home.realmState!.Text);
        Assert.False(home.lockIcon!.ActiveSelf);
        Assert.False(home.realmAge!.SceneObject.ActiveSelf);
        Assert.Equal((RealmViewComponent.ClosedRegionKey, true), (closed.realmState!.Text, closed.lockIcon!.ActiveSelf));
        // A closed realm keeps the visit caption, although its row is locked.
        Assert.Equal(RealmViewComponent.VisitKey, closed.visitButtonText!.Text);
        Assert.Equal(RealmViewComponent.InvadeKey, atWar.visitButtonText!.Text);
        Assert.Equal((RealmViewComponent.ContestedKey, RealmViewComponent.UnknownKey), (atWar.realmLeader!.Text, atWar.topAlliance!.Text));
    }

    /// <summary>
    /// Moving 3 to the front of 1, 2, 3 gives 3, 1, 2; a plain swap with the first would give 3, 2,
    /// 1. Realm 7 is not in its list, which then stays as it was.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 1, 2, 3 }, 1, new long[] { 1, 2, 3 })]
    [InlineData(new long[] { 1, 2, 3 }, 3, new long[] { 3, 1, 2 })]
    [InlineData(new long[] { 1, 2 }, 7, new long[] { 1, 2 })]
    public void ThePlayersRealmComesFirstAndTheOthersKeepTheServersOrder(long[] received, long current, long[] shown)
    {
        // Sets the realm the player is in and leaves the home realm at 1. With 3 expected in
        // front, the order follows the current realm, whatever the method's name says.
        LogIn(realm: current);
        var realms = received.Select(uid => Realm(uid)).ToList();

        // Reorders the list in place, so the same list is compared below.
        RealmViewPanel.SetHomeRealmFirst(realms);

        Assert.Equal(shown, realms.Select(realm => realm.UniqueId));
    }

    /// <summary>
    /// The relocation target leaves its place among the other realms and stands before the header;
    /// without one, realm 3 stays in the list under it.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "Realm 1", "Shutdown", "Header", "Realm 2", "Realm 3" })]
    [InlineData(true, new[] { "Realm 1", "Shutdown", "Target 3", "Header", "Realm 2" })]
    public void AShutDownRealmShowsItsCountdownThenItsRelocationTargetAheadOfTheOthers(bool withTarget, string[] blocks)
    {
        LogIn();
        Realm mine = Realm(1, shutDown: true);
        if (withTarget)
        {
            mine.GetRelocateAllowed().Add(new RelocateRealm("relocate_realm", null) { Realm = 3 });
        }

        RealmViewPanel panel = Shown(RealmViewPanel.Blueprint);
        // The player's own realm is passed in front, the order SetHomeRealmFirst produces.
        panel.SpawnRealmComponents([mine, Realm(2), Realm(3)]);

        Assert.Equal(blocks, panel.Components.Select(Describe));
        // The countdown stands in for the information block, which a shut down realm does not get.
        Assert.Null(panel.SceneObject.GetComponentInChildren<RealmInfoComponent>());
    }

    [Fact]
    public void ALiveRealmGetsTheInformationBlockBeneathTheCaptionAndItsIconBelowTheCrossRealmLevel()
    {
        LogIn(level: 7);

        RealmViewPanel panel = Shown(RealmViewPanel.Blueprint);
        panel.SpawnRealmComponents([Realm(1), Realm(2)]);

        RealmInfoComponent info = panel.SceneObject.GetComponentInChildren<RealmInfoComponent>()!;
        // Index 1 is the second child, right under the caption, even though the block comes first
        // in `Components`.
        Assert.Equal(1, info.SceneObject.SiblingIndex);
        Assert.True(info.infoIcon!.ActiveSelf);
        Assert.Equal(["Info", "Realm 1", "Header", "Realm 2"], panel.Components.Select(Describe));
    }

    /// <summary>
    /// From 86400 seconds on the parts are days, hours and minutes, below it hours, minutes and
    /// seconds. So 26 hours read 01:02:00, one day and two hours, and a full day reads 01:00:00,
    /// while 3599 seconds read 00:59:59.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600, "01:02:00")]
    [InlineData(24 * 3600, "01:00:00")]
    [InlineData(3599, "00:59:59")]
    public void TheShutdownCountdownShowsDaysFromADayOnAndSecondsBelowIt(long left, string shown) =>
        Assert.Equal(shown, RealmShutdownInfoComponent.Countdown(left));

    [Fact]
    public void AnInvadersHomeRowGrowsAndCountsDownToTheInvasionsEndOnTheGameClock()
    {
        // Being in realm 1 with home realm 2 makes the player an invader, so the row of realm 2 is
        // the one with the way home.
        LogIn(homeRealm: 2);
        player.InvasionReturnTime = PlayerWorld.ServerTime + 3 * 3600;

        RealmViewComponent home = Row(Realm(2));
        Assert.Equal(RealmViewComponent.RowHeight + RealmViewComponent.InvaderExtraHeight, home.layoutElement!.MinHeight);
        Assert.Equal("03:00:00", home.timeTillReturnRvRText!.Text);
        // Two clocks have to move: the tick takes the game's time on by a second, and the frames
        // after it, a little longer than a second, let the row refresh its text.
        world.Tick(1);
        engine.StepFor(1.05);

        Assert.True(home.returnHomeButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal("02:59:59", home.timeTillReturnRvRText.Text);
    }

    [Fact]
    public void AnAllianceLeaderWithARallyGetsTwoLinesTheRallyFirst()
    {
        LogIn();
        var alliance = new Zorvikar.Client.Data.Model.Alliances.Alliance("alliance", "a");
        alliance.UID.SetUniqueId(5);
        player.JoinAlliance(alliance, AllianceRank.GetLeaderRankSubtype());
        // The rally is added after the alliance was joined, yet is expected first, so the order of
        // the lines is the window's own.
        player.AddMarch(new March("march", "march") { Intent = MarchIntent.Rally });

        UnableToRelocateWindow window = Shown(UnableToRelocateWindow.Blueprint);
        window.Init();
        // A second Init must replace the lines and not add to them, or the list below would hold
        // four.
        window.Init();

        Assert.Equal([UnableToRelocateWindow.RallyActiveKey, UnableToRelocateWindow.AllianceLeaderKey], window.Warnings);
    }

    [Fact]
    public void OpeningTheInvasionTwiceLeavesOneSetOfBlocksAndTheItemToBuy()
    {
        LogIn();
        TeleportRealmVsRealmPanel panel = Shown(TeleportRealmVsRealmPanel.Blueprint);

        panel.Init("generic", 3, new RealmVector(20, 20));
        panel.Init("generic", 3, new RealmVector(20, 20));
        engine.Step();

        var buttons = new List<RealmRelocateButtonsComponent>();
        var headers = new List<TopInvadeInfoComponent>();
        panel.SceneObject.GetComponentsInChildren(buttons, false);
        panel.SceneObject.GetComponentsInChildren(headers, false);
        // Destroyed components are left out of the count, so blocks of the first Init may still be
        // found in the tree without failing the test.
        Assert.Equal((1, 1), (buttons.Count(b => !b.IsDestroyed), headers.Count(h => !h.IsDestroyed)));
        // LogIn gave the player no items, hence none of the one needed and a button that buys
        // before it uses.
        Assert.Equal(("0/1", RealmRelocateButtonsComponent.ClickAction.BuyAndUse), (panel.itemComponent!.quantityText!.Text, panel.relocateButtonsComponent!.Action));
        Assert.False(panel.relocateButtonsComponent.relocateToggle!.IsOn);
    }

    /// <summary>
    /// Levels 8 and 9 lie on either side of the change of item. The player holds the expected item
    /// each time, so the button uses it and does not offer to buy.
    /// </summary>
    [Theory]
    [InlineData(8, RealmRelocateButtonsComponent.NewbieRelocateItem)]
    [InlineData(9, RealmRelocateButtonsComponent.RelocateItem)]
    public void TheRelocationWindowOffersTheItemForTheHomesLevelAndItsButtonOnceConfirmed(int level, string item)
    {
        LogIn(level: level, items: item);
        RealmRelocatePanel panel = Shown(RealmRelocatePanel.Blueprint);
        panel.Init("generic", 2, new RealmVector(20, 20));
        engine.Step();

        RealmRelocateButtonsComponent buttons = panel.buttonsComponent!;
        // Before the toggle is switched on the right item is already chosen, but the button does
        // not take a click.
        Assert.Equal(("20,20", item, false), (panel.topComponent!.mapCoordinates!.Text, buttons.itemSubtype, buttons.IsClickable));
        engine.Click(buttons.relocateToggle!);
        engine.Step();

        Assert.Equal((true, RealmRelocateButtonsComponent.ClickAction.Use), (buttons.IsClickable, buttons.Action));
    }

    /// <summary>
    /// A relocation target is told from an ordinary row by its greater height alone. An invader's
    /// home row is taller too and would read as a target, so the lists described here belong to
    /// players who are at home. A block of no known kind counts as a header.
    /// </summary>
    private static string Describe(SceneObject node) =>
        node.GetComponent<RealmViewComponent>() is { realm: { } realm } row ? (row.layoutElement!.MinHeight > RealmViewComponent.RowHeight ? "Target " : "Realm ") + realm.UniqueId
        : node.GetComponent<RealmShutdownInfoComponent>() != null ? "Shutdown"
        : node.GetComponent<RealmInfoComponent>() != null ? "Info"
        : "Header";

    /// <summary>
    /// The shutdown time is set on live realms as well, 26 hours ahead, so the `Shutdown` flag is
    /// what sets the two apart.
    /// </summary>
    private static Realm Realm(long uid, bool shutDown = false) =>
        new("realm", "generic") { UniqueId = uid, Name = "Realm " + uid, Shutdown = shutDown, ShutdownTime = PlayerWorld.ServerTime + 26 * 3600 };

    private RealmViewComponent Row(Realm realm)
    {
        RealmViewComponent row = Shown(RealmViewComponent.Blueprint);
        row.Init(realm, false);
        engine.Step();
        return row;
    }

    private T Shown<T>(Zorvikar.Engine.Blueprints.Blueprint<T> blueprint)
        where T : Component
    {
        // The canvas scene has to be up before its window layer can serve as the parent. The
        // component is activated after it has its place and size, and gets one frame before it is
        // returned; calling its Init is left to the caller.
        TestCanvasScene.Show(engine, world.Game);
        T made = blueprint.Instantiate(Zorvikar.Client.Core.Scenes.CoreCanvasScene.Get()!.GetWindowTransform()!.SceneObject);
        ((RectTransform)made.Transform).WithAnchors(new(0.5f, 0.5f), new(0.5f, 0.5f)).WithPosition(new(0f, 0f)).WithSize(new System.Numerics.Vector2(900f, 600f));
        made.SceneObject.SetActive(true);
        engine.Step();
        return made;
    }

    /// <summary>
    /// Logs in a player with one city whose headquarters has the given level. Different values for
    /// `realm` and `homeRealm` make an invader; `items` names a single held item, and null leaves
    /// the bag empty.
    /// </summary>
    private void LogIn(long realm = 1, long homeRealm = 1, int level = 20, string? items = null)
    {
        var home = new JsonObject
        {
            ["subtype"] = "home", ["uid"] = 7, ["x"] = 35, ["y"] = 35,
            ["structures"] = new JsonArray(new JsonObject { ["subtype"] = "headquarters", ["uid"] = 1, ["level"] = level, ["x"] = 0, ["y"] = 0 }),
        };
        JsonArray held = items == null ? [] : [new JsonObject { ["subtype"] = items, ["quantity"] = 1 }];
        player = world.Login(PlayerWorld.SnapshotWith(("realm", realm), ("home_realm", homeRealm), ("power", 1000), ("cities", new JsonArray(home)),
            ("marches", new JsonArray()), ("items", held)));
        // Realms 1 to 3 are cached whichever realm the player is in, so the player in realm 7 has
        // no cache of that realm from here.
        foreach (long uid in new long[] { 1, 2, 3 })
        {
            RealmCache cache = world.Session.GetRealmController().GetRealmCache(uid, false)!;
            // A live realm of its own: a test that passes a shut down realm to a row does not
            // change the cached one.
            cache.Realm = Realm(uid);
            LoadedMaps.Publish(cache, new Zorvikar.Client.Data.WorldMap.WorldMap(40, 40, new TileBlocking[40 * 40]));
            cache.SetGridData(new RealmGridData(0, 0));
        }

    }
}
