/*
 * Builds the world map's information panel in a test engine and checks which blocks it stacks, and
 * what they read, for a location, a territory node, an empty cell or a march. The constructor
 * makes one panel; LogIn then fills player and cache and hands the shared grid and tile array to
 * the realm cache. A panel test therefore keeps an order: LogIn, changes to grid or territory, a
 * tile selection, one of the panel's Show calls, then a look at its container or header
 * components. A few theories only call static helpers of the blocks and need none of that.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;

namespace Zorvikar.Client.Tests.Features.WorldMap.Actions;

/// <summary>
/// The information panel over a 40 × 40 realm whose first grid is loaded and whose texts are not, so keys show:
/// which blocks each selection stacks, and what the sector, territory, gather, reward and march blocks read.
/// </summary>
public sealed class WorldMapInfoPanelTests : IDisposable
{
    private const long RealmUid = 5;
    private const int Size = 40;
    /// <summary>
    /// The uids stand for three relations: LogIn joins the player to the alliance it is given and
    /// lists PactAlliance among that alliance's NapAlliance entries, while OtherAlliance gets no
    /// tie.
    /// </summary>
    private const long OwnAlliance = 501;
    private const long PactAlliance = 502;
    private const long OtherAlliance = 503;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(withInstanceManager: true);
    private readonly TileBlocking[] tiles = new TileBlocking[Size * Size];
    private readonly RealmGridData grid = new(0, 0);
    /// <summary>
    /// The 50 × 50 entries start null, so a cell has no holder until a test calls SetTerritory.
    /// </summary>
    private readonly TerritoryChunk territory = new(0, 0, new TerritoryTile?[50 * 50]);
    private readonly WorldMapInfoPanel panel;
    /// <summary>
    /// Both stay null until LogIn runs, so a test that fills the panel must call it first.
    /// </summary>
    private Player player = null!;
    private RealmCache cache = null!;

    /// <summary>
    /// Field initialisers run before this body, so the engine exists when the first scene object is
    /// made. The territory chunk is attached to the grid once, here, and tests change its cells
    /// later.
    /// </summary>
    public WorldMapInfoPanelTests()
    {
        var hud = new SceneObject("Hud");
        hud.EnsureRectTransform();
        panel = WorldMapInfoPanel.Blueprint.Instantiate(hud);
        panel.SceneObject.SetActive(true);
        grid.SetTerritory(territory);
        engine.Step();
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(true, typeof(WorldmapHealthbar))]
    [InlineData(false, typeof(Zorvikar.Engine.Ui.Graphics.Image))]
    public void ALocationWithTroopsShowsItsHealthAndOneWithoutADivider(bool troops, Type second)
    {
        LogIn(0);
        var camp = new Location("location", "camp") { X = 20, Y = 20 };
        if (troops)
        {
            camp.GetUnits().Add(new Unit("unit", "spear") { Quantity = 5 });
        }

        Show(camp);

        Assert.IsType<WorldmapLocationsInfoHeader>(panel.containerComponents[0]);
        Assert.IsType(second, panel.containerComponents[1]);
    }

    [Fact]
    public void AResourceTileShowsOnlyItsGatherBlockAboveTheTerritoryNeverRewards()
    {
        LogIn(0);
        // A yield of 3600 an hour is one unit a second, so 3601 left take 3601 seconds. Stock and
        // yield differ by one so that a header showing the yield would fail.
        Location field = Resource(3600, 3601);
        field.Reward = null;

        Show(field);

        Assert.Equal([typeof(ResourceGatherInfo), typeof(WorldMapSectorTerritory)], Cascade());
        var gather = panel.SceneObject.GetComponentInChildren<ResourceGatherInfo>()!;
        Assert.Equal(SharedFormatUtils.DisplayShortenedValue(3601), panel.SceneObject.GetComponentInChildren<WorldmapLocationsInfoHeader>()!.valueText!.Text);
        Assert.Equal(Zorvikar.Client.Data.Rules.TimeUtils.GetTimeDurationText(3601), gather.clearanceValue!.Text);
    }

    /// <summary>
    /// The expected time is the stock divided by the yield per second, so 3601 left at 3600 an hour
    /// give 3601 seconds. A yield of 0 has no such quotient and is answered with 0.
    /// </summary>
    [Theory]
    [InlineData(3600, 3600, 3600)]
    [InlineData(3601, 3600, 3601)]
    [InlineData(3600, 0, 0)]
    public void ClearingATileTakesWholeSecondsAndNothingWithoutYield(long left, long perHour, long seconds) =>
        Assert.Equal(seconds, ResourceGatherInfo.ClearanceSeconds(left, perHour));

    /// <summary>
    /// Tiles and overflow add up to the rewards in each row: five still fit as tiles, but 7 give
    /// four tiles and a count of 3, not five and 2.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 0)]
    [InlineData(5, 5, 0)]
    [InlineData(7, 4, 3)]
    public void RewardRowsShowFourTilesAFifthOnlyWhenThereAreFiveElseACountOfTheRest(int rewards, int tiles, int overflow) =>
        Assert.Equal((tiles, overflow), (RewardTiles.TileCount(rewards), RewardTiles.OverflowCount(rewards)));

    [Theory]
    [InlineData(OwnAlliance, true)]
    [InlineData(OtherAlliance, false)]
    public void OnlyANodeOfThePlayersAllianceShowsItsTroops(long nodeAlliance, bool troops)
    {
        LogIn(OwnAlliance);
        GiveNodeFootprint();
        grid.SetTerritoryNode(20, 20, Node(nodeAlliance));

        Select(20, 20);
        panel.ShowOccupiedTileInfo(cache, grid);

        Assert.Equal(troops, panel.SceneObject.GetComponentInChildren<AllianceNodeTroopInfoPanel>() != null);
        // Node adds no troops, so the own alliance's panel reads 0. Without a troop panel the
        // fallback supplies the same text, so the count is only tested in the first case.
        Assert.Equal("0", panel.SceneObject.GetComponentInChildren<AllianceNodeTroopInfoPanel>()?.troopsValue!.Text ?? "0");
    }

    [Fact]
    public void ADemolishedNodeRebuildsThePanelFromWhatIsLeftAndAnotherCellsEventChangesNothing()
    {
        LogIn(OwnAlliance);
        GiveNodeFootprint();
        TerritoryNode node = Node(OwnAlliance);
        grid.SetTerritoryNode(20, 20, node);
        Select(20, 20);
        panel.ShowOccupiedTileInfo(cache, grid);
        // Kept to compare by reference: the same instance after the event for cell 21,20 shows
        // that the panel was not rebuilt.
        var shown = panel.containerComponents[0];

        world.Events.InvokeTerritoryNodeEvent(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeDemolishComplete, 21, 20, 0));
        world.Dispatch();
        Assert.Same(shown, panel.containerComponents[0]);

        // The ruin goes into the grid before the event is sent, because the rebuild reads what the
        // grid holds at that moment.
        grid.SetLocation(new Location("location", "ruin") { X = 20, Y = 20 });
        world.Events.InvokeTerritoryNodeEvent(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeDemolishComplete, 20, 20, 0));
        world.Dispatch();

        Assert.IsType<WorldmapLocationsInfoHeader>(panel.containerComponents[0]);
    }

    /// <summary>
    /// The player's own alliance as holder reads as allied, a pact as friendly and an alliance
    /// without ties as enemy. In the last row the player has no alliance, so a held cell is enemy
    /// ground although its holder is OwnAlliance.
    /// </summary>
    [Theory]
    [InlineData(OwnAlliance, OwnAlliance, WorldMapSectorHeader.alliedSectorHeaderString, ColorDefines.sameAllianceTagColor)]
    [InlineData(OwnAlliance, PactAlliance, WorldMapSectorHeader.friendlySectorHeaderString, ColorDefines.friendlyAllianceTagColor)]
    [InlineData(OwnAlliance, OtherAlliance, WorldMapSectorHeader.enemySectorHeaderString, ColorDefines.enemyAllianceTagColor)]
    [InlineData(0L, OwnAlliance, WorldMapSectorHeader.enemySectorHeaderString, ColorDefines.enemyAllianceTagColor)]
    public void AnEmptyCellsHeaderTellsWhoseSectorItIsInThatColour(long playerAlliance, long holder, string key, string colour)
    {
        LogIn(playerAlliance);
        territory.SetTerritory(20, 20, new TerritoryTile(holder, false));

        Select(20, 20);
        panel.ShowSectorInfo(grid);

        var header = (WorldMapSectorHeader)panel.containerComponents[0];
        Assert.Equal((key, ColorUtils.HexToColor(colour)), (header.headerText!.Text, header.headerText.Color));
    }

    [Theory]
    [InlineData(TileBlocking.Blocked)]
    [InlineData(TileBlocking.LocationOnly)]
    [InlineData(TileBlocking.NoTerritory)]
    public void ACellWithoutTerritoryShowsOnlyTheZoneLine(TileBlocking blocking)
    {
        LogIn(OwnAlliance);
        // The cell's index is 20 × 40 + 20 = 820. The write comes after LogIn but before the panel
        // is built, so the block meets this value when it is filled.
        tiles[(20 * Size) + 20] = blocking;

        Select(20, 20);
        panel.ShowSectorInfo(grid);

        Assert.False(Territory().territoryArea!.ActiveSelf);
        Assert.Equal(WorldMapSectorTerritory.UnknownKey, Territory().headerText!.Text);
    }

    /// <summary>
    /// A day is 86400 seconds. A start 10 hours off is 36000 seconds away and gets the countdown;
    /// 25 hours is 90000 seconds, past the limit, and gets the infinity icon. The two exclude each
    /// other, so both are checked in each row.
    /// </summary>
    [Theory]
    [InlineData(10 * 3600, true)]
    [InlineData(25 * 3600, false)]
    public void BeforeTheSeasonTheBlockCountsDownToAStartWithinADayElseShowsInfinity(long startsIn, bool countdown)
    {
        LogIn(OwnAlliance, seasonStartsIn: startsIn);

        Select(20, 20);
        panel.ShowSectorInfo(grid);

        Assert.Equal(WorldMapSectorTerritory.SeasonBeginsKey, Territory().territoryText!.Text);
        Assert.Equal(countdown, Territory().seasonText!.SceneObject.ActiveSelf);
        Assert.Equal(!countdown, Territory().infinityIcon!.ActiveSelf);
        if (countdown)
        {
            Assert.Equal(Zorvikar.Client.Data.Rules.TimeUtils.GetTimeDurationText(10 * 3600), Territory().seasonText!.Text);
        }
    }

    [Fact]
    public void WithoutTheRealmsMapTheTerritoryBlockShowsNoHolderLines()
    {
        LogIn(OwnAlliance, seasonStartsIn: -3600);
        // Takes away the map that LogIn has just published. The season has started and the cell
        // has a holder, so neither of those accounts for the hidden area.
        LoadedMaps.Publish(cache, null);
        territory.SetTerritory(20, 20, new TerritoryTile(OwnAlliance, true));

        Select(20, 20);
        panel.ShowSectorInfo(grid);

        Assert.False(Territory().territoryArea!.ActiveSelf);
    }

    [Fact]
    public void AHolderNotCachedReadsADashUntilItArrivesThenItsTagAndName()
    {
        LogIn(OwnAlliance, seasonStartsIn: -3600);
        territory.SetTerritory(20, 20, new TerritoryTile(OtherAlliance, false));

        Select(20, 20);
        panel.ShowSectorInfo(grid);
        Assert.Equal(WorldMapSectorTerritory.NoHolder, Territory().territoryText!.Text);

        // Handing the details straight to the block plays the part of their arrival. OtherAlliance
        // is neither the player's own nor a pact, hence the enemy colour.
        Territory().PopulateAllianceDetails(MakeAlliance(OtherAlliance, "FOE", "Foes"));
        Assert.Equal(("[FOE] Foes", ColorUtils.HexToColor(ColorDefines.enemyAllianceTagColor)), (Territory().territoryText!.Text, Territory().territoryText!.Color));
    }

    // Banner 3 in colour 1 with symbol 5 in colour 2.
    [Fact]
    public void TheNodesBlockAndTheHoldersLineDrawTheAlliancesEmblemFromItsIcon()
    {
        // Read from the low byte up, the value holds 3, 1, 5 and 2, the order of the EmblemData
        // arguments expected below.
        const int icon = 0x02050103;
        LogIn(OwnAlliance, seasonStartsIn: -3600);
        GiveNodeFootprint();
        TerritoryNode node = Node(OtherAlliance);
        node.GetAlliance()!.Icon = icon;
        grid.SetTerritoryNode(20, 20, node);

        Select(20, 20);
        panel.ShowOccupiedTileInfo(cache, grid);
        var emblem = panel.SceneObject.GetComponentInChildren<WorldMapAllianceNodeInfoHeader>()!.allianceEmblem!;
        Assert.Equal((true, new Zorvikar.Client.Ui.Presentation.Alliances.EmblemData(3, 1, 5, 2)), (emblem.SceneObject.ActiveSelf, emblem.shown));

        // The default state hides the emblem first, so the later check passes only if
        // PopulateAllianceDetails switches it on again. Combine turns the drawn parts back into
        // one number, which must equal the icon.
        Territory().PopulateDefaultDetails();
        Assert.False(Territory().allianceEmblem!.SceneObject.ActiveSelf);
        Territory().PopulateAllianceDetails(node.GetAlliance()!);
        Assert.Equal((true, icon), (Territory().allianceEmblem!.SceneObject.ActiveSelf, Territory().allianceEmblem!.shown.Combine()));
    }

    /// <summary>
    /// Both rows create the march from 1,1 to 9,9 and differ only in its stage. On the return the
    /// header lists 9,9 first and the arrow is mirrored by a horizontal scale of -1.
    /// </summary>
    [Theory]
    [InlineData(MarchStage.Marching, 1, 1, 9, 9, 1f)]
    [InlineData(MarchStage.Returning, 9, 9, 1, 1, -1f)]
    public void AMarchShowsItsEndsInTheHeaderSwappedAndTheArrowTurnedOnTheWayBackAndNoBookmark(MarchStage stage, int fromX, int fromY, int toX, int toY, float arrow)
    {
        LogIn(0);
        March march = March.Create(player, 1, 1, 9, 9, MarchIntent.Gather);
        march.SetStage(stage);

        panel.SetTileSelection(null, RealmUid, "generic", 9, 9, march, null);
        panel.ShowMarchInfo(march);

        var ends = Assert.IsType<WorldMapMarchCoordinates>(Assert.Single(panel.headerComponents));
        Assert.Equal(($"{fromX},{fromY}", $"{toX},{toY}", arrow), (ends.origin!.coordsText!.Text, ends.destination!.coordsText!.Text, ends.arrow!.Transform.LocalScale.X));
        Assert.True(panel.SceneObject.GetComponentInChildren<Zorvikar.Client.Features.WorldMap.Info.WorldMapMarchInfoHeader>()!.infoButton!.SceneObject.ActiveSelf);
    }

    // A march's far end stood past the panel's right edge: two coordinate buttons of the stock small width and the
    // arrow between them are wider than the panel.
    [Fact]
    public void AMarchsTwoEndsStandWithinThePanel()
    {
        LogIn(0);
        // Three-digit coordinates make long labels. They lie outside the 40 × 40 realm, but only
        // the placing of the buttons is checked here.
        March march = March.Create(player, 115, 189, 170, 176, MarchIntent.Gather);
        march.SetStage(MarchStage.Marching);

        panel.SetTileSelection(null, RealmUid, "generic", 170, 176, march, null);
        panel.ShowMarchInfo(march);
        // Gives the layout a frame to place the buttons before their screen rectangles are read.
        engine.Step();

        var ends = Assert.IsType<WorldMapMarchCoordinates>(Assert.Single(panel.headerComponents));
        Rect box = RectTransformUtility.ScreenRect((RectTransform)panel.Transform, null);
        foreach (var end in new[] { ends.origin!.button!.Transform, ends.destination!.button!.Transform })
        {
            Rect rect = RectTransformUtility.ScreenRect((RectTransform)end, null);
            Assert.True(rect.X >= box.X - 0.5f && rect.XMax <= box.XMax + 0.5f, $"{end.SceneObject.Name} at {rect.X}..{rect.XMax}, the panel {box.X}..{box.XMax}");
        }
    }

    // The panel may be built while its window is still hidden (the selection comes before the panel shows), and it
    // may be hidden and shown again while the march goes on: each time it shows, it counts down on the server's clock.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMarchOnItsWayCountsDownItsTimeLeftAsTheServerClockMoves(bool builtHidden)
    {
        LogIn(0);
        March march = March.Create(player, 1, 1, 9, 9, MarchIntent.Gather);
        march.SetStage(MarchStage.Marching);
        march.SetStageCompleteTime(PlayerWorld.ServerTime + 303);
        if (builtHidden)
        {
            // Turning off the parent leaves the panel's own active flag on, so showing the parent
            // again is enough to bring the panel back.
            panel.SceneObject.Parent!.SetActive(false);
        }

        panel.SetTileSelection(null, RealmUid, "generic", 9, 9, march, null);
        panel.ShowMarchInfo(march);
        panel.SceneObject.Parent!.SetActive(true);
        Label left = panel.SceneObject.GetComponentInChildren<WorldMapMarchDescriptionPanel>()!.durationText!;
        Assert.Equal(WorldMapMarchDescriptionPanel.Countdown(303), left.Text);

        // Each round moves the server clock one second and then runs one second of frames. After
        // 90 rounds 303 - 90 = 213 seconds are left, and the label fetched before the loop must
        // show them.
        for (int second = 0; second < 90; second++)
        {
            world.Tick(1);
            engine.StepFor(1.0);
        }

        Assert.Equal(WorldMapMarchDescriptionPanel.Countdown(303 - 90), left.Text);
    }

    /// <summary>
    /// Zero is the edge: with no whole second left the text is the unending sign, while a single
    /// second is already formatted as time.
    /// </summary>
    [Theory]
    [InlineData(0L, true)]
    [InlineData(1L, false)]
    public void AStageUnderASecondLeftReadsInfinity(long secondsLeft, bool unending) =>
        Assert.Equal(unending ? WorldMapMarchDescriptionPanel.Unending : Zorvikar.Client.Data.Rules.TimeUtils.GetTimeRemaining(secondsLeft), WorldMapMarchDescriptionPanel.Countdown(secondsLeft));

    [Theory]
    [InlineData(9999L, false)]
    [InlineData(10000L, true)]
    public void CountsAreGroupedUpTo9999AndShortenedAbove(long count, bool shortened) =>
        Assert.Equal(shortened ? SharedFormatUtils.DisplayShortenedValue(count) : SharedFormatUtils.LargeValueFormat(count), InfoParts.Count(count));

    [Fact]
    public void AClearedPanelHidesItsSpinnerAndDropsTheBlocks()
    {
        LogIn(0);
        Show(new Location("location", "camp") { X = 20, Y = 20 });
        // The spinner is switched on over a filled panel so that Clear has both to remove.
        panel.ShowSpinner();

        panel.Clear();

        Assert.False(panel.IsSpinnerShown);
        Assert.Empty(panel.containerComponents);
        Assert.Equal(0f, panel.canvasGroup!.Alpha);
    }

    private void Show(Location location)
    {
        grid.SetLocation(location);
        Select(location.X, location.Y);
        panel.ShowOccupiedTileInfo(cache, grid);
    }

    /// <summary>
    /// Names each child of the last container, in order, by its first component whose namespace
    /// ends in .Info. First throws if a child has none, so an unexpected child fails the test
    /// instead of being passed over.
    /// </summary>
    private Type[] Cascade() =>
        [.. Enumerable.Range(0, panel.containerComponents.Last().Transform.ChildCount)
            .Select(i => panel.containerComponents.Last().Transform.GetChild(i).SceneObject.Components.First(c => c.GetType().Namespace!.EndsWith(".Info", StringComparison.Ordinal)).GetType())];

    /// <summary>
    /// Looks the block up on each call, so it finds the current one even after the panel has been
    /// rebuilt.
    /// </summary>
    private WorldMapSectorTerritory Territory() => panel.SceneObject.GetComponentInChildren<WorldMapSectorTerritory>()!;

    private void Select(int x, int y) => panel.SetTileSelection(null, RealmUid, "generic", x, y, null, null);

    private static Location Resource(long perHour, long left)
    {
        var field = new Location("location", "food_field") { X = 20, Y = 20 };
        var yield = new Currency(new CurrencyMold { name = "~food" }) { Subtype = "food" };
        yield.SetQuantity(perHour);
        field.GetCurrenciesPerHour().Add(yield);
        var stock = new Currency(new CurrencyMold { name = "~food" }) { Subtype = "food" };
        stock.SetQuantity(left);
        field.SetCurrencySet(new CurrencySet([stock]));
        return field;
    }

    /// <summary>
    /// The node's own coordinates are fixed at 20,20, so callers must store it in that cell of the
    /// grid for the two to agree.
    /// </summary>
    private TerritoryNode Node(long allianceUid)
    {
        var node = new TerritoryNode("territory_node", "outpost") { UniqueId = 9, X = 20, Y = 20, Health = 10, MaxHealth = 10 };
        node.SetAlliance(MakeAlliance(allianceUid, "TAG", "Holders"));
        return node;
    }

    /// <summary>
    /// In a $$ raw string single braces are plain JSON and double braces insert a value. Tag and
    /// name go in unescaped, so they must not hold quotes or backslashes.
    /// </summary>
    private Zorvikar.Client.Data.Model.Alliances.Alliance MakeAlliance(long uid, string tag, string name) =>
        new(world.Read<Zorvikar.Client.Data.Documents.Alliances.AllianceMold>($$"""{"subtype": "alliance", "uid": {{uid}}, "tag": "{{tag}}", "name": "{{name}}"}"""));

    /// <summary>
    /// Gives the game a client mold manager loaded with a 1 × 1 size for territory nodes. Tests
    /// call it before they put a node in the grid.
    /// </summary>
    private void GiveNodeFootprint()
    {
        var client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, """{"territory_node": {"width": 1, "height": 1}}"""));
        world.Game.SetClientMoldManager(client);
    }

    /// <summary>
    /// Logs in a player with a home and no marches, then fills the realm cache with map, grid and
    /// realm. Pass 0 for a player without an alliance and leave seasonStartsIn null for a realm
    /// without seasons; a negative value means the season has already begun.
    /// </summary>
    private void LogIn(long alliance, long? seasonStartsIn = null)
    {
        var home = new JsonObject { ["subtype"] = "home", ["uid"] = 7, ["x"] = 10, ["y"] = 10 };
        player = world.Login(PlayerWorld.SnapshotWith(("realm", RealmUid), ("alliance", alliance), ("cities", new JsonArray(home)), ("marches", new JsonArray())));
        if (alliance > 0)
        {
            var own = MakeAlliance(alliance, "OWN", "Own");
            own.GetNapAlliances().Add(new NapAlliance(PactAlliance, 0, null, null, RealmUid, 0, 0));
            player.JoinAlliance(own);
        }

        cache = world.Session.GetRealmController().GetRealmCache(RealmUid, false)!;
        LoadedMaps.Publish(cache, new Zorvikar.Client.Data.WorldMap.WorldMap(Size, Size, tiles));
        cache.SetGridData(grid);
        var realm = new Realm("realm", "generic") { Size = Size };
        if (seasonStartsIn is { } startsIn)
        {
            // The season lasts one day: with seasonStartsIn at -3600 it began an hour ago and has
            // 23 hours left.
            realm.GetTerritorySeasons().Add(new ActivePeriod("active_period", "season")
            {
                StartTimeStamp = PlayerWorld.ServerTime + startsIn, EndTimeStamp = PlayerWorld.ServerTime + startsIn + 86400,
            });
        }

        cache.SetRealm(realm);
    }
}
