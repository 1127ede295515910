/*
 * Tests a chapter's entry in the chapter list, alone and inside the list panel, against a made-up
 * set of chapters and a logged-in player. Entry logs the player in with chosen stars and builds
 * one entry directly, while the list tests log in with their own snapshot and call Init on the
 * panel with a tab. Taps go through the rig's engine, which is then stepped before the opened
 * window or the rebuilt list is read. The login has to come first, because the chapters shown are
 * the player's own.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign;

/// <summary>A chapter's entry in the chapter list: its stars or its lock, and where a tap on it leads.</summary>
public sealed class ExpeditionChapterOverviewListComponentTests : IDisposable
{
    /// <summary>
    /// Plains names no race and so is open to all of them. The caves and the ridge both allow
    /// zuvorav alone and both start with z0, the mission that asks for 2 keys, which is what locks
    /// them.
    /// </summary>
    private const string Documents = """
        {"battle_chapter_mission": {"_subtypes": {"p0": [], "p1": [], "z1": [],
           "z0": {"requirements": [{"subtype": "counter", "target_subtype": "keys", "quantity": 2}]}}},
         "battle_chapter": {"_subtypes": {
           "plains": {"name": "~plains", "missions": [{"subtype": "p0"}, {"subtype": "p1"}]},
           "zuvorav_caves": {"name": "~caves", "races_allowed": [{"subtype": "zuvorav"}], "missions": [{"subtype": "z0"}, {"subtype": "z1"}]},
           "ridge": {"name": "~ridge", "races_allowed": [{"subtype": "zuvorav"}], "missions": [{"subtype": "z0"}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly GameWindowRig rig;

    public ExpeditionChapterOverviewListComponentTests()
    {
        // The rig is built on the world's game, so the world has to exist first; its field
        // initializer sees to that.
        rig = new GameWindowRig(manager: world.Game);
        var game = (GameManager)GameClient.GetManager()!;
        CampaignWindows.Register(rig.Factory);
        // A tap on a locked chapter opens this panel as a window's content, so its blueprint is
        // registered here beside the campaign windows.
        rig.Factory.SetContentBlueprint("RequirementsListPanel", RequirementsListPanel.Blueprint);
    }

    public void Dispose()
    {
        // The rig goes before the world whose game it uses. The player controller is read from the
        // session while the world still stands, and is null when no login took place.
        rig.Dispose();
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The stars text holds one number per plains mission: "3, 2" gives p0 three and p1 two, and
    /// int.Parse accepts the space after the comma. Both numbers are needed, as perMission is read
    /// at 0 and 1. The other chapters get no stars.
    /// </summary>
    private ExpeditionChapterOverviewListComponent Entry(string chapter, int index = 0, string stars = "3, 3")
    {
        int[] perMission = [.. stars.Split(',').Select(int.Parse)];
        Player player = world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse($$"""
            [{"subtype": "plains", "missions": [{"subtype": "p0", "stars": {{perMission[0]}}, "total_completed": 1}, {"subtype": "p1", "stars": {{perMission[1]}}}]},
             {"subtype": "zuvorav_caves", "missions": [{"subtype": "z0"}, {"subtype": "z1"}]},
             {"subtype": "ridge", "missions": [{"subtype": "z0"}]}]
            """))));
        ExpeditionChapterOverviewListComponent entry = ExpeditionChapterOverviewListComponent.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        entry.SceneObject.SetActive(true);
        // The index is the chapter's place counted from zero, and the title shows it plus one.
        entry.Init(null, player.GetBattleChapter(chapter)!, index);
        rig.Engine.Step();
        return entry;
    }

    [Theory]
    [InlineData("3, 3", true)]
    [InlineData("3, 2", false)]
    public void AnOpenChapterShowsItsStarsAndItsMarkOnlyWhenAllAreEarned(string stars, bool complete)
    {
        ExpeditionChapterOverviewListComponent entry = Entry("plains", 1, stars);

        Assert.True(entry.unlocked);
        Assert.Equal(complete, entry.statusContainer!.ActiveSelf);
        Assert.Equal(complete, entry.completedChapterIcon!.ActiveSelf);
        // Two missions of three stars make the slider's maximum 6. "3, 3" fills it, and "3, 2"
        // stops at 5 and leaves the completed mark hidden.
        Assert.Equal((6f, complete ? 6f : 5f), (entry.totalStarsSlider!.MaxValue, entry.totalStarsSlider.Value));
        Assert.Equal(("Chapter 2", false), (entry.chapterTitleText!.Text, entry.lockedChapterImageObject!.ActiveSelf));
    }

    /// <summary>
    /// Both chapters allow the same single race, yet the race expected differs, so it does not come
    /// from races_allowed; it goes with the chapter itself.
    /// </summary>
    [Theory]
    [InlineData("zuvorav_caves", "zuvorav")]
    [InlineData("ridge", "pellan")]
    public void ALockedChapterListsItsFirstMissionsRequirementsAndTheRaceWhenNoCarrierMayFightInIt(string chapter, string race)
    {
        ExpeditionChapterOverviewListComponent entry = Entry(chapter);
        Assert.False(entry.unlocked);
        Assert.True(entry.lockedChapterImageObject!.ActiveSelf);
        Assert.False(entry.totalStarsSlider!.SceneObject.ActiveSelf);

        rig.Engine.Click(entry.chapterButton!);
        rig.Engine.StepFor(1.0);

        var list = Assert.IsType<RequirementsListPanel>(rig.Factory.GetRequirementsListWindow()!.GetContentPanel());
        Assert.True(list.SceneObject.ActiveInHierarchy);
        // The order matters: the first mission's own requirement comes first, and the race is
        // added after it.
        Assert.Equal([("counter", "keys"), (CarrierRaceRequirement.Kind, race)], list.requirements!.Select(r => (r!.subtype, r.target_subtype)));
    }

    /// <summary>
    /// The ridge shows that the allowed race decides before the subtype: its name says nothing of
    /// zuvorav, yet it goes on that tab. Plains names no race, so its subtype places it with the
    /// pellans.
    /// </summary>
    [Theory]
    [InlineData("plains", ExpeditionTabType.Pellan)]
    [InlineData("zuvorav_caves", ExpeditionTabType.Zuvorav)]
    [InlineData("ridge", ExpeditionTabType.Zuvorav)]
    public void TheChapterListPutsAChapterOnTheTabOfItsOnlyRaceElseOfItsSubtype(string chapter, ExpeditionTabType tab)
    {
        Player player = world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse("""
            [{"subtype": "plains", "missions": []}, {"subtype": "zuvorav_caves", "missions": []}, {"subtype": "ridge", "missions": []}]
            """))));
        var list = ExpeditionChapterSelectPanel.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        list.SceneObject.SetActive(true);

        list.Init((int)tab);

        Assert.Equal((int)tab, ExpeditionChapterSelectPanel.GetExpeditionTabForChapter(player.GetBattleChapter(chapter)!));
        Assert.Contains(chapter, list.chapterEntries.Select(e => e.chapter!.Subtype));
        // A chapter open to every race is on both tabs.
        Assert.Equal(tab == ExpeditionTabType.Pellan ? [0] : [0, 1, 2], list.chapterEntries.Select(e => e.chapterIndex));
    }

    [Theory]
    [InlineData(ExpeditionTabType.Pellan, "plains")]
    [InlineData(ExpeditionTabType.Zuvorav, "plains,zuvorav_caves,ridge")]
    public void TheTutorialChapterGetsNoEntryOnEitherTab(ExpeditionTabType tab, string listed)
    {
        // The tutorial stands first in the player's chapters, so if it were let through it would
        // head the list and break the comparison, which is by order.
        world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse("""
            [{"subtype": "tutorial_chapter", "missions": []}, {"subtype": "plains", "missions": []}, {"subtype": "zuvorav_caves", "missions": []}, {"subtype": "ridge", "missions": []}]
            """))));
        var list = ExpeditionChapterSelectPanel.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        list.SceneObject.SetActive(true);

        list.Init((int)tab);

        Assert.Equal(listed.Split(','), list.chapterEntries.Select(e => e.chapter!.Subtype));
    }

    [Fact]
    public void TheRaceTabsListTheirChaptersAndMarkTheTabShown()
    {
        world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse("""
            [{"subtype": "plains", "missions": []}, {"subtype": "zuvorav_caves", "missions": []}, {"subtype": "ridge", "missions": []}]
            """))));
        var list = ExpeditionChapterSelectPanel.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        list.SceneObject.SetActive(true);
        list.Init((int)ExpeditionTabType.Pellan);
        rig.Engine.Step();
        // Kept from the first tab to see what becomes of it after the switch.
        ExpeditionChapterOverviewListComponent plains = Assert.Single(list.chapterEntries);

        rig.Engine.Click(list.zuvoravTab!.GetButton()!);
        rig.Engine.Step();

        Assert.Equal((int)ExpeditionTabType.Zuvorav, list.shownTab);
        Assert.Equal(["plains", "zuvorav_caves", "ridge"], list.chapterEntries.Select(e => e.chapter!.Subtype));
        // Plains is on both tabs, but its entry is built anew and not reused, so a reference held
        // across a switch points to a destroyed component.
        Assert.True(plains.IsDestroyed);
        Assert.Equal((TabState.EnabledUnselected, TabState.EnabledSelected), (list.pellanTab!.GetTabState(), list.zuvoravTab.GetTabState()));
        Assert.Equal(["Pellans", "Zuvoravs"], new[] { list.pellanTab, list.zuvoravTab }.Select(t => t.titleText!.Text));

        // The tab shown cannot be tapped again; the other leads back.
        Assert.False(list.zuvoravTab.GetButton()!.Interactable);
        rig.Engine.Click(list.pellanTab.GetButton()!);
        rig.Engine.Step();
        Assert.Equal(["plains"], list.chapterEntries.Select(e => e.chapter!.Subtype));
        Assert.Equal((TabState.EnabledSelected, TabState.EnabledUnselected), (list.pellanTab.GetTabState(), list.zuvoravTab.GetTabState()));
    }

    [Fact]
    public void TappingAnOpenChapterOpensItsMapOnceAndAgainWhileItIsOnTopDoesNothing()
    {
        // Index 2 is not plains' real place in the player's list; it is chosen so that the map can
        // be seen to take over the number the entry was given.
        ExpeditionChapterOverviewListComponent entry = Entry("plains", 2);

        rig.Engine.Click(entry.chapterButton!);
        rig.Engine.StepFor(1.0);
        ZorvikWindow map = rig.Factory.GetExpeditionChapterMissionSelectWindow()!;
        var panel = Assert.IsType<ExpeditionMissionSelectPanel>(map.GetContentPanel());
        ExpeditionMissionSelectSubPanel shown = panel.missionSubPanel!;
        Assert.True(ActivityManager.IsCurrentPanelActive(map));
        Assert.Equal(("plains", 2, false), (panel.normalModeChapter!.Subtype, panel.chapterVisualIndex, panel.hardModeEnabled));

        // Calls the handler directly, so the entry is reached even with the map on top. The same
        // sub panel afterwards shows that the map was not filled again.
        entry.OnSelectChapterClick();
        rig.Engine.Step();

        Assert.Same(shown, panel.missionSubPanel);
    }
}
