/*
 * Tests the chapter list panel as the window factory opens it: the entries and numbers on each
 * race's tab, the continue bar, and the scroll position kept per tab. A test first logs in a
 * player, mostly through Login, and then calls Open, which fills the panel for a tab, shows its
 * window and lets the engine run. After that the tests call the panel's click handlers directly
 * and step the engine before reading the result.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign;

/// <summary>The chapter list: which chapters each race's tab lists and by what number, the continue bar, and each tab's scroll.</summary>
public sealed class ExpeditionChapterSelectPanelTests : IDisposable
{
    // A chapter for both races, one for every race (none named), a hard twin and the tutorial's among the pellans' own.
    private const string Documents = """
        {"battle_chapter_mission": {"_subtypes": {"m0": {"name": "~m0"}, "m1": {"name": "~m1"}, "h0": [], "t0": [], "z0": {"name": "~z0"}}},
         "battle_chapter": {"_subtypes": {
           "tutorial_chapter": {"races_allowed": [{"subtype": "pellan"}], "missions": [{"subtype": "t0"}]},
           "plains": {"name": "~plains", "races_allowed": [{"subtype": "pellan"}], "hard_subtype": "plains_hard", "missions": [{"subtype": "m0"}, {"subtype": "m1"}]},
           "plains_hard": {"races_allowed": [{"subtype": "pellan"}], "missions": [{"subtype": "h0"}]},
           "shared": {"name": "~shared", "races_allowed": [{"subtype": "pellan"}, {"subtype": "zuvorav"}], "missions": [{"subtype": "m0"}]},
           "open": {"name": "~open", "missions": [{"subtype": "m0"}]},
           "zuvorav_caves": {"name": "~caves", "races_allowed": [{"subtype": "zuvorav"}], "missions": [{"subtype": "z0"}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly GameWindowRig rig;

    public ExpeditionChapterSelectPanelTests()
    {
        rig = new GameWindowRig(manager: world.Game);
        var game = (GameManager)GameClient.GetManager()!;
        CampaignWindows.Register(rig.Factory);
    }

    public void Dispose()
    {
        rig.Dispose();
        // Read from the session before the world is disposed; it is null if the test never logged
        // in.
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Both parameters are spliced into the JSON as text. The first fills the plains mission array,
    /// so it must be a comma-separated run of objects; the second appends that many more plains
    /// chapters, each bringing its own leading comma. The tutorial mission is won at 900, later
    /// than any win the tests give plains.
    /// </summary>
    private void Login(string plainsMissions = """{"subtype": "m0"}, {"subtype": "m1"}""", int extraPlains = 0)
    {
        string extra = string.Concat(Enumerable.Range(0, extraPlains).Select(_ => """, {"subtype": "plains", "missions": []}"""));
        world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse($$"""
            [{"subtype": "tutorial_chapter", "missions": [{"subtype": "t0", "total_completed": 1, "last_completed_ts": 900}]},
             {"subtype": "plains", "missions": [{{plainsMissions}}]},
             {"subtype": "plains_hard", "missions": [{"subtype": "h0"}]},
             {"subtype": "shared", "missions": [{"subtype": "m0"}]},
             {"subtype": "open", "missions": [{"subtype": "m0"}]},
             {"subtype": "zuvorav_caves", "missions": [{"subtype": "z0"}]}{{extra}}]
            """))));
    }

    private ExpeditionChapterSelectPanel Open(ExpeditionTabType tab)
    {
        ZorvikWindow window = rig.Factory.GetExpeditionChapterSelectWindow()!;
        var list = Assert.IsType<ExpeditionChapterSelectPanel>(window.GetContentPanel());
        // Filled before it is shown, so the window comes up with the tab's chapters already in it.
        list.Init((int)tab);
        ActivityManager.Show(window, false);
        rig.Engine.StepFor(0.5);
        return list;
    }

    [Theory]
    [InlineData(ExpeditionTabType.Pellan, "plains:2,shared:4,open:5")]
    [InlineData(ExpeditionTabType.Zuvorav, "shared:1,open:2,zuvorav_caves:3")]
    public void EachTabListsItsRacesNormalChaptersNumberedByTheirPlaceInTheRacesList(ExpeditionTabType tab, string listed)
    {
        Login();

        ExpeditionChapterSelectPanel list = Open(tab);

        Assert.Equal(listed.Split(','), list.chapterEntries.Select(e => e.chapter!.Subtype + ":" + (e.chapterIndex + 1)));
        Assert.Equal("Chapter " + listed.Split(',')[0].Split(':')[1], list.chapterEntries[0].chapterTitleText!.Text);
        Assert.False(list.noChaptersPanel!.ActiveSelf);
        // Lookup by subtype finds the last listed entry, while the hard twin, which holds a number
        // but has no entry, gives null.
        Assert.Same(list.chapterEntries[^1], list.GetChapterListComponent(listed.Split(',')[^1].Split(':')[0]));
        Assert.Null(list.GetChapterListComponent("plains_hard"));
    }

    [Fact]
    public void APlayerWhoHasWonNothingOutsideTheTutorialSeesNoContinueBar()
    {
        // The default missions carry no wins, so the tutorial's is the one win there is, and it
        // must not count.
        Login();

        ExpeditionChapterSelectPanel list = Open(ExpeditionTabType.Pellan);

        Assert.False(list.continueContainer!.ActiveSelf);
    }

    [Fact]
    public void TheContinueBarNamesTheMissionWonLastAndOpensItsMapThere()
    {
        // The time decides, not the number of wins: m1, won once at 700, beats m0, won twice at
        // 500. The tutorial's win at 900 is later still and has to be passed over.
        Login("""{"subtype": "m0", "total_completed": 2, "last_completed_ts": 500}, {"subtype": "m1", "total_completed": 1, "last_completed_ts": 700}""");
        ExpeditionChapterSelectPanel list = Open(ExpeditionTabType.Pellan);
        Assert.True(list.continueContainer!.ActiveSelf);
        Assert.StartsWith("<color=", list.continueText!.Text);
        Assert.Contains("Continue:", list.continueText.Text);
        Assert.EndsWith(list.shownChapters[1].GetFullChapterMissionName(1) + "</color>", list.continueText.Text);

        list.OnLastPlayedMissionClick();
        rig.Engine.StepFor(1.0);

        ZorvikWindow map = rig.Factory.GetExpeditionChapterMissionSelectWindow()!;
        var panel = Assert.IsType<ExpeditionMissionSelectPanel>(map.GetContentPanel());
        Assert.True(ActivityManager.IsCurrentPanelActive(map));
        // Plains opens with index 1 because the tutorial chapter holds place 0 in the race's list,
        // though it is not shown.
        Assert.Equal(("plains", 1, false), (panel.normalModeChapter!.Subtype, panel.chapterVisualIndex, panel.hardModeEnabled));
        ExpeditionMissionSelectSubPanel shown = panel.missionSubPanel!;

        // Again while the map is on top: nothing new.
        list.OnLastPlayedMissionClick();
        rig.Engine.Step();
        Assert.Same(shown, panel.missionSubPanel);
    }

    [Theory]
    [InlineData(0.6f, 0.6f)]
    [InlineData(1.4f, 1f)]
    public void EachTabKeepsItsScrollPositionAcrossASwitchClampedToTheEnds(float scrolled, float restored)
    {
        // Eight more plains chapters lengthen the pellan row, so that there is something to
        // scroll.
        Login(extraPlains: 8);
        ExpeditionChapterSelectPanel list = Open(ExpeditionTabType.Pellan);
        // Set before the switch, which is when the position is kept. 0.6 comes back as it was,
        // while 1.4 lies past the end and comes back as 1.
        list.scrollRect!.HorizontalNormalizedPosition = scrolled;

        list.OnTabClick((int)ExpeditionTabType.Zuvorav);
        rig.Engine.StepFor(0.2);
        list.OnTabClick((int)ExpeditionTabType.Pellan);
        rig.Engine.StepFor(0.2);

        Assert.Equal(restored, list.scrollRect.HorizontalNormalizedPosition, 0.01f);
    }

    [Fact]
    public void ANewOpeningForgetsTheScrollPositions()
    {
        Login(extraPlains: 8);
        ExpeditionChapterSelectPanel list = Open(ExpeditionTabType.Pellan);
        list.scrollRect!.HorizontalNormalizedPosition = 0.6f;
        // Leaving the pellan tab stores its 0.6. Without this switch there would be no stored
        // position for the new Init to forget.
        list.OnTabClick((int)ExpeditionTabType.Zuvorav);

        list.Init((int)ExpeditionTabType.Pellan);
        rig.Engine.StepFor(0.2);

        // 0 is the start of the row, where a tab with no stored position opens.
        Assert.Equal(0f, list.scrollRect.HorizontalNormalizedPosition, 0.01f);
    }

    [Fact]
    public void ATabWithoutChaptersShowsTheEmptyPanel()
    {
        // The player owns one chapter, and it allows the zuvoravs alone. The shared and open
        // chapters exist in the documents but not in this snapshot, so they do not fill the pellan
        // tab.
        world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse("""[{"subtype": "zuvorav_caves", "missions": []}]"""))));

        ExpeditionChapterSelectPanel list = Open(ExpeditionTabType.Pellan);

        Assert.Empty(list.chapterEntries);
        Assert.True(list.noChaptersPanel!.ActiveSelf);
        Assert.Same(list.zuvoravTab, list.GetTab(ExpeditionTabType.Zuvorav));
    }
}
