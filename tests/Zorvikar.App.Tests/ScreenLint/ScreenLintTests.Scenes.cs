using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests.ScreenLint;

// The windows and HUD states reached in a scene other than the city: the battle and its tactical overview, the
// create-rally window over the world map and the region view.
public sealed partial class ScreenLintTests
{
    /// <summary>
    /// Windows the game opens only over a battle, from its HUD, or over the world map, from a cell's ring: they are
    /// checked there, not over the city.
    /// </summary>
    private static readonly HashSet<string> OpenedInTheirScene = new(StringComparer.Ordinal)
    {
        Zorvikar.Client.Features.Battle.Overview.ExpeditionTacticalOverviewPanel.ContentKey,
        Zorvikar.Client.Features.Alliance.Rallies.Start.RallyPanel.ContentKey,
    };

    // The battle's HUD on the squad's first turn of the first chapter's first mission, started as a briefing starts it:
    // the launch cache filled with the player's carriers, then the view switched to the battle; then the tactical
    // overview its button opens.
    private static List<ScreenLintFinding> CheckBattle(ProgramOnLocalServer program, string player)
    {
        string where = player + " | HUD " + HudState.MinigameBattle;
        if (Zorvikar.Client.Features.ZorvikGameSession.GetCurrentSession() is not { } session || session.GetPlayer() is not Zorvikar.Client.Data.Model.Players.Player owner
            || owner.GetBattleChapter("chapter_1") is not { } chapter || owner.GetMarchCarriers() is not { Count: > 0 } carriers)
        {
            return [new(where, ".", "is not shown", "the player has no first chapter or no carrier to start it with")];
        }

        session.GetMinigameCache().Init([.. carriers.Take(3)], chapter, 0, 0, 0, 0, 0, false, true);
        HudStateManager.Instance!.SetState(HudState.MinigameBattle, true);
        program.StepUntil(() => Zorvikar.Client.Features.Battle.BattleController.Instance is { CurrentGameState: Zorvikar.Client.Features.Battle.GameBattleState.ActionSelection } battle
            && battle.IsPlayerTurn() && Zorvikar.Client.Ui.Hud.Frame.MinigameBaseHud.Instance?.battleHudInstance is Zorvikar.Client.Features.Battle.Hud.MinigameBattleBaseHud { abilityComponents.Count: > 0, mainComponentsCanvasGroup.Interactable: true },
            "the squad's first turn");
        program.StepFor(SettleSeconds);
        SceneObject hud = Zorvikar.Client.Ui.Hud.Frame.MinigameBaseHud.Instance!.SceneObject;
        if (program.Engine.ShownGraphics().Count(g => UiTestPaths.IsAtOrBelow(g.Graphic.SceneObject, hud)) < 10)
        {
            return [new(where, ".", "is not shown", "the battle's HUD shows next to nothing")];
        }

        List<ScreenLintFinding> found = ScreenLintChecks.Check(program.Engine, where, hud, false, []);
        found.AddRange(CheckFrame(program, where, FrameScope.Screen));
        found.AddRange(CheckTacticalOverview(program, player));
        return found;
    }

    private static List<ScreenLintFinding> CheckTacticalOverview(ProgramOnLocalServer program, string player)
    {
        string where = player + " | " + Zorvikar.Client.Features.Battle.Overview.ExpeditionTacticalOverviewPanel.ContentKey;
        if (Zorvikar.Client.Ui.Hud.Frame.MinigameBaseHud.Instance?.battleHudInstance is not Zorvikar.Client.Features.Battle.Hud.MinigameBattleHud { tacticalOverviewButton: { } button })
        {
            return [new(where, ".", "is not shown", "the battle's HUD has no tactical overview button")];
        }

        program.Engine.Click(button);
        List<ScreenLintFinding> found = CheckShown<Zorvikar.Client.Features.Battle.Overview.ExpeditionTacticalOverviewPanel>(program, where);

        // Its figures are read against the server's, as the walk reads the windows over the city.
        if (ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window && Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer() is { } owner)
        {
            found.AddRange(WindowAgreement.Disagreements(program.Engine, window, new ServerCopy(program.Server.World, owner.GetUniqueId()))
                .Select(wrong => new ScreenLintFinding(where, wrong.Path, "disagrees with the server", wrong.Seen)));
        }

        return found;
    }

    // The window a player's click opened, once it is the one up, checked as the window keys over the city are.
    private static List<ScreenLintFinding> CheckShown<T>(ProgramOnLocalServer program, string where)
        where T : ContentPanel
    {
        ContentWindow? window = null;
        program.StepUntil(() => (window = ActivityManager.GetCurrentActivity()?.GetCurrentPanel() as ContentWindow) is { ContentPanel: T },
            () => where + " (up instead: " + (ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow { ContentPanel: { } up } ? up.GetType().Name : "no window") + ")");
        program.StepFor(SettleSeconds);
        return [.. ScreenLintChecks.Check(program.Engine, where, window!.SceneObject, true, Backdrops(window)), .. CheckFrame(program, where, WindowScope(program, window)), .. CheckTabs(program, where, window)];
    }

    // The create-rally window of the lair beside home, by the world ring's Rally, for a member whose rank calls
    // rallies; then the city again by the HUD's switch.
    private static List<ScreenLintFinding> CheckCreateRally(ProgramOnLocalServer program, string player)
    {
        string where = player + " | " + Zorvikar.Client.Features.Alliance.Rallies.Start.RallyPanel.ContentKey;
        WorldRingClicks.OpenWorld(program);
        List<ScreenLintFinding> found = [];
        if (Zorvikar.Client.Ui.Presentation.Utils.RallyUtils.CanSendRally())
        {
            program.Engine.Click(WorldRingClicks.TapAndFind(program, new Zorvikar.Client.Data.WorldMap.RealmVector(96, 126), Zorvikar.Client.Assets.Sprites.WorldTileActionType.Rally));
            found = CheckShown<Zorvikar.Client.Features.Alliance.Rallies.Start.RallyPanel>(program, where);
            ActivityManager.Close(false);
            program.StepUntil(() => !ActivityManager.HasActivity() && Settled(HudState.WorldMap), "the world map again after the create-rally window");
        }
        else
        {
            found.Add(new(where, ".", "is not shown", "the player's rank calls no rally"));
        }

        program.Engine.Click(BaseHud.Instance!.BehindRightHUDMenu!.worldButton!);
        program.StepUntil(() => !ActivityManager.HasActivity() && Settled(HudState.PlayerBase), "the city again after the world map");
        program.StepFor(SettleSeconds);
        return found;
    }

    // The region view of the first realm the realm list offers to visit, reached by the world map's Realms button.
    private static List<ScreenLintFinding> CheckRegionView(ProgramOnLocalServer program, string player)
    {
        program.Engine.Click(BaseHud.Instance!.BehindRightHUDMenu!.realmsButton!);
        Zorvikar.Client.Features.WorldMap.Realms.RealmViewPanel? list = null;
        program.StepUntil(() => (list = Zorvikar.Client.Features.WorldMap.Realms.RealmViewPanel.Window()?.GetContentPanel() as Zorvikar.Client.Features.WorldMap.Realms.RealmViewPanel)
            is { } shown && shown.Rows.Any(), "the realm list's rows");
        program.StepFor(SettleSeconds);
        if (list!.Rows.FirstOrDefault(row => row.visitButton is { SceneObject.ActiveInHierarchy: true }) is not { } row)
        {
            return [new(player + " | HUD " + HudState.RegionView, ".", "is not shown", "the realm list offers no realm to visit")];
        }

        RealmListClicks.ScrollInto(program, list, row.visitButton!);
        program.Engine.Click(row.visitButton!);
        program.StepUntil(() => !ActivityManager.HasActivity() && Settled(HudState.RegionView), "the region view");
        program.StepFor(SettleSeconds);
        return CheckHud(program, player, HudState.RegionView);
    }
}
