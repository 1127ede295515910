/*
 * Checks how a level-up becomes improvement rows, each holding a name, a current value and a next
 * value. Before a test runs, the constructor has loaded the rules in Documents, set the language
 * texts and logged in a player whose farm and agriculture are both at level 2. Some tests call
 * GetLevelUpImprovements or GetImprovementRewards directly; the others build a report row through
 * InboxFixture.Row and read the improvements from its notification data. xUnit makes a new
 * instance for each test and theory case, so the engine, world and player are built again and
 * disposed each time.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Tests.Features.Inbox;

/// <summary>What a level-up report lists as improved, and that the structure and research rows hand it to their window.</summary>
public sealed class LevelUpImprovementsTests : IDisposable
{
    // Level 2 of the farm: attack up, defence unchanged, a higher food limit, 150 more power and a reward of each kind.
    private const string Documents = """
        {"unit": {"_subtypes": {"spear": {"name": "~spear"}}},
         "currency": {"_subtypes": {"food": {"name": "~food"}}},
         "structure": {"_subtypes": {"farm": {"levels": [
           {"subtype": "farm_0"},
           {"subtype": "farm_1", "power": 100, "limit": [{"subtype": "food", "name": "~food", "quantity": 1000}],
            "stats": [{"subtype": "attack", "name": "~attack", "value": 5}, {"subtype": "defense", "name": "~defense", "value": 2}]},
           {"subtype": "farm_2", "power": 250, "limit": [{"subtype": "food", "name": "~food", "quantity": 2500}, {"subtype": "wood", "name": "~wood", "quantity": 40}],
            "stats": [{"subtype": "attack", "name": "~attack", "value": 8}, {"subtype": "defense", "name": "~defense", "value": 2}],
            "reward": {"currencies": [{"subtype": "food", "name": "~food", "quantity": 2000000}], "hero_xp": 50, "units": [{"subtype": "spear", "name": "~spear", "quantity": 3}]}}]}}},
         "research": {"_subtypes": {"agriculture": {"name": "~agriculture", "levels": [
           {"subtype": "agriculture_0"},
           {"subtype": "agriculture_1", "power": 40, "stats": [{"subtype": "attack", "name": "~attack", "modifier": 0.1}]},
           {"subtype": "agriculture_2", "power": 100, "stats": [{"subtype": "attack", "name": "~attack", "modifier": 0.25}]}]}}}}
        """;

    /// <summary>
    /// Field initialisers run in written order, so the engine is started before the world and the
    /// list object are made.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    private readonly RectTransform parent = UiObjects.Create("List");
    private readonly Player player;

    public LevelUpImprovementsTests()
    {
        // Names starting with a tilde are keys that Documents uses, so the tests expect the texts
        // given here, such as Defence for ~defense. The K and M texts supply the suffixes in 2.5K
        // and +2M.
        InboxFixture.Language(
            [("power_text", "Power"), ("player_xp", "Hero XP"), ("thousands_short", "K"), ("millions_short", "M"), ("notification_structure_levelup_info", "{0} at {1}"), ("notification_research_levelup_info", "{0} at {1}")],
            ("~attack", "Attack"), ("~defense", "Defence"), ("~food", "Food"), ("~wood", "Wood"), ("~spear", "Spear"), ("~agriculture", "Agriculture"));
        // The farm is the sole structure of the home city, which lets Farm take index 0.
        var cities = """[{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [{"subtype": "farm", "uid": 7, "level": 2, "x": 0, "y": 0, "width": 2, "height": 2}]}]""";
        player = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(cities)), ("research", JsonNode.Parse("""[{"subtype": "agriculture", "level": 2}]"""))));
    }

    /// <summary>
    /// Tears down in reverse order of creation: the world goes while the engine is still running.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    private Structure Farm => player.GetHome()!.GetStructures()[0];

    /// <summary>
    /// Takes whole percents, so 10 stands for the modifier 0.1. Dividing by 100.0 keeps the
    /// fraction; integer division would turn both 10 and 25 into 0.
    /// </summary>
    private static string Percent(int whole) => Zorvikar.Client.Ui.Widgets.Text.SharedFormatUtils.PercentDisplay.DisplayModifierAsNeutralPercentage(whole / 100.0);

    /// <summary>
    /// Tuples compare by value, so one Assert.Equal checks texts, row order and the difference
    /// between a null current value and "0".
    /// </summary>
    private static (string? Name, string? Current, string? Next)[] Texts(IEnumerable<ImprovementModel> rows) =>
        [.. rows.Select(row => (row.name, row.currentValue, row.nextValue))];

    [Fact]
    public void AStructuresLevelUpListsChangedStatsLimitsPowerAndItsReward()
    {
        // Defence stays at 2 and is left out. Wood has no limit at level 1, so it starts from 0.
        // Power shows the old total and then the gain, 250 - 100 = 150, while reward rows have no
        // current value and a plus sign.
        Assert.Equal(
            [
                ("Attack", "5", "8"),
                ("Food", "1K", "2.5K"), ("Wood", "0", "40"),
                ("Power", "100", "150"),
                ("Food", null, "+2M"), ("Hero XP", null, "+50"), ("Spear", null, "+3"),
            ],
            Texts(GetLevelUpImprovements(Farm, 2)));
    }

    // The first level compares with a level without stats or limits; a level past the last, or no structure, lists nothing.
    [Fact]
    public void TheFirstLevelComparesWithNothingAndAMissingLevelListsNothing()
    {
        // Defence is listed here because it goes from 0 to 2, and level 1 has no reward, so no
        // plus rows follow Power.
        Assert.Equal([("Attack", "0", "5"), ("Defence", "0", "2"), ("Food", "0", "1K"), ("Power", "0", "100")], Texts(GetLevelUpImprovements(Farm, 1)));
        // The farm's levels are indexed 0 to 2, which makes 3 the first index past the end.
        Assert.Empty(GetLevelUpImprovements(Farm, 3));
        Assert.Empty(GetLevelUpImprovements(null, 2));
    }

    /// <summary>
    /// The result must be an empty collection and not null, since Assert.Empty also fails on null.
    /// </summary>
    [Fact]
    public void ARewardOfNothingListsNothing() => Assert.Empty(GetImprovementRewards(null));

    // A report of a structure the client knows no type of still makes its row, with nothing improved.
    [Fact]
    public void AStructureOfNoKnownTypeListsNothing() =>
        Assert.Empty(InboxFixture.Row(parent, "progress", "structure_levelup", ("level", "2"), ("subtype", "statue_of_nobody")).GetNotificationData()!.improvements);

    [Theory]
    [InlineData("progress", "structure_levelup", "subtype", "farm", "Attack")]
    [InlineData("progress", "research_levelup", "subtype", "agriculture", "Attack")]
    public void ALevelUpRowHandsItsImprovementsToItsWindow(string type, string source, string key, string subtype, string firstName)
    {
        // The level travels as text in the report, and the subtype picks the farm or agriculture
        // from the rules.
        var data = InboxFixture.Row(parent, type, source, ("level", "2"), (key, subtype)).GetNotificationData()!;

        Assert.NotEmpty(data.improvements);
        // Attack comes first in both cases because stats are listed ahead of power.
        Assert.Equal(firstName, data.improvements[0].name);
    }

    // The research compares its percentage with the level before and adds the power it gained.
    [Fact]
    public void AResearchsLevelUpComparesItsModifierAndPower()
    {
        var data = InboxFixture.Row(parent, "progress", "research_levelup", ("level", "2"), ("subtype", "agriculture")).GetNotificationData()!;

        Assert.Equal(2, data.improvements.Count);
        // Both percentages are the levels' own modifiers, 0.1 and 0.25, not the difference between
        // them.
        Assert.Equal(("Attack", Percent(10), Percent(25)), (data.improvements[0].name, data.improvements[0].currentValue, data.improvements[0].nextValue));
        // Power again pairs the old total with the gain: 100 - 40 = 60.
        Assert.Equal(("Power", "40", "60"), (data.improvements[1].name, data.improvements[1].currentValue, data.improvements[1].nextValue));
    }
}
