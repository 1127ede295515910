/*
 * Walks from the city's HUD to a chapter's map and checks what the map shows, using the clicks in
 * CampaignClicks. The constructor loads the program into its city, and since xUnit builds a new
 * instance for each test, no test sees windows another one opened. One test follows the first
 * chapter, one switches the chapter list to its other tab, and one turns the mouse wheel over the
 * map. The private OpenMap adds a check of the chapter's unlocked state to the shared one.
 */
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// The program loaded into its city against the bundled server, walked by the engine's input: the HUD's shortcut
/// strip, its campaign button, the chapter list and its entry, the chapter's map.
/// </summary>
public sealed class CampaignRoadByMouseTests : IDisposable
{
    private readonly LoadingServer local = new("campaign-road");
    private readonly LoadingRig rig;

    public CampaignRoadByMouseTests() => rig = CityInput.StartInCity(local);

    public void Dispose()
    {
        // The program goes first, while the server it is connected to still exists.
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheCampaignButtonLeadsThroughTheChapterListToTheChaptersMap()
    {
        ExpeditionMissionSelectSubPanel map = OpenMap();

        Assert.Equal(["chapter_1_mission_0", "chapter_1_mission_1", "chapter_1_mission_2", "chapter_1_mission_3", "chapter_1_mission_4"],
            map.missionButtons.Select(b => b.GetMissionSubtype()));
        // Only the first mission is open to a new player; the other four wait on the missions they
        // are linked to.
        Assert.Equal(MissionButtonLook.Available, map.missionButtons[0].look);
        Assert.All(map.missionButtons.Skip(1), b => Assert.Equal(MissionButtonLook.Unavailable, b.look));
        // Each mission is linked to the one before; the fourth also to the second, by its completions.
        Assert.Equal([0, 1, 1, 2, 1], map.missionButtons.Select(b => b.Links.Count));
        // The second mission has exactly one link, the one back to the first, and it is drawn even
        // though the mission is still locked.
        Assert.True(map.missionButtons[1].Links.Values.Single().SceneObject.ActiveInHierarchy);
        Assert.Contains(rig.Engine.ShownTexts(), t => t.Text == "Mission Select // Tropical Trail");
        Assert.Contains(rig.Engine.ShownTexts(), t => t.Text == "Difficulty: Normal");
        Assert.True(map.missionButtons[0].lockedIcon!.SceneObject.ActiveInHierarchy is false);
        Assert.True(map.missionButtons[1].lockedIcon!.SceneObject.ActiveInHierarchy);

        // The first mission is tapped by the player: its ring and popup show; tapped again, both go.
        ExpeditionMissionSelectPopup popup = CampaignClicks.OpenMission(rig, map, 0);
        Assert.Equal(0, map.selectedMission);
        Assert.True(map.missionButtons[0].reticuleTransform!.SceneObject.ActiveInHierarchy);
        CityInput.Click(rig, map.missionButtons[0].button!);
        rig.StepFrames(2);
        // No selection is null and not 0, because 0 is the first mission's own index.
        Assert.Null(map.selectedMission);
        Assert.False(map.missionButtons[0].reticuleTransform!.SceneObject.ActiveInHierarchy);
        Assert.False(popup.SceneObject.ActiveInHierarchy);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void TheZuvoravTabListsTheZuvoravChapterWhoseEntryOpensItsMap()
    {
        ExpeditionChapterSelectPanel chapters = CampaignClicks.OpenChapterList(rig);
        Assert.Contains(rig.Engine.ShownTexts(), t => t.Text == "Zuvoravs");

        CityInput.Click(rig, chapters.zuvoravTab!.GetButton()!);
        rig.StepFrames(30);

        // Switching tabs replaces the entries, so the list is read again after the click and holds
        // this tab's one chapter only.
        Assert.Equal((int)ExpeditionTabType.Zuvorav, chapters.shownTab);
        ExpeditionChapterOverviewListComponent entry = Assert.Single(chapters.chapterEntries);
        Assert.Equal(("zuvorav_chapter_1", true), (entry.chapter!.Subtype, entry.unlocked));
        Assert.Equal(("Chapter 1", "Ashen Reach"), (entry.chapterTitleText!.Text, entry.chapterNameText!.Text));
        // No star is earned yet out of nine, which is three for each of the three missions listed
        // on the map below.
        Assert.Equal((0f, 9f), (entry.totalStarsSlider!.Value, entry.totalStarsSlider.MaxValue));

        ExpeditionMissionSelectSubPanel map = CampaignClicks.OpenMap(rig, entry);

        Assert.Equal(["zuvorav_chapter_1_mission_0", "zuvorav_chapter_1_mission_1", "zuvorav_chapter_1_mission_2"], map.missionButtons.Select(b => b.GetMissionSubtype()));
        Assert.Equal([MissionButtonLook.Available, MissionButtonLook.Unavailable, MissionButtonLook.Unavailable], map.missionButtons.Select(b => b.look));
        Assert.Contains(rig.Engine.ShownTexts(), t => t.Text == "Mission Select // Ashen Reach");
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void TheWheelScrollsTheMapSideways()
    {
        ExpeditionMissionSelectSubPanel map = OpenMap();
        ScrollRect scroll = map.scrollRect!;
        // The last mission's place in the window is noted before scrolling, to be compared with
        // its place afterwards.
        float before = rig.Engine.WindowPointOf(map.missionButtons[4]).X;

        // Scroll is given no target, so the pointer has to be over the map first for the wheel to
        // reach it.
        rig.Engine.MoveMouse(rig.Engine.WindowPointOf(scroll).X, rig.Engine.WindowPointOf(scroll).Y);
        // The turn is purely vertical, 0 across and -3 down, yet the map is expected to move
        // sideways.
        rig.Engine.Scroll(0f, -3f);
        rig.StepFrames(30);

        // Both signs are needed: a normalized position above 0 shows that the scroll value
        // changed, and the smaller X below shows that the buttons moved with it.
        Assert.True(scroll.HorizontalNormalizedPosition > 0f, "the map did not scroll");
        Assert.True(rig.Engine.WindowPointOf(map.missionButtons[4]).X < before, "the last mission did not move left");
    }

    private ExpeditionMissionSelectSubPanel OpenMap()
    {
        ExpeditionMissionSelectSubPanel map = CampaignClicks.OpenMap(rig);
        // Reads the chapter list's panel after the map has opened over it; its first entry has to
        // be an unlocked chapter.
        Assert.True(Assert.IsType<ExpeditionChapterSelectPanel>(WindowFactory.Instance!.GetExpeditionChapterSelectWindow()!.GetContentPanel()).chapterEntries[0].unlocked);
        return map;
    }
}
