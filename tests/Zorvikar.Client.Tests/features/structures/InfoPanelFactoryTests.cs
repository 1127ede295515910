/*
 * Exercises the panel factories, the recovery capacity popup and the garrison window on a running
 * test engine. The factories are made bare through UiObjects and given their blueprints by hand,
 * whereas the popup and window come from their own blueprints and must be activated before Init.
 * The popup draws its rows from the logged-in player's city, whose levels point into the structure
 * documents below.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Structures;

/// <summary>The information panels handed out per structure kind, and the hospital's recovery capacity popup.</summary>
public sealed class InfoPanelFactoryTests : IDisposable
{
    /// <summary>
    /// Levels are indexed from zero and entry 0 has no capacity, so a level 2 centre reads c_2 with
    /// 1200 and a level 1 tent reads t_1 with 80.
    /// </summary>
    private const string Documents = """
        {"structure": {"_subtypes": {
           "recovery_center": {"name": "~centre", "levels": [{"subtype": "c_0"}, {"subtype": "c_1", "unit_capacity": 500}, {"subtype": "c_2", "unit_capacity": 1200}]},
           "medical_tent": {"name": "~tent", "levels": [{"subtype": "t_0"}, {"subtype": "t_1", "unit_capacity": 80}]}
         }}}
        """;

    /// <summary>
    /// The centre stands between the two tents, so a table that merely followed the city's order
    /// would fail the recovery test.
    /// </summary>
    private const string Home = """
        [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 20, "height": 20, "structures": [
          {"subtype": "medical_tent", "uid": 1, "level": 1, "x": 0, "y": 0},
          {"subtype": "recovery_center", "uid": 2, "level": 2, "x": 3, "y": 0},
          {"subtype": "medical_tent", "uid": 3, "level": 1, "x": 6, "y": 0}]}]
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Instances are kept per blueprint, not per kind: Farm and Lumberyard both resolve to the
    /// resources panel and get the same object. Releasing returns that object and forgets it, so
    /// the next request has to build a new one.
    /// </summary>
    [Fact]
    public void KindsSharingATemplateShareItsInstanceUntilItIsReleased()
    {
        BuildingInfoPanels panels = Factory<BuildingInfoPanels>();
        panels.ResourcesInfoPanel = Blueprint.Create("Resources", root => root.EnsureRectTransform());

        SceneObject farm = panels.GetInfoPanel(StructureType.Farm)!;
        Assert.Same(farm, panels.GetInfoPanel(StructureType.Lumberyard));
        Assert.Same(farm, panels.ReleaseObject(panels.ResourcesInfoPanel));
        Assert.False(panels.HasInstance(panels.ResourcesInfoPanel));
        Assert.NotSame(farm, panels.GetInfoPanel(StructureType.Farm));
        Assert.Null(panels.GetInfoPanel(StructureType.Headquarters));
        Assert.Null(panels.GetInfoPanel(StructureType.CommandPost));
    }

    [Fact]
    public void TheExtendedPanelServesItsKindsAndOtherKindsGetAnError()
    {
        ExtendedBuildingInfoPanels panels = Factory<ExtendedBuildingInfoPanels>();
        panels.extendedInfoPanel = Blueprint.Create("Extended", root => root.EnsureRectTransform());

        Assert.NotNull(panels.GetExtendedInfoPanel(StructureType.Farm));
        Assert.Null(panels.GetExtendedInfoPanel(StructureType.Factory));
        Assert.Null(panels.GetExtendedInfoPanel("research_a"));
        // Each refused request logs one error in call order, Factory the missing panel and
        // research_a the missing research panel; the Farm request logs nothing.
        Assert.Equal([ExtendedBuildingInfoPanels.MissingPanelError, ExtendedBuildingInfoPanels.MissingResearchPanelError], world.Log.Errors);
    }

    [Fact]
    public void TheRecoveryTableListsTheCentresBeforeTheBaysWithWhatEachHolds()
    {
        // Structure names come from the server texts and the row pattern from the client texts, so
        // both files must be set before Init. The pattern takes the level first and the name
        // second, giving "Lv 2 Recovery Centre".
        var texts = new LanguageFile();
        texts.Add("~centre", "Recovery Centre");
        texts.Add("~tent", "Field Tent");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Server);
        var client = new LanguageFile();
        client.Add("~script_level_x_structure", "Lv {0} {1}");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        // The login must come before Init, since the popup lists the structures of the player's
        // city.
        world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(Home))));
        RecoveryCapacityInfoPopup popup = RecoveryCapacityInfoPopup.Blueprint.Instantiate();
        popup.SceneObject.SetActive(true);

        popup.Init();

        // The two tents stay separate rows although their texts are identical; nothing is merged
        // or summed.
        Assert.Equal([["Lv 2 Recovery Centre", "1,200"], ["Lv 1 Field Tent", "80"], ["Lv 1 Field Tent", "80"]],
            popup.statsTable!.GetRows().Select(row => row.GetCells().Select(cell => cell.cellText!.Text).ToArray()));

        // Hiding the popup must empty its table, so that showing it again doesn't start from old
        // rows.
        popup.SceneObject.SetActive(false);
        Assert.Empty(popup.statsTable.GetRows());
    }

    [Fact]
    public void TheGarrisonWindowOpensOnTheStationedTroopsAndHandsItsBackgroundToItsPreloader()
    {
        GarrisonPanel panel = GarrisonPanel.Blueprint.Instantiate();
        panel.SceneObject.SetActive(true);

        panel.Init();

        Assert.True(panel.tabContainer!.IsStationed);
        Assert.Single(panel.GetPreloadReferences()!);
        // The window reports no back step, yet Back still returns true.
        Assert.Equal((false, true), (panel.HasBack(), panel.Back()));
    }

    private static T Factory<T>()
        where T : Component, new() => UiObjects.Create<T>(typeof(T).Name);
}
