using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// The <see cref="HitCheck"/> where the city's walk does not go: the world map's ring and the windows a player opens
/// there, the windows on the way to a battle as a player opens them, the battle's states, and the first-time
/// tutorial's pointers, each case a state of its own on a program of its own, so that the cases run side by side.
/// </summary>
[LongCases]
public sealed class PressLandsAwayFromTheCityTests
{
    // Long enough for a window's slide and its loads to end, so that what is pressed is what stays on screen.
    private const double SettleSeconds = 1.5;

    // The data set's mine beside the first player's city, and the lair a member of its alliance calls rallies on.
    private static readonly RealmVector Mine = new(110, 126);
    private static readonly RealmVector Lair = new(96, 126);

    private const string World = "the world map";
    private const string City = "the city";

    private const string CampaignMapBackground = "Frame/Content/ExpeditionMissionSelectPanel(Clone)/Expedition Mission Select Sub Panel(Clone)/Scroll View/Viewport/Background Button | " + HitCheck.TakesUnseen;
    private const string CampaignMapBehind = "the campaign's map behind its missions: a press on the empty map, clear over it, closes the mission's popup";

    /// <summary>What the check finds that the design keeps, each with why; the list only shrinks.</summary>
    private static readonly Dictionary<string, string> Kept = new(StringComparer.Ordinal)
    {
        ["ExpeditionMissionSelectPanel over the city | " + CampaignMapBackground] = CampaignMapBehind,
        ["the mission's pop-up over the city | " + CampaignMapBackground] = CampaignMapBehind,
        ["battle HUD | Battle Hud/Battle UI/battle_spot_ui(Clone)/Collider | " + HitCheck.TakesUnseen] =
            "a battle spot's clear press area over its figure, which the battle's scene draws behind the HUD: a press on the figure picks it",
    };

    public static TheoryData<string> WorldStates => ["ring", "teleport", "march", "rally", "search", "region map", "bookmarks", "realms"];

    /// <summary>The world map with the ring on a cell, or a window opened there as a player opens it, and the HUD under it.</summary>
    [Theory]
    [MemberData(nameof(WorldStates))]
    public void EveryPressOverTheWorldMapLandsOnWhatIsDrawnUnderIt(string state)
    {
        Action<LocalGameServer>? setUp = state == "rally" ? ScreenLintTests.JoinAlliance : null;
        using var program = new ProgramOnLocalServer("press-lands-world", seed: setUp);
        WorldRingClicks.OpenWorld(program);
        program.StepFor(SettleSeconds);
        Zorvikar.Client.Data.Model.Cities.City home = Zorvikar.Client.Data.Model.Players.Player.GetCurrentHome()!;
        var free = new RealmVector(home.X + 4, home.Y);
        var hud = BaseHud.Instance!.BehindRightHUDMenu!;
        List<ScreenLintFinding> found = state switch
        {
            "ring" => Ring(program, free, WorldTileActionType.Teleport),
            "teleport" => Pressed(program, WorldRingClicks.TapAndFind(program, free, WorldTileActionType.Teleport), World),
            "march" => Pressed(program, WorldRingClicks.TapAndFind(program, Mine, WorldTileActionType.Gather), World),
            "rally" => Pressed(program, WorldRingClicks.TapAndFind(program, Lair, WorldTileActionType.Rally), World),
            "search" => Pressed(program, hud.scanButton!, World),
            "region map" => Pressed(program, hud.regionsButton!, World),
            "bookmarks" => Pressed(program, hud.bookmarkButton!, World),
            _ => Pressed(program, hud.realmsButton!, World),
        };

        AssertOnlyKept(found);
    }

    public static TheoryData<string> CampaignStates => ["chapters", "campaign map", "mission pop-up", "briefing", "squad set-up"];

    /// <summary>The veteran's way from the HUD's Campaigns button to a mission's squad, each window on the way checked as it is up.</summary>
    [Theory]
    [MemberData(nameof(CampaignStates))]
    public void EveryPressOnTheWayToABattleLandsOnWhatIsDrawnUnderIt(string state)
    {
        using var program = new ProgramOnLocalServer("press-lands-campaign");
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        program.StepFor(SettleSeconds);
        var strip = BaseHud.Instance!.FrontRightHUDMenu!.mainMenuToggleContainer!;
        List<ScreenLintFinding> found = Pressed(program, strip.campaignButton!, City);
        var chapters = (ExpeditionChapterSelectPanel)Up().ContentPanel!;
        if (state != "chapters")
        {
            found = Pressed(program, chapters.chapterEntries[0].chapterButton!, City);
        }

        if (state is "mission pop-up" or "briefing" or "squad set-up")
        {
            var map = Up().SceneObject.GetComponentInChildren<ExpeditionMissionSelectSubPanel>()!;
            program.Engine.Click(map.missionButtons[0].button!);
            program.StepUntil(() => map.missionSelectPopupInstance is { SceneObject.ActiveInHierarchy: true }, "the mission's pop-up");
            program.StepFor(SettleSeconds);
            found = HitCheck.Check(program.Engine, "the mission's pop-up over " + City, Up().SceneObject);
            if (state != "mission pop-up")
            {
                found = Pressed(program, map.missionSelectPopupInstance!.missionButton!, City);
            }
        }

        if (state == "squad set-up")
        {
            found = Pressed(program, Up().SceneObject.GetComponentInChildren<ExpeditionMissionInformationSubPanel>()!.squadSelectButton!, City);
        }

        AssertOnlyKept(found, state switch { "campaign map" => "ExpeditionMissionSelectPanel over " + City, "mission pop-up" => "the mission's pop-up over " + City, _ => state });
    }

    public static TheoryData<string> BattleStates => ["battle HUD", "pause", "victory", "defeat"];

    /// <summary>The veteran's battle on the squad's first turn, its pause window, and its end panel won by clicks and lost.</summary>
    [Theory]
    [MemberData(nameof(BattleStates))]
    public void EveryPressOfABattleLandsOnWhatIsDrawnUnderIt(string state)
    {
        using var program = new ProgramOnLocalServer("press-lands-battle");
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        program.StepFor(SettleSeconds);
        SceneObject hud = StartBattle(program);
        List<ScreenLintFinding> found = state switch
        {
            "battle HUD" => HitCheck.Check(program.Engine, "battle HUD", hud),
            "pause" => Pressed(program, ((MinigameBattleHud)Zorvikar.Client.Ui.Hud.Frame.MinigameBaseHud.Instance!.battleHudInstance!).pauseButton!, "the battle", hud),
            "victory" => Won(program),
            _ => Ended(program, Zorvikar.Client.Data.Model.Campaign.MinigameOutcome.Defeat),
        };

        AssertOnlyKept(found, state);
    }

    // The first chapter's first mission started as a briefing starts it, with the player's first carriers, up to the
    // squad's first turn; the battle's HUD.
    private static SceneObject StartBattle(ProgramOnLocalServer program)
    {
        var session = Zorvikar.Client.Features.ZorvikGameSession.GetCurrentSession()!;
        var owner = (Zorvikar.Client.Data.Model.Players.Player)session.GetPlayer()!;
        session.GetMinigameCache().Init([.. owner.GetMarchCarriers()!.Take(3)], owner.GetBattleChapter("chapter_1")!, 0, 0, 0, 0, 0, false, true);
        HudStateManager.Instance!.SetState(HudState.MinigameBattle, true);
        program.StepUntil(() => BattleController.Instance is { CurrentGameState: GameBattleState.ActionSelection } battle && battle.IsPlayerTurn()
            && Zorvikar.Client.Ui.Hud.Frame.MinigameBaseHud.Instance?.battleHudInstance is MinigameBattleBaseHud { abilityComponents.Count: > 0, mainComponentsCanvasGroup.Interactable: true },
            "the squad's first turn");
        program.StepFor(SettleSeconds);
        return Zorvikar.Client.Ui.Hud.Frame.MinigameBaseHud.Instance!.SceneObject;
    }

    // The battle played by the mouse, each turn the acting carrier's basic attack on the first living enemy, until its
    // end panel stands.
    private static List<ScreenLintFinding> Won(ProgramOnLocalServer program)
    {
        BattleController battle = BattleController.Instance!;
        program.StepUntil(() => battle.Logger.EndBattlePanelInstance is ExpeditionEndBattlePanel { SceneObject.ActiveInHierarchy: true } || (PlayTurn(program, battle) && false), "the end panel of a battle won");
        program.StepFor(3 * SettleSeconds);
        var panel = (ExpeditionEndBattlePanel)battle.Logger.EndBattlePanelInstance!;
        return HitCheck.Check(program.Engine, "end panel, won", panel.SceneObject);
    }

    private static bool PlayTurn(ProgramOnLocalServer program, BattleController battle)
    {
        if (battle.CurrentGameState != GameBattleState.ActionSelection || !battle.IsPlayerTurn()
            || Zorvikar.Client.Ui.Hud.Frame.MinigameBaseHud.GetActiveHud()?.battleHudInstance is not MinigameBattleBaseHud { abilityComponents.Count: > 0 } layer
            || battle.GetCurrentTurnActor() is not { } actor || layer.abilityComponents[actor.GetBasicAttackIndex()].abilityIconButton is not { } basic
            || program.Engine.WhyNotClickable(basic) != null
            || battle.GetCurrentEnemyActors().FirstOrDefault(enemy => enemy.CurrentHealth > 0) is not { } enemy
            || ((Zorvikar.Client.Features.Battle.Field.BattlefieldSpot?)battle.GetSpot(enemy))?.battleSpotUI?.uiCollider is not { } spot)
        {
            return false;
        }

        program.Engine.Click(basic);
        program.StepFor(0);
        if (battle.CurrentGameState == GameBattleState.ActionSelection && program.Engine.WhyNotClickable(spot) == null)
        {
            program.Engine.Click(spot);
        }

        return true;
    }

    // The battle ended as its last wave ends it, then its end panel once it stands with its rewards.
    private static List<ScreenLintFinding> Ended(ProgramOnLocalServer program, Zorvikar.Client.Data.Model.Campaign.MinigameOutcome outcome)
    {
        BattleController battle = BattleController.Instance!;
        battle.EndBattle(outcome);
        program.StepUntil(() => battle.Logger.EndBattlePanelInstance is ExpeditionEndBattlePanel { SceneObject.ActiveInHierarchy: true }, "the end panel");
        program.StepFor(3 * SettleSeconds);
        var panel = (ExpeditionEndBattlePanel)battle.Logger.EndBattlePanelInstance!;
        return HitCheck.Check(program.Engine, "end panel, " + outcome, panel.SceneObject);
    }

    // What the case found fails unless the list keeps it; what the list keeps for the case's states and is no longer
    // found fails too.
    private static void AssertOnlyKept(List<ScreenLintFinding> found, params string[] states)
    {
        var keys = found.Select(f => f.Key).ToHashSet(StringComparer.Ordinal);
        var fresh = found.Where(f => !Kept.ContainsKey(f.Key)).DistinctBy(f => f.Key).Select(f => f.ToString()).ToList();
        var stale = Kept.Keys.Where(key => states.Any(state => key.StartsWith(state + " | ", StringComparison.Ordinal)) && !keys.Contains(key)).ToList();
        Assert.True(fresh.Count == 0 && stale.Count == 0,
            "Presses that land on what is not drawn under them:\n" + string.Join("\n", fresh) + "\nNo longer found (take them off the list):\n" + string.Join("\n", stale));
    }

    private static ContentWindow Up() => (ContentWindow)ActivityManager.GetCurrentActivity()!.GetCurrentPanel()!;

    // The ring of the cell tapped, over the world map's HUD.
    private static List<ScreenLintFinding> Ring(ProgramOnLocalServer program, RealmVector cell, WorldTileActionType action)
    {
        WorldRingClicks.TapAndFind(program, cell, action);
        program.StepFor(SettleSeconds);
        return HitCheck.Check(program.Engine, "world map ring on " + cell.x + "," + cell.y, BaseHud.Instance!.SceneObject);
    }

    // The window the press opens, once it is up and still, and the HUD it leaves in view.
    private static List<ScreenLintFinding> Pressed(ProgramOnLocalServer program, Component control, string over, SceneObject? under = null)
    {
        ContentWindow? before = ActivityManager.GetCurrentActivity()?.GetCurrentPanel() as ContentWindow;
        program.Engine.Click(control);
        ContentWindow? window = null;
        program.StepUntil(() => (window = ActivityManager.GetCurrentActivity()?.GetCurrentPanel() as ContentWindow) is { SceneObject.ActiveInHierarchy: true } up
            && !ReferenceEquals(up, before) && up.GetAnimationState() == PanelAnimState.Idle, "the window " + control.SceneObject.Name + " opens");
        program.StepFor(SettleSeconds);
        string where = window!.ContentPanel?.GetType().Name ?? window.SceneObject.Name;
        return [.. HitCheck.Check(program.Engine, where + " over " + over, window.SceneObject),
            .. HitCheck.Check(program.Engine, "HUD under " + where, under ?? BaseHud.Instance!.SceneObject)];
    }

    // The tutorial's moments are played through in parts, each from the start, checking its own run of pointers.
    private const int TutorialParts = 3;

    private const int PointersAPart = 8;

    // How far off the pointer's press area a press counts as outside it: a press on its very edge may go either way.
    private const float Beside = 4f;

    // The screen's points pressed outside the pointer: a grid this many across and down.
    private const int ScreenAcross = 16;
    private const int ScreenDown = 9;

    public static TheoryData<int> TutorialCases => [.. Enumerable.Range(0, TutorialParts)];

    /// <summary>
    /// The new player's first-time tutorial played by the engine's input to the march on the tower: at each pointer
    /// that stands, every point of the pointer's press area takes the press for the pointer, and while the tutorial
    /// blocks the rest, a press anywhere else lands on the tutorial's own layer (its blocker, its line), reaching no control.
    /// </summary>
    [Theory]
    [MemberData(nameof(TutorialCases))]
    public void AtEachTutorialPointerOnlyThePointedControlTakesAPress(int part)
    {
        var found = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        int blockedPointers = 0;
        using (var program = new ProgramOnLocalServer("press-lands-tutorial", newPlayer: true, clock: new DrivenClock(), clockFollowsFrames: true))
        {
            var play = new FirstTimeTutorialPlay(program);
            play.PlayUntil(() =>
            {
                if (Pointer() is { } pointer && seen.Add(FirstTimeTutorialPlay.Where()) && PartOf(seen.Count - 1) == part)
                {
                    program.StepFor(SettleSeconds);
                    if (Pointer() == pointer)
                    {
                        bool blocked = FirstTimeTutorialPlay.Controller()?.activeTutorial?.IsUIBlocked() == true;
                        found.AddRange(PointerFaults(program, pointer, blocked).Select(fault => FirstTimeTutorialPlay.Where() + ": " + fault));
                        blockedPointers += blocked ? 1 : 0;
                    }
                }

                return FirstTimeTutorialPlay.ActiveSubstep() is Zorvikar.Client.Features.Tutorial.Substeps.Runtime.ClientTutorialAwaitMarchInteractSubstep || PartOf(seen.Count) > part;
            }, "the march on the tower");
        }

        // A tutorial grown shorter would leave a part with no blocked moment of its own, which must not pass unchecked.
        Assert.True(blockedPointers > 0, "part " + part + " met no pointer over a blocked screen among " + seen.Count + " pointers");
        Assert.True(found.Count == 0, "Presses at the tutorial's pointers that land elsewhere:\n" + string.Join("\n", found));
    }

    [Fact]
    public void TheTutorialsPartsTogetherCheckEachPointerOnce()
    {
        var held = Enumerable.Range(0, 4 * TutorialParts * PointersAPart).Select(pointer => Enumerable.Range(0, TutorialParts).Count(part => PartOf(pointer) == part)).ToList();

        Assert.All(held, parts => Assert.Equal(1, parts));
    }

    private static int PartOf(int pointer) => Math.Min(pointer / PointersAPart, TutorialParts - 1);

    // The pointer the running substep stands, with its press area, if one is shown.
    private static TutorialIndicatorOverlay? Pointer() =>
        FirstTimeTutorialPlay.ActiveSubstep() is { } active
            ? FirstTimeTutorialPlay.Overlays().FirstOrDefault(overlay => EngineObject.IsAlive(overlay) && overlay.SceneObject.ActiveInHierarchy && ReferenceEquals(overlay.substep, active)
                && overlay.indicatorButton is { SceneObject.ActiveInHierarchy: true })
            : null;

    // The points of the pointer's press area a press there does not bring to the pointer, and, while the rest is
    // blocked, the points of the screen outside it where a press reaches past the tutorial's layer.
    private static IEnumerable<string> PointerFaults(ProgramOnLocalServer program, TutorialIndicatorOverlay pointer, bool blocked)
    {
        TestEngine engine = program.Engine;
        Zorvikar.Engine.Ui.Widgets.Button button = pointer.indicatorButton!;
        Rect local = button.SceneObject.EnsureRectTransform().Rect;
        Vector2 a = engine.WindowPointOf(button, local.Min), b = engine.WindowPointOf(button, local.Max);
        Rect area = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        SceneObject? layer = CoreCanvasScene.Get()?.GetTutorialTransform()?.SceneObject;
        SceneObject? critical = CoreCanvasScene.Get()?.GetCriticalTransform()?.SceneObject;
        var drawn = engine.ShownGraphics().Where(g => g.Alpha >= 0.3f && g.ShownRect.Width > 0f && g.ShownRect.Height > 0f).ToList();
        bool Under(SceneObject? hit, SceneObject? root) => hit != null && root != null && UiTestPaths.IsAtOrBelow(hit, root);

        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                var point = new Vector2(area.X + 3f + ((area.Width - 6f) * column / 3f), area.Y + 3f + ((area.Height - 6f) * row / 3f));
                // The tutorial's line or a critical box drawn over the pointer takes the press there, as drawn.
                ShownGraphic? top = drawn.LastOrDefault(g => g.ShownRect.Contains(point));
                if (top != null && (Under(top.Graphic.SceneObject, critical) || (Under(top.Graphic.SceneObject, layer) && !Under(top.Graphic.SceneObject, pointer.SceneObject))))
                {
                    continue;
                }

                SceneObject? hit = HitCheck.Hit(engine, point);
                if (!Under(hit, button.SceneObject))
                {
                    yield return $"the pointer's press at ({point.X:0}, {point.Y:0}) lands on " + (hit == null ? "nothing" : UiTestPaths.PathOf(hit));
                }
            }
        }

        for (int row = 0; blocked && row < ScreenDown; row++)
        {
            for (int column = 0; column < ScreenAcross; column++)
            {
                var point = new Vector2((column + 0.5f) * engine.Engine.Screen.Width / ScreenAcross, (row + 0.5f) * engine.Engine.Screen.Height / ScreenDown);
                if (point.X > area.X - Beside && point.X < area.XMax + Beside && point.Y > area.Y - Beside && point.Y < area.YMax + Beside)
                {
                    continue;
                }

                SceneObject? hit = HitCheck.Hit(engine, point);
                if (!Under(hit, layer) && !Under(hit, critical))
                {
                    yield return $"a press at ({point.X:0}, {point.Y:0}), off the pointer, reaches " + (hit == null ? "the scene behind the screen" : UiTestPaths.PathOf(hit));
                }
            }
        }
    }
}
