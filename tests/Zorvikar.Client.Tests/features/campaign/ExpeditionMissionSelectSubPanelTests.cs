/*
 * Checks the chapter map by building it from a player's record and a separate set of client node
 * documents, then reading the buttons, links and selection it holds. The constructor logs in,
 * opens the window rig, loads the nodes into the game and adds a bare map component; a test starts
 * its map with Init and drives it through OnMissionSelected, SetDifficulty or Refresh. The map
 * reads the same player record that tests change, so stars written before Init or Refresh decide
 * what is unlocked. Time passes only when a test steps the engine, which is how the unlock
 * animation is sampled midway.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign;

/// <summary>The chapter map laid out from its document nodes, its links, looks, difficulty and unlock animation.</summary>
public sealed class ExpeditionMissionSelectSubPanelTests : IDisposable
{
    // j1 needs j0's stars and its completions (two links to one mission); j2 needs j1's stars; j3 names another chapter.
    private const string Documents = """
        {"battle_chapter_mission": {"_subtypes": {"j0": [], "h0": [], "h1": [], "h2": [], "h3": [],
           "j1": {"requirements": [{"subtype": "player", "target_subtype": "battle_chapter_jungle_0_stars", "quantity": 1},
                                   {"subtype": "player", "target_subtype": "battle_chapter_jungle_0_total_completed", "quantity": 1}]},
           "j2": {"requirements": [{"subtype": "player", "target_subtype": "battle_chapter_jungle_1_stars", "quantity": 1}]},
           "j3": {"requirements": [{"subtype": "player", "target_subtype": "battle_chapter_desert_0_stars", "quantity": 1}]}}},
         "battle_chapter": {"_subtypes": {
           "jungle": {"hard_subtype": "jungle_hard", "missions": [{"subtype": "j0"}, {"subtype": "j1"}, {"subtype": "j2"}, {"subtype": "j3"}]},
           "jungle_hard": {"missions": [{"subtype": "h0"}, {"subtype": "h1"}, {"subtype": "h2"}, {"subtype": "h3"}]},
           "short": {"missions": [{"subtype": "j0"}, {"subtype": "j1"}]}}}}
        """;

    /// <summary>
    /// Client-side positions, kept apart from the mission documents above. The coordinates make
    /// link geometry easy to work out: j0 to j1 is 200 straight across, j1 to j2 is 150 along the
    /// other axis. The chapter named short has two missions but one node on purpose.
    /// </summary>
    private const string Nodes = """
        {"battle_chapter": {"_subtypes": {
           "jungle": {"nodes": [{"battle_chapter_mission_subtype": "j0", "x": 0, "y": 0}, {"battle_chapter_mission_subtype": "j1", "x": 200, "y": 0},
                                {"battle_chapter_mission_subtype": "j2", "x": 200, "y": 150}, {"battle_chapter_mission_subtype": "j3", "x": 400, "y": 150}]},
           "jungle_hard": {"nodes": [{"battle_chapter_mission_subtype": "h0", "x": 0, "y": 0}, {"battle_chapter_mission_subtype": "h1", "x": 100, "y": 0},
                                     {"battle_chapter_mission_subtype": "h2", "x": 200, "y": 0}, {"battle_chapter_mission_subtype": "h3", "x": 300, "y": 0}]},
           "short": {"nodes": [{"battle_chapter_mission_subtype": "j0", "x": 0, "y": 0}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly GameWindowRig rig;
    private readonly Player player;
    private readonly ExpeditionMissionSelectSubPanel map;

    public ExpeditionMissionSelectSubPanelTests()
    {
        // j0 has stars and a completion, which meets both of j1's requirements; j1 has no stars,
        // which keeps j2 locked.
        player = world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse("""
            [{"subtype": "jungle", "hard_subtype": "jungle_hard", "missions": [{"subtype": "j0", "total_completed": 1, "daily_completed": 1, "last_completed_ts": 1767299940, "stars": 2}, {"subtype": "j1"}, {"subtype": "j2"}, {"subtype": "j3"}]},
             {"subtype": "jungle_hard", "missions": [{"subtype": "h0"}, {"subtype": "h1"}, {"subtype": "h2"}, {"subtype": "h3"}]},
             {"subtype": "short", "missions": [{"subtype": "j0"}, {"subtype": "j1"}]}]
            """))));
        rig = new GameWindowRig(manager: world.Game);
        var game = (GameManager)GameClient.GetManager()!;
        var client = MoldManagerInit.ClientInit();
        // Asserted so that broken node data fails here and not later as a map without buttons.
        Assert.True(DocumentFiles.Load(client, Nodes));
        game.SetClientMoldManager(client);
        // The component is added to a plain object, without its blueprint, which is enough for
        // tests that read state and not drawn layout.
        map = new SceneObject("Map", rig.Scene.GetCanvas()!.SceneObject).AddComponent<ExpeditionMissionSelectSubPanel>();
        rig.Engine.Step();
    }

    public void Dispose()
    {
        rig.Dispose();
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Returns the player's own chapter, so stars a test sets through it are what the map sees at
    /// its next Init or Refresh.
    /// </summary>
    private BattleChapter Chapter(string subtype) => player.GetBattleChapter(subtype)!;

    [Fact]
    public void TheMapPlacesEachMissionAtItsNodeLinksItToWhatItRequiresAndStylesItByItsState()
    {
        // After the chapter and its index come the hard mode flag and the animation flag; a longer
        // overload takes an initial mission before those two.
        map.Init(null, Chapter("jungle"), 0, false, false);

        Assert.Equal(["j0", "j1", "j2", "j3"], map.missionButtons.Select(b => b.GetMissionSubtype()));
        Assert.Equal((200f, 150f), (map.missionButtons[2].position.X, map.missionButtons[2].position.Y));
        // j0 has been completed, and j1's two requirements are met by it. j2 waits for stars on
        // j1, and j3 for stars in a chapter the player does not have.
        Assert.Equal([MissionButtonLook.Complete, MissionButtonLook.Available, MissionButtonLook.Unavailable, MissionButtonLook.Unavailable],
            map.missionButtons.Select(b => b.look));
        // The limit comes from the helper, so the test pins the "runs/limit" form without fixing
        // the limit's number.
        Assert.Equal((2, "1/" + Zorvikar.Client.Ui.Presentation.Battles.CarrierBattleUtils.GetMissionDailyLimit()), (map.missionButtons[0].stars, map.missionButtons[0].dailyLimitText));

        // Two requirements on one earlier mission draw two links, side by side and level; another chapter's draws none.
        var j1 = map.missionButtons[1].Links;
        // Links are keyed by the requirement's target, which is what lets two requirements on one
        // mission coexist. The keys are sorted because their order is not part of the check.
        Assert.Equal(["battle_chapter_jungle_0_stars", "battle_chapter_jungle_0_total_completed"], j1.Keys.Order());
        // From x 0 to x 200 the link is 200 wide, centred at 100, at angle 0. Y is not compared,
        // since the two links lie beside each other.
        Assert.All(j1.Values, link => Assert.Equal((0f, 200f, 100f, true), (link.angle, link.width, link.position.X, link.isActive)));
        // j1 at (200, 0) and j2 at (200, 150) give a length of 150 at 90 degrees; the link is
        // unlit while j1 has no stars.
        LinkComponent up = Assert.Single(map.missionButtons[2].Links.Values);
        Assert.Equal((90f, 150f, false), (up.angle, up.width, up.isActive));
        Assert.Empty(map.missionButtons[3].Links);
    }

    [Fact]
    public void AChapterWithANodeFewerThanItsMissionsShowsAnEmptyMap()
    {
        // Two missions against one node: the map must show nothing at all, not just the mission
        // that has a place.
        map.Init(null, Chapter("short"), 2, false, false);

        Assert.Empty(map.missionButtons);
    }

    [Fact]
    public void HardModeShowsTheTwinAndSwitchingDifficultyKeepsTheOpenMission()
    {
        // Asking for hard mode with the normal chapter makes the map follow hard_subtype to
        // jungle_hard.
        map.Init(null, Chapter("jungle"), 0, true, false);
        Assert.Equal(("jungle_hard", 1), (map.currentChapter!.Subtype, map.currentChapterIndex));
        Assert.Equal(["jungle", "jungle_hard"], map.GetDifficulties().Select(c => c.Subtype));

        // The selection is an index, so h2 open on the hard map becomes j2 open on the normal one.
        map.OnMissionSelected(2);
        map.SetDifficulty(Chapter("jungle"));

        Assert.Equal(("jungle", false, 2), (map.currentChapter!.Subtype, map.hardModeEnabled, map.selectedMission));
        Assert.True(map.missionButtons[2].isSelected);
        // This chapter names no hard_subtype, so the request for hard mode leaves it as the single
        // difficulty.
        map.Init(null, Chapter("short"), 0, true, false);
        Assert.Equal(["short"], map.GetDifficulties().Select(c => c.Subtype));
    }

    [Fact]
    public void TappingTheSelectedMissionClosesItsPopupAndTappingAnotherMovesTheSelection()
    {
        map.Init(null, Chapter("jungle"), 0, false, false);

        map.OnMissionSelected(0);
        map.OnMissionSelected(1);
        Assert.Equal((1, false, true), (map.selectedMission, map.missionButtons[0].isSelected, map.missionButtons[1].isSelected));

        // A second tap on the same index acts as a toggle and leaves nothing selected.
        map.OnMissionSelected(1);
        Assert.Equal((null, false), (map.selectedMission, map.missionButtons[1].isSelected));
        // Index 7 lies beyond the four buttons and must be ignored without selecting anything or
        // throwing.
        map.OnMissionSelected(7);
        Assert.Null(map.selectedMission);
    }

    [Fact]
    public void AfterABattleTheNextMissionUnlocksOverItsLinksThenOpensAndALaterRebuildDoesNotPlayItAgain()
    {
        // One star on j1 meets j2's only requirement. It is set before Init so that the map finds
        // j2 unlocked and has something to animate.
        Chapter("jungle").GetMissions()[1].Stars = 1;
        map.Init(null, Chapter("jungle"), 0, 2, false, true);
        ExpeditionMissionSelectButton next = map.missionButtons[2];
        // Though j2 is already unlocked in the record, the animation starts from the locked look
        // with its link unlit.
        Assert.Equal((MissionButtonLook.Unavailable, 0f), (next.look, next.Links.Values.Single().litScale));

        // One second in, the link is partly lit and the popup still closed. A range is used
        // because the exact value depends on frame steps.
        rig.Engine.StepFor(1.0);
        Assert.Null(map.selectedMission);
        Assert.InRange(next.Links.Values.Single().litScale, 0.5f, 0.8f);

        // At 1.6 seconds in total the animation is over, and only then does the mission open.
        rig.Engine.StepFor(0.6);
        Assert.Equal((2, MissionButtonLook.Available), (map.selectedMission, next.look));

        // The popup is closed first because a rebuild keeps an open mission, which would hide
        // whether the animation had reopened it. Setting the same difficulty forces the rebuild,
        // and two seconds is longer than the whole first run.
        map.HidePopup();
        map.SetDifficulty(Chapter("jungle"));
        rig.Engine.StepFor(2.0);
        Assert.Equal((null, MissionButtonLook.Available, false), (map.selectedMission, map.missionButtons[2].look, map.missionButtons[2].animateIn));
    }

    [Fact]
    public void ARefreshKeepsTheButtonsRestylesThemFromThePlayersRecordAndKeepsTheOpenMission()
    {
        map.Init(null, Chapter("jungle"), 0, false, false);
        // A copy of the list: comparing the map's list with itself would pass even if Refresh had
        // replaced its buttons.
        var before = map.missionButtons.ToList();
        map.OnMissionSelected(1);

        // Two stars on j1 should show on its own button and also unlock j2 and light the link
        // between them.
        Chapter("jungle").GetMissions()[1].Stars = 2;
        map.Refresh();

        Assert.Equal(before, map.missionButtons);
        Assert.Equal((MissionButtonLook.Available, true), (map.missionButtons[2].look, map.missionButtons[2].Links.Values.Single().isActive));
        Assert.Equal((1, true, 2), (map.selectedMission, map.missionButtons[1].isSelected, map.missionButtons[1].stars));
    }

    [Fact]
    public void AnInitialMissionWithoutAnimationOpensAtOnce()
    {
        // No frame is stepped after this, so the mission must open inside Init, which also clears
        // the pending initial selection.
        map.Init(null, Chapter("jungle"), 0, 1, false, false);

        Assert.Equal((1, false), (map.selectedMission, map.hasInitialSelection));
    }

    // The map's window at 1280 by 720 gives its map 840 high; a shorter one leaves less than the rows need, and the
    // map is drawn smaller. The view scrolls only sideways.
    [Theory]
    [InlineData(840f)]
    [InlineData(640f)]
    public void EveryMissionsRunCountAndStarsStandInsideTheView(float height)
    {
        var window = new SceneObject("Window", rig.Scene.GetCanvas()!.SceneObject);
        window.EnsureRectTransform().WithSize(1840f, height);
        // Built from the blueprint here, since the test measures the scroll view and the parts
        // drawn under each button.
        ExpeditionMissionSelectSubPanel laid = ExpeditionMissionSelectSubPanel.Blueprint.Instantiate(window);
        laid.SceneObject.SetActive(true);
        rig.Engine.Step();

        laid.Init(null, Chapter("jungle"), 0, false, false);
        // A frame must run after Init so that the new buttons are laid out before they are
        // measured.
        rig.Engine.Step();

        // With no vertical scrolling, a part above or below the view could not be brought into
        // sight.
        Assert.False(laid.scrollRect!.Vertical);
        Rect view = WindowRect(laid.scrollRect.Viewport!);
        foreach (ExpeditionMissionSelectButton button in laid.missionButtons)
        {
            foreach (RectTransform part in (RectTransform[])[button.missionStarsTransform!, button.dailyLimit!.RectTransform])
            {
                Rect drawn = WindowRect(part);
                // Only the vertical extent is checked, as sideways overflow can be scrolled to.
                // One window unit of slack absorbs rounding.
                Assert.True(drawn.Y >= view.Y - 1f && drawn.YMax <= view.YMax + 1f, $"{button.SceneObject.Name}'s {part.SceneObject.Name} at {drawn} out of {view}");
            }
        }
    }

    /// <summary>
    /// Gives a component's rectangle in window coordinates, so a part deep inside the scaled map
    /// can be compared with the viewport. The corners are sorted because the mapping may swap top
    /// and bottom.
    /// </summary>
    private Rect WindowRect(Component of)
    {
        Rect local = of.SceneObject.EnsureRectTransform().Rect;
        Vector2 a = rig.Engine.WindowPointOf(of, new Vector2(local.X, local.Y)), b = rig.Engine.WindowPointOf(of, new Vector2(local.XMax, local.YMax));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
