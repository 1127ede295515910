/*
 * Checks the numbers and the placing of the badges on the alliance window's tabs and the build
 * menu's tabs. A test first logs a player into the PlayerWorld fixture, then Place shows a canvas
 * scene, instantiates the badge strip from its blueprint and steps the engine, and the assertions
 * read the badges that result. Login, and the client molds where they matter, have to come before
 * Place, because the first count is taken from that state. Later changes reach the badges through
 * an event followed by a dispatch. The engine, world and scene are fields, and xUnit builds a new
 * instance of the class for every test.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Badges;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Badges;

/// <summary>The alliance window's gift badge and the build menu's two tab badges.</summary>
public sealed class TabNotificationTests : IDisposable
{
    /// <summary>
    /// The fixture's server time. Cache expiries are written as offsets from it, so the results
    /// don't depend on the real clock.
    /// </summary>
    private const long Now = PlayerWorld.ServerTime;

    // The headquarters allows two farms and one barracks; the city has one of each, so one economic type is buildable.
    private const string Documents = """
        {"cache": {"_subtypes": {"spoils": {"name": "Spoils"}}},
         "structure": {"_subtypes": {
           "headquarters": {"levels": [{"subtype": "hq_0"}, {"subtype": "hq_1", "structure_allowances": [
             {"subtype": "a", "target_subtype": "farm", "quantity": 2}, {"subtype": "b", "target_subtype": "barracks", "quantity": 1}]}]},
           "farm": {"levels": [{"subtype": "f_0"}, {"subtype": "f_1"}]},
           "barracks": {"levels": [{"subtype": "b_0"}, {"subtype": "b_1"}]}}}}
        """;

    /// <summary>
    /// The categories decide the tab a type is counted under: farm goes to the economy, barracks to
    /// tactical. The headquarters has a category of its own and belongs to neither.
    /// </summary>
    private const string ClientDocuments = """
        {"structure": {"_subtypes": {"farm": {"categories": [{"subtype": "economic"}]}, "barracks": {"categories": [{"subtype": "tactical"}]},
          "headquarters": {"categories": [{"subtype": "headquarters"}]}}}}
        """;

    /// <summary>
    /// Field initialisers run from top to bottom, so the engine is running before the world is
    /// built.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    private GameScene? scene;

    public void Dispose()
    {
        // Released in the reverse order of creation, so the engine outlives the world that was
        // built after it.
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void TheProfileTabCountsTheUnexpiredGiftsAndFollowsAGiftReceived()
    {
        // Three caches, of which the one with expiry Now - 10 has already run out, which leaves 2
        // to count.
        Player player = world.Login(PlayerWorld.SnapshotWith(("caches", Caches(Now + 600, Now - 10, Now + 60))));
        AllianceTabNotification tabs = Place(AllianceTabNotification.Blueprint);
        Assert.Equal("2", tabs.profileTabNotification!.text!.Text);
        Assert.True(tabs.profileTabNotification.SceneObject.ActiveSelf);

        // 100 seconds take the clock past the Now + 60 cache, so just the one with 600 seconds
        // remains. No cache is added here: the event merely makes the badge count again, and the 2
        // turns into 1 through expiry alone.
        world.Tick(100);
        CorePlayerEvents.FireAllianceEvent(new AllianceEventArgs(null, AllianceEventType.CacheReceived));
        world.Dispatch();

        Assert.Equal("1", tabs.profileTabNotification.text.Text);
        Assert.False(tabs.membersTabNotification!.SceneObject.ActiveSelf);
        Assert.True(player.HasAlliance());
    }

    [Fact]
    public void OutsideAnAllianceTheProfileBadgeKeepsWhatItShowed()
    {
        // The cache still has 600 seconds to run and would count for a member. With the alliance
        // keys set to null the badge must stay hidden all the same.
        world.Login(PlayerWorld.SnapshotWith(("alliance", null), ("_alliance", null), ("alliance_rank", null), ("caches", Caches(Now + 600))));
        AllianceTabNotification tabs = Place(AllianceTabNotification.Blueprint);

        Assert.False(tabs.profileTabNotification!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheBuildTabsSplitTheBuildableTypesBetweenEconomyAndTactical()
    {
        world.Login("""
            {"type": "player", "subtype": "player", "uid": 1, "name": "Builder", "realm": 5, "home_realm": 5,
             "cities": [{"subtype": "home", "uid": 11, "x": 1, "y": 1, "width": 10, "height": 10, "structures": [
               {"subtype": "headquarters", "uid": 21, "level": 1, "x": 0, "y": 0},
               {"subtype": "farm", "uid": 22, "level": 1, "x": 3, "y": 3},
               {"subtype": "barracks", "uid": 23, "level": 1, "x": 5, "y": 5}]}]}
            """);
        // The categories live in the client molds, apart from the levels and allowances in
        // Documents. They are set before Place so that the first count can sort the types into
        // tabs.
        MoldManager client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, ClientDocuments));
        world.Game.SetClientMoldManager(client);

        BuildTabNotification tabs = Place(BuildTabNotification.Blueprint);

        // The city has 1 farm of 2 allowed, so farm counts as one buildable type. It has 1
        // barracks of 1 allowed, so the tactical tab has nothing to show and its badge is hidden.
        Assert.True(tabs.economyTabNotification!.SceneObject.ActiveSelf);
        Assert.Equal("1", tabs.economyTabNotification.text!.Text);
        Assert.False(tabs.tacticalTabNotification!.SceneObject.ActiveSelf);
    }

    // Each tab with its badge up: the badge stands on its own tab's corner, inside the strip (which a window lays
    // against its edge) and clear of the next tab, and every title stays on one line.
    [Fact]
    public void EveryBadgeStandsInsideTheStripClearOfTheNextTabAndNoTitleWraps()
    {
        world.Login(PlayerWorld.SnapshotWith(("alliance", null), ("_alliance", null), ("alliance_rank", null)));
        AllianceTabNotification tabs = Place(AllianceTabNotification.Blueprint);
        // Listed in the order in which the tabs are drawn, because the loop below pairs badge i
        // with face i.
        HUDNotification[] badges = [tabs.profileTabNotification!, tabs.membersTabNotification!, tabs.diplomacyTabNotification!, tabs.settingsTabNotification!];
        foreach (HUDNotification badge in badges)
        {
            // The value is forced in and the badge switched on by hand, as this player has nothing
            // to count. Two digits also test the layout with more than a single figure.
            badge.SetValue(12, isCappedLow: false);
            badge.SceneObject.SetActive(true);
        }

        // Recording has to start before the step, since the step draws the frame that is measured
        // below.
        using var frame = engine.RecordDrawing();
        engine.Step();

        Rect strip = OnWindow(RectTransformUtility.ScreenRect(tabs.SceneObject.EnsureRectTransform(), null));
        // The tab faces are recognised by an Image on an object whose name ends in " Tab", and are
        // kept in drawing order. Renaming the tab objects would empty this list, which the count
        // check below catches before any pairing by index.
        var faces = frame.Drawn.Where(d => d.Graphic is Image && d.SceneObject.Name.EndsWith(" Tab", StringComparison.Ordinal)).Select(d => d.Rect).ToList();
        Assert.Equal(badges.Length, faces.Count);
        for (int i = 0; i < badges.Length; i++)
        {
            // Single also fails when the badge's image was not drawn at all or was drawn twice.
            Rect badge = frame.Drawn.Single(d => d.Graphic == badges[i].image).Rect;
            Assert.True(Inside(badge, strip), $"badge {i} {badge} stands past the strip {strip}");
            Assert.True(badge.Overlaps(faces[i]), $"badge {i} {badge} is off its tab {faces[i]}");
            // The badge's own tab is left out by index, as overlapping that one is required by the
            // check before.
            Assert.All(faces.Where((_, j) => j != i), other => Assert.False(badge.Overlaps(other), $"badge {i} {badge} reaches over the tab {other}"));
        }

        // Comparing the titles as an ordered list proves that all four were drawn, so the wrapping
        // check can't pass on an empty list.
        var titles = frame.Drawn.Where(d => d.SceneObject.Name == "Label" && d.IsText).ToList();
        Assert.Equal(["Profile", "Members", "Diplomacy", "Settings"], titles.Select(t => t.Text));
        Assert.All(titles, title => Assert.False(title.IsWrapped, $"\"{title.Text}\" wraps in {title.Lines} lines"));
    }

    // A screen rect (y up) in window pixels (y down), as the drawn frame gives them.
    private Rect OnWindow(Rect screen) => new(screen.X, engine.Backend.ScreenHeight - screen.YMax, screen.Width, screen.Height);

    /// <summary>
    /// Allows half a pixel of rounding on each edge: with an outer left edge at 100, an inner edge
    /// at 99.6 passes and one at 99.4 fails.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// Builds caches that run out at the given times. The expiry isn't stored itself but follows
    /// from creation plus duration: for Now + 60 the creation is Now - 3540, and 3600 seconds later
    /// gives Now + 60 again.
    /// </summary>
    private static JsonArray Caches(params long[] expiries) =>
        [.. expiries.Select((expiry, i) => (JsonNode)new JsonObject
        {
            ["subtype"] = "spoils", ["quantity"] = 1, ["duration"] = 3600, ["created_ts"] = expiry - 3600,
        })];

    /// <summary>
    /// Needs a logged-in world, because the scene is shown for world.Game. The step after
    /// instantiating gives the new component a frame to start and fill its badges before a test
    /// reads them.
    /// </summary>
    private T Place<T>(Blueprint<T> blueprint)
        where T : Component
    {
        scene = TestCanvasScene.Show(engine, world.Game);
        T made = blueprint.Instantiate<T>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        engine.Step();
        return made;
    }
}
