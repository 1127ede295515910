/*
 * Plays the battle's pause window through simulated clicks, key taps and stepped frames, then
 * reads the clock's scale, the HUD's canvas group and the window's own widgets. The tests of
 * holding, leaving, restarting and quitting bring a battle to the hero's turn and go through
 * OpenPause. The two theories about wave badges skip the battle: they take a window from the
 * factory, initialise its panel with a chapter of their own and hand it to ActivityManager. That
 * static manager is also where the tests see whether a window is still open, while the rig holds
 * the engine, stage and layer.
 */
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Client.Ui.Presentation.Utils;
using System.Numerics;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>The battle's pause window, reached by the HUD's pause button and left by each of its ways, through the engine's input.</summary>
public sealed class BattlePauseWindowTests : IDisposable
{
    /// <summary>
    /// The "boss_enemy" subtype is what sets this carrier apart from the raider: a wave made of it
    /// shows the boss mark on its badge in place of its number.
    /// </summary>
    private static readonly string Boss = CarrierJson("warlord", 0, 900, 6, 2, 50, [Basic("warlord_basic")], "boss_enemy");

    /// <summary>
    /// The battle speed of 2 differs from the normal 1 on purpose of the assertions: resuming and
    /// restarting must give 2 back, while quitting must leave 1.
    /// </summary>
    private readonly BattleHudRig rig = new(2f);

    public BattlePauseWindowTests()
    {
        // Registration has to come before a window is asked of this factory. xUnit builds a new
        // instance of the class for each test case, so it is done on a fresh rig each time.
        CampaignWindows.Register(rig.Windows.Factory);
        BattleWindows.Register(rig.Windows.Factory);
        new SceneObject("Input").AddComponent<BaseInputController>();
    }

    public void Dispose()
    {
        rig.Dispose();
    }

    [Fact]
    public void ThePauseButtonHoldsAnAttackInFlightUnderItsWindowUntilTheWindowIsLeft()
    {
        BattleController battle = rig.StartAtHerosTurn();
        List<BattleActor> raiders = battle.GetEnemyActorsUnordered();
        rig.Click(rig.Button("hero_basic"));

        ExpeditionPausedBattlePanel panel = OpenPause();
        // Longer than the two seconds that are enough for the hit to land after resuming, so full
        // health here shows the attack was held, not merely slow.
        rig.Engine.StepFor(5.0);

        Assert.Equal((0f, 0f, false), (rig.Engine.Time.TimeScale, rig.Layer.mainComponentsCanvasGroup!.Alpha, rig.Layer.mainComponentsCanvasGroup.Interactable));
        Assert.Equal((battle.Mission, 0), (panel.currentMission, panel.currentWave));
        Assert.All(raiders, raider => Assert.Equal(raider.MaxHealth, raider.CurrentHealth));

        rig.Engine.Click(panel.subPanelInstance!.resumeButton!);
        rig.Engine.StepFor(2.0);
        // One hurt raider is enough, since the attack was launched before the pause and nothing
        // has been clicked since except the resume button.
        Assert.Contains(raiders, raider => raider.CurrentHealth < raider.MaxHealth);
    }

    [Theory]
    [InlineData("continue")]
    [InlineData("escape")]
    public void LeavingThePauseWindowGoesOnAtTheSpeedTheBattleHadAndShowsTheControlsAgain(string way)
    {
        rig.StartAtHerosTurn();
        ExpeditionPausedBattlePanel panel = OpenPause();

        if (way == "escape")
        {
            rig.Engine.TapKey(KeyCode.Escape);
        }
        else
        {
            rig.Engine.Click(panel.subPanelInstance!.resumeButton!);
        }

        // The controls are compared at full alpha, so the window gets 30 frames to close before
        // they are read.
        rig.Engine.StepFrames(30);
        Assert.False(ActivityManager.HasActivity());
        Assert.Equal((2f, 1f, false), (rig.Engine.Time.TimeScale, rig.Layer.mainComponentsCanvasGroup!.Alpha, rig.Layer.IsPaused));
    }

    [Fact]
    public void RestartStartsTheBattleAfreshAtTheStoredSpeed()
    {
        BattleController battle = rig.StartAtHerosTurn();
        rig.Click(rig.Button("hero_basic"));
        // Damage must be seen before the restart, or full health afterwards would prove nothing.
        // The wait gives up after 600 steps.
        Assert.True(rig.Engine.StepUntil(() => battle.GetEnemyActorsUnordered().Any(enemy => enemy.CurrentHealth < enemy.MaxHealth), 60 * 10));
        Assert.True(rig.Engine.StepUntil(rig.HerosTurnShown, 60 * 30));

        ExpeditionPausedBattlePanel panel = OpenPause();
        rig.Engine.Click(panel.subPanelInstance!.restartButton!);
        rig.Engine.Step();

        Assert.False(ActivityManager.HasActivity());
        Assert.True(rig.Engine.StepUntil(rig.HerosTurnShown, 60 * 30), "the restarted battle never came to the hero's turn");
        // The enemies are asked of the same controller again, so these are the actors it holds
        // after the restart and not a list kept from before.
        Assert.All(battle.GetEnemyActorsUnordered(), enemy => Assert.Equal(enemy.MaxHealth, enemy.CurrentHealth));
        Assert.Equal(2f, rig.Engine.Time.TimeScale);
    }

    [Fact]
    public void QuitClosesTheWindowsAndLeavesTheBattleAtNormalSpeed()
    {
        rig.StartAtHerosTurn();
        ExpeditionPausedBattlePanel panel = OpenPause();

        rig.Engine.Click(panel.subPanelInstance!.quitButton!);
        rig.Engine.Step();

        Assert.False(ActivityManager.HasActivity());
        Assert.True(rig.Stage.ExitTransitionPlayed);
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
    }

    /// <summary>
    /// The link's share is the completed waves over the gaps between badges: 2 of 4 waves gives 2 /
    /// 3, 1 of 3 gives 1 / 2, and none completed gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false, false, false }, 2, new[] { "1", "2", "3", "4" }, 2f / 3f)]
    [InlineData(new[] { false, false, false, false }, 0, new[] { "1", "2", "3", "4" }, 0f)]
    [InlineData(new[] { false, true, false }, 1, new[] { "1", WaveBossComponent.BossMark, "3" }, 0.5f)]
    public void TheWavesShowAsBadgesWithTheLinkFilledToTheWaveFoughtAndTheArrowOverIt(bool[] bossWaves, int completed, string[] badges, float link)
    {
        var chapter = Chapter([.. bossWaves.Select(boss => new[] { boss ? Boss : BattleHudRig.Raider })]);
        ZorvikWindow window = rig.Windows.Factory.GetMinigamePauseWindow()!;
        var panel = (ExpeditionPausedBattlePanel)window.GetContentPanel()!;
        panel.Init(chapter.GetMissions()[0], completed);
        ActivityManager.NewActivity(window, false);
        rig.Engine.StepFrames(3);

        ExpeditionPausedBattleSubPanel waves = panel.subPanelInstance!;
        Assert.Equal(badges, waves.waveComponents.Select(badge => badge.waveText!.Text));
        Assert.Equal(new Vector3(link, 1f, 1f), waves.completedLinkRectTransform!.LocalScale);
        // The completed count doubles as the zero-based index of the wave being fought: with 2
        // completed, the arrow stands over the badge reading "3".
        Assert.Equal(waves.waveComponents[completed].Transform.Position.X, waves.arrowRectTransform!.Position.X, 2);
    }

    [Theory]
    [InlineData(8, 6, true)]
    [InlineData(8, 0, true)]
    [InlineData(3, 2, false)]
    public void TheWaveFoughtStaysWhollyInViewOfAStripThatScrollsOnlyWhenItsBadgesDoNotFit(int waveCount, int completed, bool scrolls)
    {
        var chapter = Chapter([.. Enumerable.Range(0, waveCount).Select(_ => new[] { BattleHudRig.Raider })]);
        ZorvikWindow window = rig.Windows.Factory.GetMinigamePauseWindow()!;
        var panel = (ExpeditionPausedBattlePanel)window.GetContentPanel()!;
        panel.Init(chapter.GetMissions()[0], completed);
        ActivityManager.NewActivity(window, false);
        rig.Engine.StepFrames(3);
        ExpeditionPausedBattleSubPanel waves = panel.subPanelInstance!;
        ScrollRect scroll = waves.scrollRect!;

        // The extra unit keeps a rounding difference between content and viewport from counting as
        // a strip that scrolls.
        Assert.Equal(scrolls, scroll.Content!.Rect.Width > scroll.Viewport!.Rect.Width + 1f);
        Assert.True(EngineUIUtils.IsScrollObjectInView(scroll, waves.waveComponents[completed].borderRectTransform!, true));

        // The player scrolls the strip away from the wave fought: the next frame brings it back.
        scroll.NormalizedPosition = new Vector2(completed == 0 ? 1f : 0f, 0.5f);
        // The strip was just sent to the end far from the badge: to 1 for index 0, to 0 for index
        // 6 or 2. Only this one frame is allowed for the correction.
        rig.Engine.Step();
        Assert.True(EngineUIUtils.IsScrollObjectInView(scroll, waves.waveComponents[completed].borderRectTransform!, true));
        Assert.Equal(waves.waveComponents[completed].Transform.Position.X, waves.arrowRectTransform!.Position.X, 2);
    }

    /// <summary>
    /// Needs a battle already started on the rig, as the pause button belongs to its layer. The
    /// type assertions make a wrong layer, window or panel fail here, and the window may be of a
    /// derived type.
    /// </summary>
    private ExpeditionPausedBattlePanel OpenPause()
    {
        MinigameBattleHud layer = Assert.IsType<MinigameBattleHud>(rig.Layer);
        rig.Engine.Click(layer.pauseButton!);
        rig.Engine.StepFrames(30);
        ZorvikWindow window = Assert.IsType<ZorvikWindow>(ActivityManager.GetCurrentActivity()!.GetCurrentPanel(), exactMatch: false);
        return Assert.IsType<ExpeditionPausedBattlePanel>(window.GetContentPanel());
    }
}
