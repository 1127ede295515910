/*
 * Opens the tactical overview with the HUD's button and checks its rows, its slide and its hold on
 * the battle. OpenOverview clicks, steps one frame and returns the panel, whose subPanelInstance
 * holds the two columns. Tests that need the columns at rest step on for SlideSeconds. The last
 * test stacks the overview, pause and log windows and closes them one by one with Escape, watching
 * the layer's IsPaused and the engine's time scale.
 */
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Battle.Overview;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>The tactical overview, reached by the HUD's overview button, and the battle held while any battle window is open.</summary>
public sealed class BattleOverviewWindowTests : IDisposable
{
    /// <summary>
    /// A stored speed of 2 tells a battle that got its own speed back from one reset to 1 or still
    /// held at 0.
    /// </summary>
    private readonly BattleHudRig rig = new(2f);

    public BattleOverviewWindowTests()
    {
        CampaignWindows.Register(rig.Windows.Factory);
        BattleWindows.Register(rig.Windows.Factory);
        new SceneObject("Input").AddComponent<BaseInputController>();
    }

    public void Dispose()
    {
        rig.Dispose();
    }

    [Fact]
    public void TheOverviewListsBothSidesOfTheWaveTheFallenDimmedAndItsColumnsSlideInWhileTheBattleStandsStill()
    {
        BattleController battle = rig.StartAtHerosTurn();
        BattleActor fallen = battle.GetCurrentEnemyActors()[1];
        // Only the health is set, and the raider is still expected as a row of its column, dimmed
        // and marked out of action.
        fallen.CurrentHealth = 0;

        ExpeditionTacticalOverviewPanel overview = OpenOverview();
        ExpeditionTacticalOverviewSubPanel columns = overview.subPanelInstance!;
        Assert.Equal(0f, rig.Engine.Time.TimeScale);
        // One frame after opening, the player column must be on its way: between 1 and 299 units
        // left of where it comes to rest.
        Assert.InRange(columns.playerRectTransform!.AnchoredPosition.X, columns.playerPanelXPosition - 299f, columns.playerPanelXPosition - 1f);
        // The battle's time scale is 0 here, so the slide has to run on a clock that the pause
        // does not stop.
        rig.Engine.StepFor(ExpeditionTacticalOverviewSubPanel.SlideSeconds);

        Assert.Equal(columns.playerPanelXPosition, columns.playerRectTransform.AnchoredPosition.X, 1);
        Assert.Equal(columns.enemyPanelXPosition, columns.enemyRectTransform!.AnchoredPosition.X, 1);
        // Sorted, so the test fixes which fighters are listed but not their order.
        Assert.Equal(["carrier_hero", "carrier_medic"], columns.playerActorList.Select(row => row.nameText!.Text).Order());
        Assert.Equal(2, columns.enemyActorList.Count);
        TacticalOverviewListComponent dimmed = columns.enemyActorList.Single(row => row.assignedActor == fallen);
        Assert.Equal((TacticalOverviewListComponent.FallenAlpha, true), (dimmed.mainContentCanvasGroup!.Alpha, dimmed.outOfActionObject!.ActiveSelf));
        TacticalOverviewListComponent hero = columns.playerActorList.Single(row => row.assignedActor!.Subtype == "hero");
        // These are the 100, 10 and 900 given for the hero in the rig, sorted as text, which puts
        // "10" before "100".
        Assert.Equal(["10", "100", "900"], hero.attributeComponents.Select(row => row.attributeValue!.Text).Order());
        // The armour icon must come after the attribute rows, as the last child of their list.
        Assert.Same(hero.armourIconTransform!.SceneObject, hero.attributeListTransform!.SceneObject.Children[^1]);
        Assert.Equal(3, hero.abilityComponents.Count);
        Assert.Equal((1f, false), (columns.enemyActorList.Single(row => row.assignedActor != fallen).mainContentCanvasGroup!.Alpha, hero.outOfActionObject!.ActiveSelf));
    }

    // The armour class's picture is drawn in its own colours, not in the frame's, which made it dark on the dark row.
    [Fact]
    public void EachRowsArmourClassIsDrawnInItsPicturesOwnColours()
    {
        rig.StartAtHerosTurn();

        ExpeditionTacticalOverviewSubPanel columns = OpenOverview().subPanelInstance!;
        rig.Engine.StepFor(ExpeditionTacticalOverviewSubPanel.SlideSeconds);

        // White as a tint leaves a picture's colours as they are. Both columns are joined so that
        // the enemies' rows are checked too.
        Assert.All(columns.playerActorList.Concat(columns.enemyActorList), row => Assert.Equal(Color.White, row.armourIcon!.Color));
    }

    /// <summary>
    /// The header counts from one, so no completed wave gives WAVE 1 and one completed wave gives
    /// WAVE 2.
    /// </summary>
    [Theory]
    [InlineData(0, "TACTICAL OVERVIEW // WAVE 1")]
    [InlineData(1, "TACTICAL OVERVIEW // WAVE 2")]
    public void TheHeaderEndsWithTheWaveBeingFought(int completed, string header) =>
        Assert.Equal(header, ExpeditionTacticalOverviewPanel.HeaderText(completed));

    [Fact]
    public void WithTheOverviewPauseAndLogOpenTheBattleGoesOnOnlyWhenTheLastCloses()
    {
        rig.StartAtHerosTurn();
        // Opened and closed alone first, to show that a single window gives the battle back at its
        // speed of 2.
        OpenOverview();
        rig.Engine.TapKey(KeyCode.Escape);
        rig.Engine.StepFrames(30);
        Assert.Equal((2f, false), (rig.Engine.Time.TimeScale, rig.Layer.IsPaused));

        ExpeditionTacticalOverviewPanel overview = OpenOverview();
        // The HUD's controls are hidden under the overview; the pause window comes up over it as the HUD's button would bring it.
        Assert.IsType<MinigameBattleHud>(rig.Layer).OnPauseMenuClick();
        rig.Engine.StepFrames(10);
        var pause = (ExpeditionPausedBattlePanel)((ZorvikWindow)ActivityManager.GetCurrentActivity()!.GetCurrentPanel()!).GetContentPanel()!;
        rig.Engine.Click(pause.subPanelInstance!.battleLogButton!);
        rig.Engine.StepFrames(10);

        // Three windows are open now, and each Escape closes the top one: the log, then the pause
        // window, then the overview. The battle must stay held through the first two.
        rig.Engine.TapKey(KeyCode.Escape);
        rig.Engine.StepFrames(30);
        Assert.Equal((0f, true), (rig.Engine.Time.TimeScale, rig.Layer.IsPaused));
        rig.Engine.TapKey(KeyCode.Escape);
        rig.Engine.StepFrames(30);
        Assert.Equal((0f, true), (rig.Engine.Time.TimeScale, rig.Layer.IsPaused));
        // With the log and the pause window gone, the overview is still open, so it alone accounts
        // for the battle being held.
        Assert.True(ActivityManager.GetCurrentActivity()!.Contains(overview.GetWindow()));

        rig.Engine.TapKey(KeyCode.Escape);
        rig.Engine.StepFrames(30);
        Assert.Equal((2f, false), (rig.Engine.Time.TimeScale, rig.Layer.IsPaused));
    }

    private ExpeditionTacticalOverviewPanel OpenOverview()
    {
        rig.Engine.Click(Assert.IsType<MinigameBattleHud>(rig.Layer).tacticalOverviewButton!);
        // A single frame is enough to bring the window up, and it leaves the slide unfinished for
        // the test that checks it partway.
        rig.Engine.Step();
        ZorvikWindow window = Assert.IsType<ZorvikWindow>(ActivityManager.GetCurrentActivity()!.GetCurrentPanel(), exactMatch: false);
        return Assert.IsType<ExpeditionTacticalOverviewPanel>(window.GetContentPanel());
    }
}
