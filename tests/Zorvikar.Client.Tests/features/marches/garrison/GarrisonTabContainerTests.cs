/*
 * Drives the garrison window's stationed and donated tabs with simulated clicks and checks the
 * entries, totals, labels and sounds that result. A window test first logs a player in through
 * LogIn, with troops described by Stack or Donated, and then calls Open, which shows and fills the
 * panel. Login has to come first because the tabs show that player's troops. The ControlScreen
 * field supplies the engine, the world and the record of click sounds for a single test.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Controls;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Marches.Garrison;

/// <summary>The garrison window's tabs over a home city whose garrison holds 1,000 troops.</summary>
public sealed class GarrisonTabContainerTests : IDisposable
{
    /// <summary>
    /// LogIn places the garrison at level 1, so the second levels entry gives the 1,000 in "60 /
    /// 1,000". The stat's value of 2 is the limit shown in "0 / 2" and "2 / 2".
    /// </summary>
    private const string Documents = """
        {"structure": {"_subtypes": {"garrison": {"levels": [{}, {"unit_capacity": 1000}]}}},
         "stat": {"_subtypes": {"march_stationed_units_limit": {"name": "~stat_march_stationed_units_limit", "value": 2, "modifier": 1}}}}
        """;

    private readonly ControlScreen screen = new(Documents);

    public void Dispose() => screen.Dispose();

    [Fact]
    public void StacksOfAlliesAThenBThenAShowTwoEntriesInTheOrderEachFirstCame()
    {
        // Ally B's stack sits between Ally A's two, so grouping only neighbouring stacks would
        // give three entries. Grouped by owner, A has two tiles and 10 + 30 = 40 troops, B has 20,
        // and the header adds them to 60.
        LogIn(Stack(2001, "Ally A", "infantry_t1", 10), Stack(2002, "Ally B", "infantry_t1", 20), Stack(2001, "Ally A", "spike_wall_t1", 30));

        GarrisonTabContainer tabs = Open();

        GarrisonStationedComponent[] entries = Entries<GarrisonStationedComponent>(tabs.stationedTroopsContainer!.listElements);
        Assert.Equal([(2001L, "Ally A", 2, 40L), (2002L, "Ally B", 1, 20L)],
            entries.Select(entry => (entry.ownerUid, entry.playerName!.Text, entry.listElements.Count, entry.unitQuantity)));
        Assert.Equal("60 / 1,000", tabs.stationedTroopsContainer.troopValue!.Text);
    }

    // A sliver stays of an empty bar and of a full one, and a garrison without room reads as empty.
    [Theory]
    [InlineData(5L, 1000L, 0.01f)]
    [InlineData(995L, 1000L, 0.99f)]
    [InlineData(500L, 1000L, 0.5f)]
    [InlineData(1000L, 1000L, 0.99f)]
    [InlineData(0L, 0L, 0.01f)]
    [InlineData(30L, 0L, 0.01f)]
    public void TheCapacityBarKeepsASliverAtEitherEnd(long count, long capacity, float shown) =>
        Assert.Equal(shown, GarrisonStationedHeaderComponent.UpdateSlider(count, capacity), 4);

    [Fact]
    public void AnEntryClickedOpensItsTilesAndFooterAndClickedAgainClosesThem()
    {
        LogIn(Stack(2001, "Ally A", "infantry_t1", 10));
        GarrisonStationedComponent entry = Entries<GarrisonStationedComponent>(Open().stationedTroopsContainer!.listElements).Single();
        // Entries start collapsed, so the first click has to expand and the second to collapse.
        Assert.False(entry.listContainer!.ActiveInHierarchy);

        screen.Engine.Click(entry.headerButton!);
        Assert.Equal((true, true, true), (entry.isExpanded, entry.listContainer.ActiveInHierarchy, entry.footerContainer!.ActiveInHierarchy));

        screen.Engine.Click(entry.headerButton!);
        Assert.Equal((false, false), (entry.isExpanded, entry.listContainer.ActiveInHierarchy));
    }

    // A tile reads its unit's name, not the initials of its id ("IT", "SWT"), and the header's arrow is an arrow's
    // picture, not a plain square.
    [Fact]
    public void AnEntrysTilesReadTheirUnitsNamesAndItsArrowIsAPicture()
    {
        // The arrow loads from the game's generated atlases.
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        // The queue and the asset system are set up before Open builds the entries, so they are in
        // place when the arrow's picture is requested.
        SteppedFrameActionQueue.Create();
        AssetSystem.For(screen.Engine.Engine);
        LogIn(Stack(2001, "Ally A", "infantry_t1", 10), Stack(2001, "Ally A", "spike_wall_t1", 30));
        GarrisonStationedComponent entry = Entries<GarrisonStationedComponent>(Open().stationedTroopsContainer!.listElements).Single();
        screen.Engine.Click(entry.headerButton!);

        Assert.Equal(["Infantry T1", "Spike Wall T1"], entry.listElements.Select(tile => tile.Find("Type")!.GetComponent<Label>()!.Text));
        // The picture arrives some frames after the click, so the test polls for up to 60 frames
        // before it reads the sprite's name.
        Assert.True(screen.Engine.StepUntil(() => entry.expandedArrow!.Sprite != null, maxFrames: 60), "the arrow's picture came");
        Assert.Equal((MarkSprites.Arrow, true), (entry.expandedArrow!.Sprite!.Name, entry.expandedArrow.Enabled));
    }

    [Fact]
    public void WithoutAllianceOrDonatedTroopsTheDonatedTabShowsTheNoAllianceElementAndZero()
    {
        // The named argument selects the overload with optional parameters, which leaves both
        // troop lists empty.
        LogIn(alliance: false);
        GarrisonTabContainer tabs = Open();

        screen.Engine.Click(tabs.donatedTroopsTab!.button!);

        GarrisonDonatedHeaderComponent donated = tabs.donatedTroopsContainer!;
        Assert.Equal((false, true), (tabs.IsStationed, donated.SceneObject.ActiveInHierarchy));
        Assert.Equal((true, false), (donated.noAlliance!.ActiveInHierarchy, donated.noTroopsLabel!.ActiveInHierarchy));
        Assert.Equal(("0", "0 / 2"), (donated.deployedTroopValue!.Text, donated.deployLimit!.Text));
    }

    [Fact]
    public void TheDonatedTabListsOneEntryPerAlliedCityAndIsRebuiltWhenThePlayerLeavesTheAlliance()
    {
        // The two figures count different things: 300 + 25 = 325 is the number of troops, while "2
        // / 2" counts the donated entries against the limit.
        Player player = LogIn(donated: [Donated(2001, "Ally A", 140, 90, 300), Donated(2002, "Ally B", 150, 95, 25)]);
        GarrisonTabContainer tabs = Open();
        screen.Engine.Click(tabs.donatedTroopsTab!.button!);
        GarrisonDonatedHeaderComponent donated = tabs.donatedTroopsContainer!;
        GarrisonDonatedComponent[] entries = Entries<GarrisonDonatedComponent>(donated.listElements);
        Assert.Equal([(2001L, "140, 90"), (2002L, "150, 95")], entries.Select(entry => (entry.playerUid, entry.unitLocationCoords!.Text)));
        Assert.Equal(("325", "2 / 2"), (donated.deployedTroopValue!.Text, donated.deployLimit!.Text));

        // The player's list is emptied by hand, as the event only announces the departure. The
        // raised event is then dispatched and a frame stepped before the same container is read
        // again.
        player.GetStationedUnits().Clear();
        screen.World.Events.InvokeAllianceEvent(new AllianceEventArgs(null, AllianceEventType.Leave));
        screen.World.Dispatch();
        screen.Engine.Step();

        Assert.Empty(donated.listElements);
        Assert.Equal(("0", "0 / 2"), (donated.deployedTroopValue.Text, donated.deployLimit.Text));
    }

    [Fact]
    public void EachTabSwitchPlaysThePrimaryButtonSound()
    {
        LogIn(Stack(2001, "Ally A", "infantry_t1", 10));
        GarrisonTabContainer tabs = Open();
        // Taking the sounds here discards those recorded so far, so the final list holds just the
        // two tab clicks.
        screen.TakeClickSounds();

        screen.Engine.Click(tabs.donatedTroopsTab!.button!);
        screen.Engine.Click(tabs.stationedTroopsTab!.button!);

        Assert.Equal([ButtonSound.Primary, ButtonSound.Primary], screen.TakeClickSounds());
    }

    /// <summary>
    /// Shorthand for a player in an alliance with only stationed stacks. The three arguments bind
    /// to the overload below, so this does not call itself.
    /// </summary>
    private Player LogIn(params JsonObject[] garrison) => LogIn(true, garrison, []);

    /// <summary>
    /// Stationed stacks go inside the home city's garrison structure, while donated ones go under
    /// the player's own "_stationed_units". Each tab can therefore be filled without the other. A
    /// null list becomes an empty array, and alliance false writes a null alliance.
    /// </summary>
    private Player LogIn(bool alliance = true, JsonObject[]? garrison = null, JsonObject[]? donated = null)
    {
        var home = new JsonObject
        {
            ["subtype"] = "home", ["uid"] = 7, ["x"] = 100, ["y"] = 120,
            ["structures"] = new JsonArray(new JsonObject { ["subtype"] = "garrison", ["uid"] = 1, ["level"] = 1, ["units"] = new JsonArray([.. garrison ?? []]) }),
        };
        return screen.World.Login(PlayerWorld.SnapshotWith(("alliance", alliance ? 88120034 : null), ("cities", new JsonArray(home)),
            ("_stationed_units", new JsonArray([.. donated ?? []]))));
    }

    [Fact]
    public void AGarrisonsStructurePageOpensOnTheStationedTabForItsWindow()
    {
        LogIn(Stack(2001, "Ally A", "infantry_t1", 10));
        GarrisonPanel window = screen.Show(GarrisonPanel.Blueprint);
        StructureGarrisonContainer page = StructureGarrisonContainer.Blueprint.Instantiate(window.content!.SceneObject);
        page.SceneObject.SetActive(true);

        // The home city holds a single structure, so First() is the garrison. SetStructure also
        // hands over the window, which the tab container must then return as its Panel.
        page.SetStructure(window, Player.GetCurrentPlayer()!.GetHomeCity()!.GetStructures().First());
        screen.Engine.Step();

        Assert.Same(window, page.tabContainer!.Panel);
        Assert.True(page.tabContainer.IsStationed);
        Assert.Equal(2001L, Entries<GarrisonStationedComponent>(page.tabContainer.stationedTroopsContainer!.listElements).Single().ownerUid);
        screen.Engine.Click(page.tabContainer.donatedTroopsTab!.button!);
        Assert.False(page.tabContainer.IsStationed);
    }

    /// <summary>
    /// Call LogIn first. Init and one engine step come before the container is returned, so callers
    /// can read entries and click tabs at once.
    /// </summary>
    private GarrisonTabContainer Open()
    {
        GarrisonPanel panel = screen.Show(GarrisonPanel.Blueprint);
        ((RectTransform)panel.Transform).Stretch();
        panel.Init();
        screen.Engine.Step();
        return panel.tabContainer!;
    }

    /// <summary>
    /// Each node must carry a T; one without it would put a null in the array and fail where the
    /// entry is first used.
    /// </summary>
    private static T[] Entries<T>(IEnumerable<Zorvikar.Engine.SceneObject> nodes)
        where T : GarrisonComponentBase => [.. nodes.Select(node => node.GetComponent<T>()!)];

    private static JsonObject Stack(long owner, string name, string subtype, long quantity) =>
        new() { ["subtype"] = subtype, ["quantity"] = quantity, ["owner"] = owner, ["_owner_name"] = name, ["_owner_icon"] = 1 };

    /// <summary>
    /// The entry's playerUid comes from "player", the ally whose city hosts the troops, and not
    /// from the owner inside "units". The coordinates 140 and 90 are shown as "140, 90".
    /// </summary>
    private static JsonObject Donated(long ally, string name, int x, int y, long quantity) => new()
    {
        ["x"] = x, ["y"] = y, ["player"] = ally, ["_player_name"] = name, ["_player_icon"] = 2,
        ["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = quantity, ["owner"] = 1001 }),
    };
}
