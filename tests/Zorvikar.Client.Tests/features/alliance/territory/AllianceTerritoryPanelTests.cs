/*
 * Drives the alliance territory window through a rig with a running engine and checks which state
 * it picks and what it shows. Tests first shape the alliance with AddNode, a territory count or a
 * season, then call Open, which waits for the window's contents. Changes to an open window are
 * made in the model first and then announced with Raise, as the window reads the model when the
 * event arrives. The state depends on whether a headquarters node exists, on its demolition end
 * and, without a node, on the territory count.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Features.Alliance.Territory.Season;
using Zorvikar.Client.Features.Alliance.Territory.States;
using Zorvikar.Client.Features.Alliance.Territory.Stats;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Territory;

/// <summary>The territory window opened on the member's alliance, as its callers open it, and its states.</summary>
public sealed class AllianceTerritoryPanelTests : IDisposable
{
    private readonly AllianceWindowRig rig = new(documents: TerritoryFixture.Documents);

    public AllianceTerritoryPanelTests()
    {
        Ticker.Get(true);
        // This is the realm under which TerritoryFixture.SetSeason stores its record, so the
        // window of this alliance finds that season.
        rig.Alliance.RealmUid = TerritoryFixture.Realm;
    }

    public void Dispose() => rig.Dispose();

    // The demolition end as an offset from now, or as written when absolute.
    [Theory]
    [InlineData(0L, true, typeof(BuiltState))]
    [InlineData(-1L, true, typeof(BuiltState))]
    [InlineData(0L, false, typeof(BuiltState))]
    [InlineData(1L, false, typeof(DemolishingState))]
    public void TheDemolitionEndChoosesBuiltOrDemolishing(long demolition, bool absolute, Type state)
    {
        // An end of 0 or -1 as written means no demolition. An end exactly at the server time
        // already counts as over, so only one strictly later, here by 1 s, gives the demolishing
        // state.
        AddNode(demolition: absolute ? demolition : PlayerWorld.ServerTime + demolition);

        Assert.IsType(state, Open().CurrentTerritoryState);
    }

    [Theory]
    [InlineData(0L, typeof(FirstBuildState))]
    [InlineData(1L, typeof(DisconnectedState))]
    public void WithoutANodeTheTerritoryCountChoosesFirstBuildOrDisconnected(long territory, Type state)
    {
        // No node is added, so the count decides: zero means there was never a headquarters to
        // lose, while a single tile already means disconnected.
        rig.Alliance.Territory = territory;

        Assert.IsType(state, Open().CurrentTerritoryState);
    }

    [Fact]
    public void TheBuiltHeaderShowsTheLevelOfTheHighestAndTheHealth()
    {
        // The document has six level records, indexed 0 to 5, which is why the highest rank shown
        // is 5. A life of 1 out of 8 is 12.5%, shown as 12%.
        AddNode(level: 3, life: 1, maxLife: 8);

        TerritoryHQHeader header = Open().ContentsPanel!.hqHeader!;

        Assert.Equal(("Alliance HQ", "Rank 3/5", "12%", true), (header.headerText!.Text, header.statusText!.Text, header.healthText!.Text, header.healthPanel!.ActiveSelf));
    }

    /// <summary>
    /// 1 of 3 is 33.3% and gives 33. The halves go to the even neighbour: 12.5 gives 12 and 37.5
    /// gives 38. A maximum of zero gives 0% instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "33%")]
    [InlineData(1, 8, "12%")]
    [InlineData(3, 8, "38%")]
    [InlineData(5, 0, "0%")]
    public void HealthIsAWholePercentageWithHalvesToEven(int health, int maxHealth, string shown) =>
        Assert.Equal(shown, TerritoryHQHeader.HealthPercent(health, maxHealth));

    [Fact]
    public void TheFirstBuildShowsTheBenefitsOfLevelOneWithoutHealth()
    {
        AllianceTerritoryPanel panel = Open();

        TerritoryHQHeader header = panel.ContentsPanel!.hqHeader!;
        Assert.Equal(("Build Alliance HQ", "Benefits", false), (header.headerText!.Text, header.statusText!.Text, header.healthPanel!.ActiveSelf));
        TerritoryFirstBuildStatsPanel stats = panel.firstBuildState!.firstBuildStatsPanel!;
        Assert.Equal("At Rank 1", stats.headerText!.Text);
        // Without a node the panel takes level record 1, whose unit_capacity of 2000 is the first
        // row.
        Assert.Equal("2,000", stats.statsPanel!.Elements[0].valueText!.Text);
    }

    [Fact]
    public void OpeningTwiceLeavesOneNodeEventHandler()
    {
        AllianceTerritoryPanel panel = Open();
        // The second Init runs on a panel that is already listening. Were its handler added again
        // without removing the first, the one event below would count two changes.
        panel.Init(rig.Alliance);
        int changes = 0;
        panel.StateChangeEvent += (_, _) => changes++;

        TerritoryNode node = AddNode();
        Raise(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeBuilt, node));

        Assert.Equal(1, changes);
        Assert.IsType<BuiltState>(panel.CurrentTerritoryState);
    }

    // The alliance's territory after the event; the headquarters is gone from it first, as the event's processor leaves it.
    [Theory]
    [InlineData(TerritoryNodeEventType.NodeDemolishComplete, AllianceWindowRig.AllianceUid, 0L, typeof(FirstBuildState))]
    [InlineData(TerritoryNodeEventType.NodeDemolishComplete, AllianceWindowRig.AllianceUid, 3L, typeof(DisconnectedState))]
    [InlineData(TerritoryNodeEventType.NodeDestroyed, AllianceWindowRig.AllianceUid, 2L, typeof(DisconnectedState))]
    [InlineData(TerritoryNodeEventType.NodeDestroyed, 77L, 2L, typeof(BuiltState))]
    public void ANodeGoneSwitchesTheOpenWindow(TerritoryNodeEventType type, long target, long territory, Type state)
    {
        TerritoryNode node = AddNode();
        AllianceTerritoryPanel panel = Open();
        // For the own alliance the node leaves the list before the event, since the new state is
        // chosen from what the alliance still holds. Uid 77 is another alliance: the node stays,
        // and the window must remain built although the territory count changed.
        if (target == AllianceWindowRig.AllianceUid)
        {
            rig.Alliance.GetTerritoryNodes().Remove(node);
        }

        rig.Alliance.Territory = territory;
        Raise(new TerritoryNodeEventArgs(type, node.X, node.Y, target));

        Assert.IsType(state, panel.CurrentTerritoryState);
    }

    [Fact]
    public void AnUpgradeShowsTheNewLevelInTheHeaderAndTheOpenHQTab()
    {
        TerritoryNode node = AddNode(level: 1);
        AllianceTerritoryPanel panel = Open();
        TerritorySeasonInfoPanel info = panel.builtState!.territorySeasonInfoPanel!;
        // The HQ tab has to be open before the upgrade, because the test is about statistics
        // already on screen being refreshed.
        rig.Engine.Click(info.tabContainer!.GetTab(TerritorySeasonInfoPanel.HQTab)!.GetButton()!);
        Assert.Equal("2,000", info.statsPanel!.Elements[0].valueText!.Text);

        // The alliance holds this same node object, so the level is changed in place before the
        // event. Level records 1 and 2 have capacities of 2000 and 3000, hence the two values.
        node.Level = 2;
        Raise(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeUpgraded, node));

        Assert.Equal("Rank 2/5", panel.ContentsPanel!.hqHeader!.statusText!.Text);
        Assert.Equal(("3,000", 2), (info.statsPanel.Elements[0].valueText!.Text, info.statsPanel.level));
    }

    // A season starting in 10 s, so the window opens on Upcoming and the season begins while it is open.
    [Theory]
    [InlineData(0L, true)]
    [InlineData(1000L, false)]
    public void ASeasonBeginningRebuildsTheBuiltRightColumnButNotTheDemolishingOne(long demolishingFor, bool rebuilt)
    {
        TerritoryFixture.SetSeason(10, 3600);
        AddNode(demolition: demolishingFor > 0 ? PlayerWorld.ServerTime + demolishingFor : 0);
        AllianceTerritoryPanel panel = Open();
        // Both states have a season column of their own, so it is taken from the state that is
        // current; any other state fails here with a clear message.
        TerritorySeasonInfoPanel info = panel.CurrentTerritoryState switch
        {
            BuiltState built => built.territorySeasonInfoPanel!,
            DemolishingState demolishing => demolishing.territorySeasonInfoPanel!,
            _ => throw new InvalidOperationException("no season column"),
        };
        Assert.True(info.territorySeasonInactivePanel!.SceneObject.ActiveSelf);

        // Eleven seconds pass the season's start at 10 s, but not the demolition's end at 1000 s,
        // so the demolishing state stays current. The engine then runs for 0.6 s so that the open
        // window can react.
        rig.World.Tick(11);
        rig.Engine.StepFor(0.6);

        Assert.Equal(rebuilt, info.allianceRankPanel!.SceneObject.ActiveSelf);
        Assert.Equal(!rebuilt, info.territorySeasonInactivePanel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheMemberWindowsTerritoryButtonOpensTheWindowOnTheAlliance()
    {
        AddNode();
        HasAlliancePanel window = rig.OpenByHud();

        rig.Engine.Click(window.allianceInformationState!.PageInstance!.rightButtonsPanel!.territoryButton!.Button!);
        // The panel can be active before its contents exist, so the wait covers both.
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceTerritoryPanel { ContentsPanel: not null }), "the territory window with its contents");

        var territory = (AllianceTerritoryPanel)ActivityUtils.GetActivePanel()!;
        Assert.Same(rig.Alliance, territory.alliance);
        Assert.IsType<BuiltState>(territory.CurrentTerritoryState);
    }

    /// <summary>
    /// Links the node both ways, to its alliance and into the alliance's list. Call it before Open
    /// for a window that starts with a headquarters; the default demolition of 0 gives the built
    /// state.
    /// </summary>
    private TerritoryNode AddNode(int level = 1, int life = 1000, int maxLife = 1000, long demolition = 0)
    {
        TerritoryNode node = TerritoryFixture.Node(rig.World.Molds, level, life, maxLife, demolition);
        node.SetAlliance(rig.Alliance);
        rig.Alliance.GetTerritoryNodes().Add(node);
        return node;
    }

    private AllianceTerritoryPanel Open() => TerritoryFixture.Open(rig);

    private void Raise(TerritoryNodeEventArgs args) => TerritoryFixture.Raise(rig, args);
}
