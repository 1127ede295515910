/*
 * Runs the search window against a command queue that the tests answer by hand, and checks which
 * scans it sends, how it orders and walks through the results, and what it does when nothing is
 * found. The constructor loads both sets of documents, builds the panel and settles it. A test
 * then chooses a category, presses search, takes the command with Sent and replies with Answer.
 * Each of these helpers except Sent ends in Settle, which delivers queued events, so the state can
 * be read straight afterwards.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap.Search;

/// <summary>
/// The search window over the world view with the home at (100, 120), holding the radar tower: two searchable
/// categories, mines of levels 1 and 3 and camps of no level, and one category searches leave out.
/// </summary>
public sealed class SearchPanelTests : IDisposable
{
    private const string Scanner = "radar_tower";

    /// <summary>
    /// Levels are kept here, by location subtype. Two subtypes share level 3, so one level can mean
    /// several subtypes in a scan, and the only level 2 belongs to hidden_site, which leaves the
    /// mines a gap between 1 and 3.
    /// </summary>
    private const string Documents = """
        {"realm": {"_subtypes": {"standard": {"size": 500}}},
         "structure": {"_subtypes": {"radar_tower": {}}},
         "location": {"_subtypes": {"mine_l1": {"level": 1}, "mine_l3": {"level": 3}, "mine_l3_deep": {"level": 3}, "camp": {}, "hidden_site": {"level": 2}}}}
        """;

    /// <summary>
    /// Ties each location subtype to its category and says which categories a search may offer. The
    /// subtypes must match those in Documents, since a search joins the category from here with the
    /// level from there.
    /// </summary>
    private const string ClientDocuments = """
        {"location_category": {"_subtypes": {
           "metal": {"name": {"tag": "~script_mines", "defaultText": "Mines"}, "show_in_search": true},
           "armies": {"name": {"tag": "~script_camps", "defaultText": "Camps"}, "show_in_search": true},
           "hidden": {"show_in_search": false}}},
         "location": {"_subtypes": {
           "mine_l1": {"category": {"subtype": "metal"}}, "mine_l3": {"category": {"subtype": "metal"}},
           "mine_l3_deep": {"category": {"subtype": "metal"}}, "camp": {"category": {"subtype": "armies"}},
           "hidden_site": {"category": {"subtype": "hidden"}}}}}
        """;

    private readonly WorldViewRig rig;
    private readonly QueuedCommands commands;
    private readonly SearchPanel panel;

    public SearchPanelTests()
        : this(withScanner: true)
    {
    }

    /// <summary>
    /// The flag changes which structure subtype counts as the scanner, not what is built: the home
    /// has its radar tower either way, and naming "observatory" leaves it without a scanner. xUnit
    /// uses the public constructor, and this one serves the test that needs the other setting.
    /// </summary>
    private SearchPanelTests(bool withScanner)
    {
        rig = new WorldViewRig(Documents, homeStructures: """[{"subtype": "radar_tower", "uid": 77, "level": 1, "x": 4, "y": 4}]""");
        rig.World.Structures.Scanner = withScanner ? Scanner : "observatory";
        var client = MoldManagerInit.ClientInit();
        // A fault in the document text stops the test here instead of showing up later as missing
        // tiles.
        Assert.True(DocumentFiles.Load(client, ClientDocuments));
        // The client documents have to be in place before panel.Init, which makes the category
        // tiles from them.
        rig.World.Game.SetClientMoldManager(client);
        commands = new QueuedCommands(rig.World.Game);
        rig.World.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        RectTransform canvas = UiObjects.Create("Search Window").WithSize(new System.Numerics.Vector2(1280f, 720f));
        canvas.SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        if (EventSystem.Current == null)
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        }
        panel = SearchPanel.Blueprint.Instantiate(canvas.SceneObject);
        // Work handed to the runner is done at once on the calling thread, so the cache search
        // finishes within the call and the tests need not wait for a background job.
        panel.jobRunner = static work =>
        {
            work();
            return true;
        };
        panel.SceneObject.SetActive(true);
        panel.Init();
        Settle();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheSearchableCategoriesBecomeTilesAndAChosenOneOfNoLevelKeepsTheLevelButtonsOff()
    {
        Assert.True(panel.IsReady);
        // The tiles keep the order of the documents, and the category with show_in_search off gets
        // none.
        Assert.Equal(["metal", "armies"], panel.NodeElements.Select(e => e.GetCategory()!.GetDocumentSubtype()));
        // Nothing is chosen yet, so there is nothing to search for and the button is off.
        Assert.False(panel.searchButton!.Interactable);

        Choose("armies");

        Assert.Same(panel.GetNodeElement("armies"), panel.SelectedElement);
        // Camps have no level, so the range is empty at 0 to 0 and both level buttons stay off,
        // while the search itself is allowed.
        Assert.Equal((0, 0), (panel.SearchLevel, panel.MaximumLevel));
        Assert.False(panel.plusButton!.Interactable);
        Assert.False(panel.minusButton!.Interactable);
        Assert.True(panel.searchButton.Interactable);
        Assert.Equal(0f, panel.slider!.Value);
    }

    [Fact]
    public void LevelThreeScansOnlyItsSubtypesAndEachPressGoesToTheNextNearestFirstThenWraps()
    {
        Choose("metal");
        // The level goes up by one a press, from 0 through 1 and 2 to 3, even though no mine has
        // level 2.
        ClickPlus(3);
        Assert.Equal(3, panel.SearchLevel);

        Search();
        // Sent takes the commands out of the queue, so each is seen once and a later call returns
        // only what was sent since.
        NetCommand scan = Assert.Single(Sent());
        Assert.Equal(("/player/scan", "location_subtypes[]=mine_l3&location_subtypes[]=mine_l3_deep"), (scan.Command, Params(scan)));
        Assert.True(panel.IsSearching);
        // The reply lists the farther mine first. From the home at (100, 120) they are 60 and 4
        // cells away, so choosing (104, 120) first shows that the panel sorts them.
        Answer(scan, Locations(("mine_l3_deep", 160, 120), ("mine_l3", 104, 120)));

        Assert.False(panel.IsSearching);
        Assert.Equal(new RealmVector(104, 120), Selected());
        // With results in hand a press only moves on to the next one: (160, 120), then back to
        // (104, 120), with no further command sent.
        Search();
        Assert.Equal(new RealmVector(160, 120), Selected());
        Search();
        Assert.Equal(new RealmVector(104, 120), Selected());
        Assert.Empty(Sent());
    }

    [Fact]
    public void ChangingTheLevelAfterASearchDropsTheResultsSoTheNextPressAsksAgain()
    {
        Choose("metal");
        // At level 0 the search covers the mines of all levels. Its results no longer fit once a
        // level is set, so they are dropped, and the next scan names mine_l1 alone.
        Search();
        Answer(Assert.Single(Sent()), Locations(("mine_l1", 104, 120)));
        Assert.NotNull(panel.SearchResults);

        ClickPlus(1);
        Search();

        NetCommand again = Assert.Single(Sent());
        Assert.Equal(("/player/scan", "location_subtypes[]=mine_l1"), (again.Command, Params(again)));
    }

    [Fact]
    public void TheRealmCacheAddsWhatItHoldsButNeitherTheOwnMarchsTargetNorAScannedCell()
    {
        RealmGridData grid = new(2, 2);
        // Of the four cached locations only this camp is added. The one at (112, 110) is where the
        // player's own march is heading, the one at (130, 130) is also in the scan's reply and
        // must not appear twice, and the mine is of another category.
        grid.SetLocation(new Location("location", "camp") { X = 110, Y = 110 });
        grid.SetLocation(new Location("location", "camp") { X = 112, Y = 110 });
        grid.SetLocation(new Location("location", "camp") { X = 130, Y = 130 });
        grid.SetLocation(new Location("location", "mine_l1") { X = 114, Y = 110 });
        SharedWorldMapUtils.GetRealmCache(WorldViewRig.RealmUid)!.SetGridData(grid);
        rig.Player.GetMarches().Add(new March("march", "march") { DestinationX = 112, DestinationY = 110, Stage = MarchStage.Marching });
        Choose("armies");

        Search();
        Answer(Assert.Single(Sent()), Locations(("camp", 130, 130)));

        // The cached and the scanned camp are merged nearest first: about 14 cells from home
        // against about 32.
        Assert.Equal([(110, 110), (130, 130)], panel.SearchResults!.Select(l => (l.X, l.Y)));
        Assert.Equal(new RealmVector(110, 110), Selected());
        // There is something to show, so the search of the whole realm is not asked for.
        Assert.Empty(Sent());
    }

    [Fact]
    public void TheCacheSearchSkipsAnEndGameZoneOtherThanHomesAndStopsOnceTheResultsAreDropped()
    {
        var core = new ZoneClient();
        var frontier = new ZoneClient { endGame = true };
        // A second end-game zone, separate from the frontier, shows that having the same flag is
        // not enough: home must be in the very zone the camp is in.
        var homeFrontier = new ZoneClient { endGame = true };
        RealmGridData grid = new(2, 2);
        grid.SetLocation(new Location("location", "camp") { X = 110, Y = 110 });
        grid.SetLocation(new Location("location", "camp") { X = 140, Y = 140 });
        SharedWorldMapUtils.GetRealmCache(WorldViewRig.RealmUid)!.SetGridData(grid);
        ZoneClient home = core;
        // The home cell's zone is read from the local variable home, which is changed between the
        // copies below. All three run only after the last change and still differ, so Copy must
        // settle home's zone when it is called, not when Run is.
        ZoneClient? At(string? realm, int x, int y) => (x, y) == (140, 140) ? frontier : (x, y) == (WorldViewRig.HomeX, WorldViewRig.HomeY) ? home : core;

        RealmCacheSearch fromCore = RealmCacheSearch.Copy(SharedWorldMapUtils.GetRealmCache(WorldViewRig.RealmUid)!, [], ["camp"], rig.Player, At);
        home = homeFrontier;
        RealmCacheSearch fromOtherEndGame = RealmCacheSearch.Copy(SharedWorldMapUtils.GetRealmCache(WorldViewRig.RealmUid)!, [], ["camp"], rig.Player, At);
        home = frontier;
        RealmCacheSearch fromSameEndGame = RealmCacheSearch.Copy(SharedWorldMapUtils.GetRealmCache(WorldViewRig.RealmUid)!, [], ["camp"], rig.Player, At);

        Assert.Equal([(110, 110)], fromCore.Run(() => false).Select(l => (l.X, l.Y)));
        Assert.Equal([(110, 110)], fromOtherEndGame.Run(() => false).Select(l => (l.X, l.Y)));
        Assert.Equal([(110, 110), (140, 140)], fromSameEndGame.Run(() => false).Select(l => (l.X, l.Y)));
        // The callback tells Run whether its results are still wanted; once it returns true,
        // nothing comes back.
        Assert.Empty(fromCore.Run(() => true));
    }

    [Fact]
    public void NothingAroundHomeOrCachedFallsBackToOneOfEachSubtypeInTheWholeRealm()
    {
        Choose("metal");

        Search();
        // An empty scan with no grid in the cache leaves no result at all, and that is what brings
        // on the second command, over the whole realm.
        Answer(Assert.Single(Sent()), "[]");
        NetCommand find = Assert.Single(Sent());
        Assert.Equal(("/realm/find_locations", "realm_uid=1&location_subtypes[]=mine_l1&location_subtypes[]=mine_l3&location_subtypes[]=mine_l3_deep&quantity=1"),
            (find.Command, Params(find)));
        // One hit among the three subtypes asked for is enough to select it and keep the
        // no-results line hidden.
        Answer(find, Locations(("mine_l3_deep", 400, 420)));

        Assert.Equal(new RealmVector(400, 420), Selected());
        Assert.False(panel.noResultsObject!.ActiveSelf);
    }

    [Fact]
    public void ARefusedFallbackSaysNothingWasFound()
    {
        Choose("armies");
        Search();
        Answer(Assert.Single(Sent()), "[]");

        // A refusal must end the search just as an answer does, or the panel would go on
        // searching.
        commands.Refuse(Assert.Single(Sent()));
        Settle();

        Assert.False(panel.IsSearching);
        Assert.Null(Selected());
    }

    [Fact]
    public void WithoutTheScanningStructureSearchSaysWhyAtOnce()
    {
        // A second rig and panel live beside this test's own, so each step below goes through
        // other, and using disposes it at the end.
        using var other = new SearchPanelTests(withScanner: false);
        other.Choose("metal");

        other.Search();

        Assert.Empty(other.Sent());
        Assert.True(other.panel.noResultsObject!.ActiveSelf);
        // The rig has no language texts, so the line reads the key of what it says: the scanner is missing, not the results.
        Assert.Equal(SearchPanel.NoScannerKey, other.panel.noResultsText!.Text);
        Assert.False(other.panel.IsSearching);

        // A search that cannot run leaves the button dim beside its reason; another category lights it again.
        Assert.False(other.panel.searchButton!.Interactable);
        other.Choose("armies");
        Assert.True(other.panel.searchButton.Interactable);
    }

    // The world view asks for the grids around its camera as it moves; the search's own commands are the rest.
    private List<NetCommand> Sent() => [.. commands.Take().Where(command => command.Command != "/realm/grid")];

    /// <summary>
    /// Clicks the tile of a category by its subtype. The category must have a tile, so "hidden"
    /// would fail here.
    /// </summary>
    private void Choose(string category)
    {
        rig.Engine.Click(panel.GetNodeElement(category)!.button!);
        Settle();
    }

    private void ClickPlus(int times)
    {
        for (int i = 0; i < times; i++)
        {
            // Each press is settled before the next, so the button is in its new state when it is
            // clicked again.
            rig.Engine.Click(panel.plusButton!);
            Settle();
        }
    }

    private void Search()
    {
        rig.Engine.Click(panel.searchButton!);
        Settle();
    }

    /// <summary>
    /// Replies to a command taken with Sent, using the raw JSON of the result, and settles so that
    /// the panel has used it.
    /// </summary>
    private void Answer(NetCommand command, string result)
    {
        commands.Answer(command, result);
        Settle();
    }

    // The reply is read in one dispatch, its event goes out in the next, and the cache search's answer in a third.
    private void Settle()
    {
        // Four rounds cover the three needed with one to spare; the engine step after them lets
        // the window show the outcome.
        for (int i = 0; i < 4; i++)
        {
            rig.World.Dispatch();
        }

        rig.Engine.Step();
    }

    /// <summary>
    /// The parameters are unescaped so that the expected text can show plain brackets, and a
    /// command without any gives an empty string.
    /// </summary>
    private static string Params(NetCommand command) => Uri.UnescapeDataString(command.Params ?? string.Empty);

    /// <summary>
    /// Gives the cell now selected on the world map, or null when there is no controller or no
    /// selection.
    /// </summary>
    private static RealmVector? Selected() => CoreWorldMapController.Instance?.GetCurrentSelection()?.GetSelection();

    /// <summary>
    /// Builds a reply in the order given, so a test can put the farther location first. The uids
    /// run from 900 by position, which keeps two locations of one subtype apart.
    /// </summary>
    private static string Locations(params (string Subtype, int X, int Y)[] locations) =>
        new JsonArray([.. locations.Select((l, i) => (JsonNode)new JsonObject
        {
            ["type"] = "location", ["subtype"] = l.Subtype, ["uid"] = 900 + i, ["x"] = l.X, ["y"] = l.Y, ["realm"] = WorldViewRig.RealmUid,
        })]).ToJsonString();
}
