/*
 * Opens the troop panel on marches built in memory and reads the texts, rows and carriers it then
 * holds. The constructor starts from a running engine and logs a player in before it instantiates
 * the panel, because Troops creates each march for the current player. Tests call Init with such a
 * march and inspect the blocks; where blocks are replaced or dropped, an engine step has to pass
 * before the result can be checked.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Troops;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap.Troops;

/// <summary>
/// The troop information of a march, with texts not loaded so keys show: the overview, the carriers in order, and
/// the troops by unit type two to a row with each type's share.
/// </summary>
public sealed class MarchTroopInfoPanelTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    /// <summary>
    /// Power differs per unit so that a total shows which stacks were counted, and two units share
    /// the infantry type so that grouping by type differs from listing by stack.
    /// </summary>
    private readonly PlayerWorld world = new("""
        {"unit_type": {"_subtypes": {"infantry": {}, "siege": {}, "ranged": {}, "cavalry": {}, "naval": {}}},
         "unit": {"_subtypes": {
           "spear": {"unit_type": {"subtype": "infantry"}, "power": 2},
           "pike": {"unit_type": {"subtype": "infantry"}, "power": 3},
           "ram": {"unit_type": {"subtype": "siege"}, "power": 10},
           "bow": {"unit_type": {"subtype": "ranged"}, "power": 1},
           "horse": {"unit_type": {"subtype": "cavalry"}, "power": 4},
           "ship": {"unit_type": {"subtype": "naval"}, "power": 6}}}}
        """);

    private readonly MarchTroopInfoPanel panel;

    public MarchTroopInfoPanelTests()
    {
        world.Login(PlayerWorld.SnapshotWith(("cities", new JsonArray()), ("marches", new JsonArray())));
        panel = MarchTroopInfoPanel.Blueprint.Instantiate();
        panel.SceneObject.SetActive(true);
    }

    /// <summary>
    /// The world goes first, while the engine it was built on is still running.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    // 12 000 troops: 6000 infantry in two stacks, 3000 siege, 3000 ranged, so 50 %, 25 %, 25 %.
    [Fact]
    public void TheOverviewCountsTheTroopsAndEachUnitTypeShowsItsShareTwoToARow()
    {
        March march = Troops(("spear", 4000), ("pike", 2000), ("ram", 3000), ("bow", 3000));

        panel.Init(march);

        // Power is the sum of quantity times unit power: 4000 * 2 + 2000 * 3 + 3000 * 10 + 3000 *
        // 1 = 47,000. The troop text is compared with its bare key, since no language file is
        // loaded here, so this line does not prove the count itself.
        Assert.Equal((MarchTroopInfoOverviewComponent.UnitCount, "47,000", SharedFormatUtils.LargeValueFormat(SharedMarchUtils.GetMarchLoadValue(march, null))),
            (panel.overviewComponent!.troopValue!.Text, panel.overviewComponent.powerValue!.Text, panel.overviewComponent.loadValue!.Text));
        var rows = panel.unitsContainer!.rowElements;
        // Three types at two to a row leave the last row with one; the two infantry stacks share a
        // single category and take no extra place.
        Assert.Equal([2, 1], rows.Select(row => All<UnitCategoryComponent>(row).Count));
        var categories = rows.SelectMany(row => All<UnitCategoryComponent>(row)).ToList();
        Assert.Equal(["infantry", "siege", "ranged"], categories.Select(category => category.category!.unitType));
        Assert.Equal([UnitCategoryComponent.Percent(50f), UnitCategoryComponent.Percent(25f), UnitCategoryComponent.Percent(25f)], categories.Select(category => category.percentageText!.Text));
        Assert.Equal([2, 1, 1], categories.Select(category => category.unitComponents.Count));
        Assert.Equal(Zorvikar.Client.Ui.Presentation.Text.FormatUtils.DisplayShortenedValue(6000), categories[0].quantityText!.Text);
        // The march has no carriers, so the carrier block is not made at all rather than shown
        // empty.
        Assert.Null(panel.squadComponent);
    }

    /// <summary>
    /// In the second case the total is 700: 100 / 700 is 14.29 % and shows as 14%, 300 / 700 is
    /// 42.86 % and shows as 43%. Each share is rounded by itself, so the shown values add up to 99,
    /// not 100.
    /// </summary>
    public static TheoryData<(string Subtype, long Quantity)[], int[], string[]> Rows => new()
    {
        { [("spear", 600), ("ram", 400)], [2], ["60%", "40%"] },
        { [("spear", 100), ("ram", 100), ("bow", 100), ("horse", 100), ("ship", 300)], [2, 2, 1], ["14%", "14%", "14%", "14%", "43%"] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void UnitTypesFillRowsTwoAtATimeWithTheirShares((string Subtype, long Quantity)[] stacks, int[] perRow, string[] shares)
    {
        // The percent text has to be loaded before Init, or the categories would show its key
        // instead of "60%".
        var texts = new Zorvikar.Client.Core.Language.LanguageFile();
        texts.Add("~script_percent_text", "{0}%");
        Zorvikar.Client.Core.Language.LanguageContext.Instance.SetLanguageFile(texts, Zorvikar.Client.Core.Language.LanguageFileType.Client);

        panel.Init(Troops(stacks));

        var rows = panel.unitsContainer!.rowElements;
        Assert.Equal(perRow, rows.Select(row => All<UnitCategoryComponent>(row).Count));
        Assert.Equal(shares, rows.SelectMany(row => All<UnitCategoryComponent>(row)).Select(category => category.percentageText!.Text));
    }

    /// <summary>
    /// 12.5 lies halfway between 12 and 14's neighbour 13 and goes down to the even 12, while 13.5
    /// goes up to the even 14; rounding halves upwards would give 13 for the first.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 12d)]
    [InlineData(13.5f, 14d)]
    [InlineData(33.333f, 33d)]
    public void ASharesPercentageRoundsHalvesToEven(float share, double shown) =>
        Assert.Equal(shown, UnitCategoryComponent.WholePercent(share));

    [Fact]
    public void CarriersShowInTheirOrderAndAMarchWithoutTroopsHasNoUnitTypes()
    {
        // No stacks are passed, so the units container is expected to stay null while the carriers
        // still get their block.
        March march = Troops();
        march.GetAllAssignedCarriers().Add(new AssignedCarrier(5, "raider", 12));
        march.GetAllAssignedCarriers().Add(new AssignedCarrier(6, "warden", 3));

        panel.Init(march);

        Assert.Equal([("raider", 12), ("warden", 3)], panel.squadComponent!.carriers.Select(carrier => (carrier.CarrierSubtype, carrier.CarrierLevel)));
        Assert.Equal(2, panel.squadComponent.carrierIcons.Count);
        Assert.Null(panel.unitsContainer);
    }

    [Fact]
    public void AnotherOpeningReplacesTheBlocksAndClosingDropsThem()
    {
        panel.Init(Troops(("spear", 10), ("ram", 10)));
        // The first block is kept here because the next Init puts another one in the panel's
        // field.
        var first = panel.overviewComponent;

        panel.Init(Troops(("bow", 5)));
        // The step lets the destruction of the old blocks take effect; the searches below would
        // otherwise risk counting both openings.
        engine.Step();

        Assert.True(first!.IsDestroyed);
        Assert.Single(All<MarchTroopInfoOverviewComponent>(panel.SceneObject));
        Assert.Single(All<UnitCategoryComponent>(panel.SceneObject));

        panel.SceneObject.SetActive(false);
        engine.Step();
        // Inactive objects are included because the panel itself is now inactive: a search of
        // active ones could come back empty even if the categories were still there.
        Assert.Empty(All<UnitCategoryComponent>(panel.SceneObject, true));
    }

    private static List<T> All<T>(SceneObject root, bool inactive = false)
        where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, inactive);
        return found;
    }

    /// <summary>
    /// Each stack becomes one unit of level 1 in the order given. The march belongs to the current
    /// player, so a login has to come first.
    /// </summary>
    private static March Troops(params (string Subtype, long Quantity)[] stacks)
    {
        March march = March.Create(Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer(), 1, 1, 9, 9, MarchIntent.AttackNpc);
        foreach ((string subtype, long quantity) in stacks)
        {
            march.GetUnits().Add(Unit.Create(subtype, 1, quantity)!);
        }

        return march;
    }
}
