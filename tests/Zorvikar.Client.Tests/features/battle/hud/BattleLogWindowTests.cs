/*
 * Opens the battle log as a player does, from the HUD's pause button and then the pause window's
 * log button, and compares its rows with the controller's Logger. HeroAttackedOnce must run first
 * so that there are turns to list; OpenPause then holds the battle, and CurrentContent reads
 * whichever window is on top. The frames stepped after each click or key let the windows open and
 * close before they are read.
 */
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Battle.Log;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>The battle log, opened from the pause window by its button and left again, through the engine's input.</summary>
public sealed class BattleLogWindowTests : IDisposable
{
    private readonly BattleHudRig rig = new(2f);

    public BattleLogWindowTests()
    {
        // The windows have to be registered before the first click that opens one; the rig itself
        // registers none unless asked.
        CampaignWindows.Register(rig.Windows.Factory);
        BattleWindows.Register(rig.Windows.Factory);
        new SceneObject("Input").AddComponent<BaseInputController>();
    }

    public void Dispose()
    {
        rig.Dispose();
    }

    [Fact]
    public void TheLogOpensOverThePauseWindowAndClosingItLeavesTheBattleHeldUntilThePauseWindowGoes()
    {
        BattleController battle = HeroAttackedOnce();
        ExpeditionPausedBattlePanel pause = OpenPause();

        rig.Engine.Click(pause.subPanelInstance!.battleLogButton!);
        rig.Engine.StepFrames(10);
        BattleLogPanel log = CurrentContent<BattleLogPanel>();
        // The log has one row more than there are turns, since the wave's heading comes first:
        // three logged turns would give four rows.
        Assert.Equal(battle.Logger.TurnLogs.Count + 1, log.subPanelInstance!.logComponents.Count);
        Assert.Equal("WAVE 1", log.subPanelInstance.logComponents[0].GetComponent<BattleLogWaveComponent>()!.waveText!.Text);

        // Escape closes only the log on top, so the same pause window is current again and the
        // battle is still held.
        rig.Engine.TapKey(KeyCode.Escape);
        rig.Engine.StepFrames(30);
        Assert.Same(pause, CurrentContent<ExpeditionPausedBattlePanel>());
        Assert.Equal((0f, true), (rig.Engine.Time.TimeScale, rig.Layer.IsPaused));

        rig.Engine.Click(pause.subPanelInstance.resumeButton!);
        rig.Engine.StepFrames(30);
        Assert.Equal((2f, false), (rig.Engine.Time.TimeScale, rig.Layer.IsPaused));
    }

    [Fact]
    public void AfterARestartTheLogHoldsOnlyTheNewBattlesTurns()
    {
        HeroAttackedOnce();
        rig.Engine.Click(OpenPause().subPanelInstance!.restartButton!);
        // The rig keeps the same controller over the restart, so its wait for the hero's turn
        // works for the new battle as well.
        Assert.True(rig.Engine.StepUntil(rig.HerosTurnShown, 60 * 30));

        ExpeditionPausedBattlePanel pause = OpenPause();
        rig.Engine.Click(pause.subPanelInstance!.battleLogButton!);
        rig.Engine.StepFrames(10);

        Assert.Equal(rig.Battle!.Logger.TurnLogs.Count + 1, CurrentContent<BattleLogPanel>().subPanelInstance!.logComponents.Count);
    }

    /// <summary>
    /// Waits first, for up to 600 frames, until an enemy has lost health, which proves the attack
    /// landed, and then up to 1800 frames for the hero's next turn, when the buttons are ready
    /// again.
    /// </summary>
    private BattleController HeroAttackedOnce()
    {
        BattleController battle = rig.StartAtHerosTurn();
        rig.Click(rig.Button("hero_basic"));
        Assert.True(rig.Engine.StepUntil(() => battle.GetEnemyActorsUnordered().Any(enemy => enemy.CurrentHealth < enemy.MaxHealth), 60 * 10));
        Assert.True(rig.Engine.StepUntil(rig.HerosTurnShown, 60 * 30));
        return battle;
    }

    private ExpeditionPausedBattlePanel OpenPause()
    {
        rig.Engine.Click(Assert.IsType<MinigameBattleHud>(rig.Layer).pauseButton!);
        rig.Engine.StepFrames(30);
        return CurrentContent<ExpeditionPausedBattlePanel>();
    }

    /// <summary>
    /// Accepts any kind of ZorvikWindow on top, but its content must be exactly T, so a wrong or
    /// missing window fails here and not later in the test.
    /// </summary>
    private static T CurrentContent<T>()
        where T : class
    {
        ZorvikWindow window = Assert.IsType<ZorvikWindow>(ActivityManager.GetCurrentActivity()!.GetCurrentPanel(), exactMatch: false);
        return Assert.IsType<T>(window.GetContentPanel());
    }
}
