/*
 * Checks the panel that lists either a structure's output per level or a set of plain stats.
 * Documents declares two structures, and the constructor installs the templates for hourly output
 * and level names. GetStructureStat is tested alone, then Init, which turns such values into
 * ImprovementElement rows under statsTransform and keeps them in components. The panel comes from
 * MakePanel, or from the window factory in the popup test.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Improvements;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Ui.Widgets.RewardRows;

public sealed class StatsListPanelTests : IDisposable
{
    /// <summary>
    /// A level is an index into levels, so the first entry is level 0. The farm has one level
    /// without output (3), and the bunker generates as much at level 1 as the farm does.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"currency3": {"name": "Food"}}},
         "structure": {"_subtypes": {
           "farm": {"name": "Farm", "levels": [{"subtype": "f_0"},
             {"subtype": "f_1", "generate": [{"subtype": "currency3", "quantity": 5}]},
             {"subtype": "f_2", "generate": [{"subtype": "currency3", "quantity": 50}]},
             {"subtype": "f_3"},
             {"subtype": "f_4", "generate": [{"subtype": "currency3", "quantity": 20000}]}]},
           "bunker": {"name": "Bunker", "levels": [{"subtype": "b_0"},
             {"subtype": "b_1", "generate": [{"subtype": "currency3", "quantity": 5}]}]}
         }}}
        """;

    private readonly ModelWorld world = new(Documents);
    private readonly TestEngine engine = TestEngine.Start();

    public StatsListPanelTests()
    {
        var client = new LanguageFile();
        client.Add("~script_structure_info_currency_production_per_hour", "{0}/h");
        client.Add("~script_level_param_text", "Level {0}");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
    }

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The quantity is multiplied by 60: 5 gives 300, 50 gives 3,000 and 20000 gives 1,200,000.
    /// Null comes back for level 3, which generates nothing, for level 5, which is past the last
    /// entry, and for the bunker, which does not count as a producer although its level 1 has the
    /// same data as the farm's.
    /// </summary>
    [Theory]
    [InlineData("farm", 1, "300/h")]
    [InlineData("farm", 2, "3,000/h")]
    [InlineData("farm", 3, null)]
    [InlineData("farm", 4, "1,200,000/h")]
    [InlineData("farm", 5, null)]
    [InlineData("bunker", 1, null)]
    public void AProducingStructureShowsItsHourlyOutputPerLevel(string subtype, int level, string? expected) =>
        Assert.Equal(expected, StatsListPanel.GetStructureStat(StructureUtils.GetStructureFromSubtype(subtype)!, level));

    [Fact]
    public void AFarmOfFiveLevelsListsTheHourlyOutputOfLevelsOneToFour()
    {
        StatsListPanel panel = MakePanel();

        panel.Init(StructureUtils.GetStructureFromSubtype("farm")!);

        // Level 0 is left out, so five entries make four rows. Level 3 keeps its row with an empty
        // value, where GetStructureStat gives null.
        Assert.Equal(
            [("Level 1", "300/h"), ("Level 2", "3,000/h"), ("Level 3", ""), ("Level 4", "1,200,000/h")],
            panel.components.Select(Texts));
        Assert.All(panel.components, row => Assert.Same(panel.statsTransform, row.Transform.Parent));
    }

    [Fact]
    public void StatsAreListedInOrderAndASecondListReplacesTheFirst()
    {
        StatsListPanel panel = MakePanel();
        panel.Init(StructureUtils.GetStructureFromSubtype("farm")!);
        // Copied, so the old rows can still be checked once the second Init has replaced them in
        // components.
        List<SceneObject> first = [.. panel.components];

        panel.Init([new Stat("stat", "attack") { Value = 1500 }, new Stat("stat", "defence") { Modifier = 0.1 }]);
        // The step lets the destruction of the old rows finish before IsDestroyed is read.
        engine.Step();

        Assert.Equal(2, panel.components.Count);
        Assert.All(first, row => Assert.True(row.IsDestroyed));
        // A stat with a Value is shown as a large number, and one with only a Modifier as a
        // percentage: order matters, since the texts are compared as a sequence.
        Assert.Equal(
            [FormatUtils.LargeValueFormat(1500), SharedFormatUtils.PercentDisplay.DisplayModifierAsNeutralPercentage(0.1)],
            panel.components.Select(row => row.GetComponent<ImprovementElement>()!.currentValueText!.Text));
    }

    // The popup the window factory makes holds the list, with its row blueprint and its place for rows.
    [Fact]
    public void TheFactorysStatsListPopupListsAFarmsOutput()
    {
        var windows = new SceneObject("Window Factory").AddComponent<Zorvikar.Client.Ui.Framework.WindowFactory>();
        // The entries are registered before the window is asked for, since the factory needs them
        // to make the popup.
        Zorvikar.Client.Ui.Framework.WindowContentRegistry.RegisterAll(windows);

        var panel = Assert.IsType<StatsListPanel>(windows.GetStatsListWindow()!.GetContentPanel());
        panel.Init(StructureUtils.GetStructureFromSubtype("farm")!);

        Assert.Equal(["Level 1", "Level 2", "Level 3", "Level 4"], panel.components.Select(row => Texts(row).Item1));
        Assert.All(panel.components, row => Assert.Same(panel.statsTransform, row.Transform.Parent));
    }

    /// <summary>
    /// Reads a level row, whose output sits in nextValueText; stat rows use currentValueText and
    /// are read without this helper.
    /// </summary>
    private static (string, string) Texts(SceneObject row)
    {
        ImprovementElement element = row.GetComponent<ImprovementElement>()!;
        return (element.nameText!.Text, element.nextValueText!.Text);
    }

    private static StatsListPanel MakePanel()
    {
        var node = new SceneObject("Stats");
        node.EnsureRectTransform();
        StatsListPanel panel = node.AddComponent<StatsListPanel>();
        panel.statComponentBlueprint = ImprovementElement.Blueprint;
        // Rows go directly under the panel's own node, and the parent check compares against this
        // same transform.
        panel.statsTransform = node.Transform;
        return panel;
    }
}
