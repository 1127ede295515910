/*
 * Tests the player's own profile window: its tabs, the skill points badge, the records list, the
 * level bonuses and the links to the skill tree and block list. Open does the set-up for each
 * test: it logs in a player built from its arguments, installs the texts, creates the canvas and
 * the factory, and shows the window. Tests then click a tab and read the page from the panel's
 * state for that tab. OpenBonuses goes one step further and returns the bonuses page. Expected
 * titles and durations are worked out from the same row tables and formatting rule that the pages
 * use.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Client.Ui.Widgets.Lists;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Carriers.Profiles;

/// <summary>
/// The own profile window and its records and bonuses pages, on a logged-in player whose hero is at home, with 30
/// player levels and a named document for every counter the records list.
/// </summary>
public sealed class OwnProfileWindowTests : IDisposable
{
    /// <summary>
    /// The counter documents are generated from the records page's own rows, so a row added there
    /// gets its name here without an edit. The hero's levels begin at 0, 100 and 300 xp, so 50 xp
    /// is level 0 and 150 xp is level 1. COUNTERS is put in by Replace, which leaves the braces of
    /// the JSON alone.
    /// </summary>
    private static readonly string Documents = """
        {"currency": {"_subtypes": {"currency10": {"name": "~fuel"}, "currency11": {"name": "~stamina"}}},
         "counter": {"_subtypes": COUNTERS},
         "hero": {"_subtypes": {"general": {"levels": [
           {"xp_required": 0, "skill_points": 0, "zuvorav_skill_points": 0},
           {"xp_required": 100, "skill_points": 3, "zuvorav_skill_points": 2},
           {"xp_required": 300, "skill_points": 0, "zuvorav_skill_points": 0}]}}},
         "structure": {"_subtypes": {"recovery_center": {"levels": [{}, {}]}, "depot": {"levels": [{}, {}]}}}}
        """.Replace("COUNTERS", new JsonObject(PlayerProfileRecordsContainer.Rows.Select(row =>
            KeyValuePair.Create(row.Counter, (JsonNode?)new JsonObject { ["name"] = "~" + row.Counter }))).ToJsonString(), StringComparison.Ordinal);

    /// <summary>
    /// Field initialisers run in the order written, so the engine is started before the world is
    /// made. Dispose takes them down the other way round.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    /// <summary>
    /// Null until Open has run; the tests that look for another window read it after that.
    /// </summary>
    private WindowFactory? factory;

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// With 50 xp the hero is at level 0, which grants nothing, so the badge is absent or hidden
    /// and its text is not read.
    /// </summary>
    [Theory]
    // Level 1 grants 3 core and 2 specialist points.
    [InlineData(150, true, "5")]
    [InlineData(50, false, "")]
    public void TheSkillsTabCountsTheUnspentPointsOfEveryCategory(long xp, bool shown, string count)
    {
        OwnProfilePanel panel = Open(xp: xp);

        FlexibleUITab tab = panel.GetTab(PlayerProfileTabType.Skills)!;
        // The notification may not have been made at all when there is nothing to count, and that
        // is taken as not shown.
        Assert.Equal(shown, tab.hudNotification?.SceneObject.ActiveInHierarchy ?? false);
        Assert.Equal(count, shown ? tab.hudNotification!.text!.Text : string.Empty);
    }

    /// <summary>
    /// The headers are the texts that Open installs, so each case also proves that the tab looks up
    /// its own key.
    /// </summary>
    [Theory]
    [InlineData(PlayerProfileTabType.Records, "RECORDS")]
    [InlineData(PlayerProfileTabType.VIP, "PLAYER LEVEL BONUSES")]
    [InlineData(PlayerProfileTabType.Skills, "COMMAND SKILLS")]
    [InlineData(PlayerProfileTabType.Profile, "YOUR PROFILE")]
    public void EachTabShowsItsPageUnderItsHeader(PlayerProfileTabType type, string header)
    {
        OwnProfilePanel panel = Open();
        // The window starts on the profile page, so it is first moved to the records. Otherwise
        // the click on the profile tab would change nothing and the case would prove nothing.
        if (type == PlayerProfileTabType.Profile)
        {
            engine.Click(panel.GetTab(PlayerProfileTabType.Records)!.Button!);
            engine.StepFrames(3);
        }

        engine.Click(panel.GetTab(type)!.Button!);
        // Waits until the change of page is over, so the header and the tab's state are the final
        // ones.
        engine.StepFor(0.6);

        Assert.Equal(type, panel.lastTabType);
        Assert.Equal(header, panel.GetWindow()!.headerText!.Text);
        Assert.Equal(TabState.EnabledSelected, panel.GetTab(type)!.GetTabState());
    }

    /// <summary>
    /// The core dial must open category1 and the specialist dial category2. Checking the category
    /// as well as the window catches two dials wired the wrong way round.
    /// </summary>
    [Theory]
    [InlineData(true, "category1")]
    [InlineData(false, "category2")]
    public void EachDialOfTheSkillsPageOpensTheTreeOfItsCategory(bool core, string category)
    {
        OwnProfilePanel panel = Open();
        engine.Click(panel.GetTab(PlayerProfileTabType.Skills)!.Button!);
        engine.StepFor(0.6);
        PlayerProfileHeroSkillsContainer page = panel.skillState!.PageInstance!;

        engine.Click((core ? page.coreSkilCategoryDialComponent : page.specialistSkillCategoryDialComponnt)!.categoryButton!);
        engine.StepFor(0.6);

        ZorvikWindow tree = factory!.GetHeroSkillsTreeWindow()!;
        Assert.True(ActivityManager.IsCurrentPanelActive(tree));
        Assert.Equal(category, tree.GetContentPanel<HeroSkillsTreePanel>()!.categorySubtype);
    }

    [Fact]
    public void ARenameAndANewPortraitShowOnTheProfilePageInPlace()
    {
        OwnProfilePanel panel = Open();
        PlayerProfileExpandedContainer page = panel.expandedState!.PageInstance!;
        Player player = Player.GetCurrentPlayer()!;

        // The new name travels in the event alone; the player object is not renamed here. The
        // portrait works the other way: it is set on the player, and the event just points to that
        // player.
        world.Events.InvokeItemEvent(new PlayerRenameEventArgs("player_rename", player.Name, "Renamed"));
        player.PlayerIcon = 4;
        world.Events.InvokeItemEvent(new PlayerIconEventArgs(player));
        // Two events were raised, and the dispatch is run twice before the page is read. The page
        // object was fetched before the events, which shows that it is updated and not rebuilt.
        world.Dispatch();
        world.Dispatch();

        Assert.Equal("Renamed", page.scrollElementsList.OfType<ProfilePlayerNameComponent>().Single().playerName!.Text);
        Assert.Equal(4, page.scrollElementsList.OfType<PlayerAvatarComponent>().Single().portraitId);
    }

    [Fact]
    public void TheProfilePagesButtonOpensTheBlockList()
    {
        OwnProfilePanel panel = Open();
        engine.StepFor(0.6);

        engine.Click(panel.expandedState!.PageInstance!.blockedPlayersButton!);
        engine.StepFrames(3);

        Assert.True(ActivityManager.IsCurrentPanelActive(factory!.GetBlocklistPanel()!));
    }

    /// <summary>
    /// The player has currency10_rewarded and currency11_generated but not their opposites, so
    /// those two rows are left out. Other counters the player lacks are still listed, with 0, as
    /// the first row shows.
    /// </summary>
    [Fact]
    public void TheRecordsListEveryCounterInOrderAndACurrencysRowOnlyWithItsCounter()
    {
        OwnProfilePanel panel = Open(counters: """
            [{"subtype": "units_killed", "quantity": 1234567}, {"subtype": "currency10_rewarded", "quantity": 2500000},
             {"subtype": "currency11_generated", "quantity": 40}]
            """);

        engine.Click(panel.GetTab(PlayerProfileTabType.Records)!.Button!);
        engine.StepFrames(3);

        List<RecordElement> rows = panel.recordsState!.PageInstance!.scrollElements;
        // Keeps the table's order and its shading, so leaving out a row must not shift the light
        // or dark of those that follow.
        var expected = PlayerProfileRecordsContainer.Rows.Where(row => row.Counter is not ("currency11_rewarded" or "currency10_generated")).ToList();
        Assert.Equal(expected.Select(row => row.Counter), rows.Select(row => row.titleText!.Text));
        Assert.Equal(expected.Select(row => (bool?)row.Light), rows.Select(row => row.shadedLight));
        // The third row is units_killed, whose 1234567 is written with commas between the
        // thousands.
        Assert.Equal("1,234,567", rows[2].valueText!.Text);
        Assert.Equal("0", rows[0].valueText!.Text);
    }

    /// <summary>
    /// The ladder has 30 entries, levels 0 to 29. Typed levels are accepted from 1 to 29, so both
    /// neighbours, 0 and 30, are errors and leave the rows as they were.
    /// </summary>
    [Theory]
    [InlineData("1", InputFieldState.Default)]
    [InlineData("29", InputFieldState.Default)]
    [InlineData("0", InputFieldState.Error)]
    [InlineData("30", InputFieldState.Error)]
    public void OnlyATypedLevelOfTheLadderChangesTheBonuses(string typed, InputFieldState state)
    {
        PlayerProfileVIPBonusesContainer page = OpenBonuses();
        // Kept so that a refused level can be shown to leave the first row's text as it was.
        string before = page.components[0].valueText!.Text;

        page.OnInputChanged(typed);

        Assert.Equal((29, "/29"), (page.maxVIPLevel, page.vipMaxLabel!.Text));
        Assert.Equal(state, page.inputFieldCustomised!.CurrentState);
        string after = page.components[0].valueText!.Text;
        // The free time is the base of 100 seconds plus a minute for each level: level 1 gives 160
        // seconds and level 29 gives 1840. Both sides use the same formatting, so the check is on
        // the seconds and not on the wording.
        Assert.Equal(state == InputFieldState.Error ? before : Duration(100 + (int.Parse(typed, System.Globalization.CultureInfo.InvariantCulture) * 60)), after);
    }

    [Fact]
    public void TextThatIsNoNumberChangesNothing()
    {
        PlayerProfileVIPBonusesContainer page = OpenBonuses();
        // Puts the field in the error state first. Text that cannot be read as a number must leave
        // that state alone, and a reset to the default would show here.
        page.OnInputChanged("30");

        page.OnInputChanged("ten");

        Assert.Equal(InputFieldState.Error, page.inputFieldCustomised!.CurrentState);
    }

    /// <summary>
    /// With a base of 100 there is free time at any level, so its row leads. In both cases the
    /// first row is dark, so the shading follows the rows shown and not a fixed place for each kind
    /// of row.
    /// </summary>
    [Theory]
    // A hero at level 0 shows the first level, which grants no free time: with no base, its stat row comes first, dark.
    [InlineData(0, 50, "Structure speed", false)]
    [InlineData(100, 150, "Complete for free", false)]
    public void TheRowsOfALevelStartDarkWithTheFreeTimeWhenThereIsAny(int completeBase, long xp, string firstTitle, bool firstLight)
    {
        PlayerProfileVIPBonusesContainer page = OpenBonuses(completeBase, xp);

        Assert.Equal((firstTitle, (bool?)firstLight), (page.components[0].titleText!.Text, page.components[0].shadedLight));
        // Shading alternates from row to row, so the second must be the opposite of the first.
        Assert.Equal(!firstLight, page.components[1].shadedLight);
    }

    /// <summary>
    /// Formats with the client's own rule, so the tests hold seconds and no copies of duration
    /// texts.
    /// </summary>
    private static string Duration(long seconds) => Zorvikar.Client.Data.Rules.TimeUtils.GetTimeDurationText(seconds);

    /// <summary>
    /// The defaults give free time and a hero at level 1. The page is fetched after the click and a
    /// few frames, since it belongs to the tab's state.
    /// </summary>
    private PlayerProfileVIPBonusesContainer OpenBonuses(int completeBase = 100, long xp = 150)
    {
        OwnProfilePanel panel = Open(xp: xp, completeBase: completeBase);
        engine.Click(panel.GetTab(PlayerProfileTabType.VIP)!.Button!);
        engine.StepFrames(3);
        return panel.vipBonusState!.PageInstance!;
    }

    // Level n of the ladder frees n minutes, speeds structures by n per cent and opens a mission every level.
    private static JsonNode Ladder() => JsonNode.Parse("[" + string.Join(", ", Enumerable.Range(0, 30).Select(n =>
        $$"""{"subtype": "level_{{n}}", "points_required": {{n * 1000}}, "instant_finish_seconds": {{n * 60}}, "stats": [{"subtype": "structure_speed_modifier", "name": "~structure_speed", "value": 0.0, "modifier": {{n / 100.0}}}], "mission_generate": [{"subtype": "category1", "name": "~solo", "quantity": 1}]}""")) + "]")!;

    /// <summary>
    /// Runs once per test, as it logs the player in and builds the scene. The order matters: the
    /// player and the texts must be there before the window is made, because its pages read them as
    /// they are filled.
    /// </summary>
    private OwnProfilePanel Open(long xp = 150, string counters = "[]", int completeBase = 100)
    {
        // Replaces parts of the standard player snapshot. The hero stands in the recovery center
        // of the home city, and its xp decides the level that the badge and the bonuses page start
        // from. The counters text must be a JSON array.
        world.Login(PlayerWorld.SnapshotWith(
            ("vip_complete_base", completeBase),
            ("vip_levels", Ladder()),
            ("counters", JsonNode.Parse(counters)),
            ("cities", JsonNode.Parse($$"""
                [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "structures": [
                  {"subtype": "depot", "uid": 32, "level": 1, "x": 4, "y": 0},
                  {"subtype": "recovery_center", "uid": 31, "level": 1, "x": 0, "y": 0, "heroes": [
                    {"subtype": "general", "uid": 4100, "owner": 7001, "name": "Iriel", "xp": {{xp}}}]}]}]
                """))));
        // The client's texts, stored under keys with the ~script_ prefix. The tab titles come from
        // the panel's own table with their fallbacks, and the headers that tests compare are added
        // by hand below.
        var texts = new LanguageFile();
        foreach ((_, string key, string fallback) in PlayerProfileTab.Titles)
        {
            texts.Add("~script_" + key, fallback);
        }

        texts.Add("~script_your_profile_upper", "YOUR PROFILE");
        texts.Add("~script_command_skills_upper", "COMMAND SKILLS");
        texts.Add("~script_player_level_bonuses_upper", "PLAYER LEVEL BONUSES");
        texts.Add("~script_complete_for_free_text", "Complete for free");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
        // The names that the documents refer to belong to the server's language file. Each counter
        // is named after itself, so a test can compare row titles directly with the row table.
        var names = new LanguageFile();
        foreach ((string counter, _, _) in PlayerProfileRecordsContainer.Rows)
        {
            names.Add("~" + counter, counter);
        }

        names.Add("~structure_speed", "Structure speed");
        LanguageContext.Instance.SetLanguageFile(names, LanguageFileType.Server);
        TestCanvasScene.Show(engine, world.Game);
        // A bare factory knows no content, so the blueprints of the three panels these tests reach
        // are registered one by one.
        factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        factory.SetContentBlueprint(OwnProfilePanel.ContentKey, OwnProfilePanel.Blueprint);
        factory.SetContentBlueprint(HeroSkillsTreePanel.ContentKey, HeroSkillsTreePanel.Blueprint);
        // The block list is replaced by an empty panel under the same key, as the test asks only
        // whether its window becomes the current one. The root needs a RectTransform before the
        // panel is put on it.
        factory.SetContentBlueprint("ManageBlockListPanel", Blueprint.Create("ManageBlockListPanel", root =>
        {
            root.EnsureRectTransform();
            root.AddComponent<BlockListStandIn>();
        }));
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        ZorvikWindow window = factory.GetOwnPlayerProfilePanel()!;
        var panel = (OwnProfilePanel)window.GetContentPanel()!;
        // Chooses the starting tab before the window is shown, so the panel already has a page
        // when the activity begins.
        panel.OpenLastState();
        // Shows the window through the activity manager, which is what makes the later checks for
        // the current panel meaningful. The presenter has to be set before this.
        ActivityManager.NewActivity(window, false);
        engine.StepFrames(3);
        return panel;
    }

    /// <summary>
    /// The least a window can hold as content: no widgets and no data of its own.
    /// </summary>
    private sealed class BlockListStandIn : ZorvikContentPanel
    {
        public override void SetHeader()
        {
        }
    }
}
