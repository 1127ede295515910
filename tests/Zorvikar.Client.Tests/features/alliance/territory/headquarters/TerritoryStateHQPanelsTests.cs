/*
 * Opens the territory window in each of four situations and checks which headquarters panels stand
 * in its left and right columns. Open prepares the alliance's territory count and node, from which
 * the window picks its state, and Shown lists the visible headquarters panels of a column in child
 * order. The later tests keep references to a state's panels, change the node and then raise an
 * event or call the upgrade handler, to see that a state left behind lets go and that an active
 * one refreshes. The node must be changed first, because the reaction reads its current values.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Features.Alliance.Territory.Headquarters;
using Zorvikar.Client.Features.Alliance.Territory.States;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Territory.Headquarters;

/// <summary>The headquarters panels each territory state places in the window's columns, drops on leaving, and refreshes.</summary>
public sealed class TerritoryStateHQPanelsTests : IDisposable
{
    /// <summary>
    /// An officer who may build, with the fixture's documents supplying the levels and capacities
    /// behind the expected texts.
    /// </summary>
    private readonly AllianceWindowRig rig = new("officer", "\"build\"", TerritoryFixture.Documents);

    public TerritoryStateHQPanelsTests()
    {
        Ticker.Get(true);
        rig.Alliance.RealmUid = TerritoryFixture.Realm;
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The situation for Open, then the panel types expected in the left and right columns, from
    /// first child to last.
    /// </summary>
    public static TheoryData<string, Type[], Type[]> Columns => new()
    {
        { "first", [typeof(TerritoryFirstBuildHQPanel), typeof(TerritoryHQBuildButtonPanel)], [] },
        { "disconnected", [typeof(TerritoryHQWarning), typeof(TerritoryHQBuildButtonPanel)], [] },
        { "demolishing", [typeof(TerritoryHQWarning), typeof(TerritoryBuiltLeftButtonPanel)], [] },
        { "built", [typeof(TerritoryBuiltHQPanel), typeof(TerritoryBuiltLeftButtonPanel)], [typeof(TerritoryBuiltRightButtonPanel)] },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void EachStatePlacesItsHeadquartersPanelsShownInItsColumns(string kind, Type[] left, Type[] right)
    {
        AllianceTerritoryContentsPanel contents = Open(kind).ContentsPanel!;

        // Compared as whole arrays, so an extra, missing or reordered panel fails.
        Assert.Equal(left, Shown(contents.leftContentTransform!).ToArray());
        Assert.Equal(right, Shown(contents.rightContentTransform!).ToArray());
    }

    [Fact]
    public void ADemolishingHeadquartersTakesNoReinforcementButCanStillBeVisited()
    {
        DemolishingState demolishing = Assert.IsType<DemolishingState>(Open("demolishing").CurrentTerritoryState);

        // The demolishing state uses the same left button panel as the built one, so the
        // difference lies in the buttons' state and not in the panel's type.
        Assert.False(demolishing.builtHQButtonPanel!.reinforceButton!.Interactable);
        Assert.True(demolishing.builtHQButtonPanel.goToHQButton!.Interactable);
    }

    [Fact]
    public void LeavingTheBuiltStateDropsItsPanelsAndItsUpgradeHandler()
    {
        AllianceTerritoryPanel panel = Open("built");
        BuiltState built = panel.builtState!;
        // Kept in a local because the state clears its own reference on leaving, and the test
        // still needs the panel afterwards.
        TerritoryBuiltRightButtonPanel right = built.builtRightButtonPanel!;
        TerritoryNode node = rig.Alliance.GetTerritoryNodes()[0];

        // Set before the event is raised, so the window finds a node with ten minutes of
        // demolition left when it chooses its state again.
        node.DemolitionCompleteTime = PlayerWorld.ServerTime + 600;
        Raise(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeDemolishStarted, node));

        Assert.IsType<DemolishingState>(panel.CurrentTerritoryState);
        Assert.Equal((null, null, null), (built.builtHQPanel, built.builtHQButtonPanel, built.builtRightButtonPanel));
        // Accepts a panel that was destroyed as well as one that is merely hidden. The liveness
        // check comes first, so a destroyed panel's scene object is not touched.
        Assert.False(EngineObject.IsAlive(right) && right.SceneObject.ActiveInHierarchy);
        // Both states place this type in the left column, so a single one shows that the built
        // state's copy was removed and not joined by a second.
        Assert.Single(Shown(panel.ContentsPanel!.leftContentTransform!), type => type == typeof(TerritoryBuiltLeftButtonPanel));

        // A late answer of the upgrade window reaches no dropped state.
        node.Level = 2;
        // The level is now 2, but the header must still read 1/5: a handler left attached to the
        // dropped panel would have rewritten it.
        right.OnUpgradeComplete();
        Assert.Equal("Rank 1/5", panel.ContentsPanel.hqHeader!.statusText!.Text);
    }

    [Fact]
    public void TheRightButtonsUpgradedRefreshesTheHeaderAndTheGarrisonCapacityOnce()
    {
        AllianceTerritoryPanel panel = Open("built");
        BuiltState built = panel.builtState!;
        Assert.Equal("0/2,000", built.builtHQPanel!.unitsText!.Text);

        // The season tab re-opened for a new season state fills the same right buttons again, with one handler.
        built.OnHQUpgraded();
        // The level rises after the first refresh, so the rank of 2 and the capacity of 3,000 can
        // come only from the second.
        rig.Alliance.GetTerritoryNodes()[0].Level = 2;
        int refreshes = 0;
        // This handler counts how often the panel raises its event. It does not count the state's
        // own handlers, whose effect shows in the texts and the single panel below.
        built.builtRightButtonPanel!.Upgraded += () => refreshes++;
        built.builtRightButtonPanel.OnUpgradeComplete();

        Assert.Equal(1, refreshes);
        Assert.Equal("Rank 2/5", panel.ContentsPanel!.hqHeader!.statusText!.Text);
        Assert.Equal("0/3,000", built.builtHQPanel.unitsText.Text);
        Assert.Single(Shown(panel.ContentsPanel.rightContentTransform!), type => type == typeof(TerritoryBuiltRightButtonPanel));
    }

    /// <summary>
    /// Matches panels by the namespace of TerritoryBuiltHQPanel and names the warning panel by
    /// type, so other components in the columns are ignored. A panel moved to another namespace
    /// would vanish from the results.
    /// </summary>
    private static bool IsHQPanel(Type type) =>
        type.Namespace == typeof(TerritoryBuiltHQPanel).Namespace || type == typeof(TerritoryHQWarning);

    // The headquarters panels among the shown children of the column, in order.
    private static IEnumerable<Type> Shown(RectTransform column) =>
        Enumerable.Range(0, column.ChildCount).Select(column.GetChild).Where(child => child.SceneObject.ActiveSelf)
            .SelectMany(child => child.SceneObject.Components.Select(component => component.GetType()).Where(IsHQPanel));

    /// <summary>
    /// "first" has no territory, while the other kinds have one. "disconnected" adds no node, so it
    /// is territory without headquarters; "built" and "demolishing" differ in the demolition time,
    /// 0 or ten minutes ahead. All of it is set before the window opens.
    /// </summary>
    private AllianceTerritoryPanel Open(string kind)
    {
        rig.Alliance.Territory = kind == "first" ? 0 : 1;
        if (kind is "built" or "demolishing")
        {
            TerritoryNode node = TerritoryFixture.Node(rig.World.Molds, demolition: kind == "demolishing" ? PlayerWorld.ServerTime + 600 : 0);
            node.SetAlliance(rig.Alliance);
            rig.Alliance.GetTerritoryNodes().Add(node);
        }

        return TerritoryFixture.Open(rig);
    }

    private void Raise(TerritoryNodeEventArgs args) => TerritoryFixture.Raise(rig, args);
}
