/*
 * Checks the unit details panel in two ways: built straight from its blueprint over a small JSON
 * world, and opened by a click on a march's troop row. The first class fills the panel through
 * Init and reads the contents component that Init creates, while the second waits until the window
 * factory and the activity manager both report the panel. xUnit constructs the class anew for each
 * test, so the engine, world and rig fields last for one test and Dispose releases them.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Marches.Details;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Marches.Details;

/// <summary>
/// The unit details popup: a pike of power 1,234 with attack 12, defence 0 and health 40 whose name has a server
/// text, and a scout whose name has none.
/// </summary>
public sealed class DetailedUnitPanelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the engine is started before the world is built
    /// and before the constructor instantiates the panel. Dispose releases them in the reverse
    /// order.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    private readonly PlayerWorld world = new("""
        {"unit": {"_subtypes": {
           "pike": {"name": "~unit_pike", "power": 1234, "attributes": [{"subtype": "attack", "value": 12}, {"subtype": "defense", "value": 0}, {"subtype": "health", "value": 40}]},
           "scout": {"name": "~unit_scout", "power": 1, "attributes": []}}}}
        """);

    private readonly DetailedUnitPanel panel;

    public DetailedUnitPanelTests()
    {
        world.Login();
        // Only the pike's key gets a text. "~unit_scout" stays unresolved, which gives the header
        // theory its fallback case.
        var server = new LanguageFile();
        server.Add("~unit_pike", "Pike");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        panel = DetailedUnitPanel.Blueprint.Instantiate();
        panel.SceneObject.SetActive(true);
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData("pike", "PIKE")]
    [InlineData("scout", "~unit_scout")]
    public void TheHeaderIsTheNamesServerTextInCapitalsElseTheKeyAsItStands(string subtype, string header) =>
        Assert.Equal(header, DetailedUnitPanel.Header(Pike(subtype)));

    [Fact]
    public void TheStatisticsShowThePowerGroupedAndOnlyTheAttributesThatAreNotZero()
    {
        panel.Init(Pike("pike"));

        DetailedUnitContents contents = panel.contentsComponent!;
        Assert.Equal("pike", contents.unitInformationComponent!.unit!.Subtype);
        // No text is added for "unit_statistics_header", so the label shows the key itself. The
        // defence of 0 gets no line, which leaves 12 and 40 in the document's order.
        Assert.Equal(("unit_statistics_header", "1,234"), (contents.standardVerticalContainer!.headerText!.Text, contents.standardVerticalContainer.powerText!.Text));
        Assert.Equal(["12", "40"], Lines(contents).Select(line => line.attributeValue!.Text));
    }

    [Fact]
    public void AnotherUnitReplacesTheContentsAndClosingDropsThem()
    {
        // The first contents object is kept so that the test can prove it was destroyed, not
        // merely emptied. The scout has no attributes, so any line found afterwards would be a
        // leftover of the pike's.
        panel.Init(Pike("pike"));
        DetailedUnitContents first = panel.contentsComponent!;

        panel.Init(Pike("scout"));
        engine.Step();

        Assert.True(first.IsDestroyed);
        Assert.Empty(Lines(panel.contentsComponent!));
        panel.SceneObject.SetActive(false);
        engine.Step();
        Assert.Null(panel.contentsComponent);
        Assert.Empty(All<DetailedUnitContents>(panel.SceneObject, true));
    }

    private static List<AttributeComponent> Lines(DetailedUnitContents contents) => All<AttributeComponent>(contents.standardVerticalContainer!.content!.SceneObject, false);

    /// <summary>
    /// Destroyed components are filtered out of what the search finds, so the result counts live
    /// ones only. Pass true for inactive to search hidden objects as well, as the closing check
    /// does once the panel is switched off.
    /// </summary>
    private static List<T> All<T>(SceneObject root, bool inactive)
        where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, inactive);
        return found.Where(component => component is not Component { IsDestroyed: true }).ToList();
    }

    /// <summary>
    /// Looks up the mold of whichever subtype is passed, the scout included.
    /// </summary>
    private static Unit Pike(string subtype) => (Unit)MoldManager.Get()!.GetMold<UnitMold>(subtype)!;
}

/// <summary>A troop row's unit tile, clicked on the troop page, opens the details of that row's unit.</summary>
public sealed class DetailedUnitByClickTests : IDisposable
{
    private readonly MarchWindowRig rig = new(1, 0);

    /// <summary>
    /// The rig's field initialiser runs before this body, so WindowFactory.Instance is read only
    /// once the rig exists.
    /// </summary>
    public DetailedUnitByClickTests() => UnitDetailsWindows.Register(WindowFactory.Instance!);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ClickingTheRowsTileOpensItsUnitsDetails()
    {
        rig.Open(MarchIntent.Gather);
        MarchTroopComponent row = MarchWindowRig.TroopPage().GetMarchTroopComponents()!.Single();

        rig.engine.Click(row.unitComponent!.button!);
        // The lambda reassigns details on each try and holds out for three things: the window's
        // content is this panel, it is active in the hierarchy, and it is the current panel.
        DetailedUnitPanel? details = null;
        Assert.True(rig.engine.StepUntil(() => (details = WindowFactory.Instance!.GetDetailedUnitWindow()?.contentPanel as DetailedUnitPanel) is { } shown
            && shown.SceneObject.ActiveInHierarchy && ActivityManager.IsCurrentPanelActive(typeof(DetailedUnitPanel), true)), "the unit details");

        Assert.Equal("spear", details!.selectedUnit!.Subtype);
        Assert.Equal(["5", "10"], details.contentsComponent!.attributeLines.Select(line => line.attributeValue!.Text));
        Assert.Equal("2", details.contentsComponent.standardVerticalContainer!.powerText!.Text);
    }
}
