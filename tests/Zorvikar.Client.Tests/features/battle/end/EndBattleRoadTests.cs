/*
 * Plays a battle through to its victory panel and opens the rewards popup with an empty reward
 * list, both on one BattleHudRig. The constructor registers the battle windows with the rig's
 * factory and adds an input controller, because the tests press buttons through the engine. Both
 * tests step frames, check what is shown, click, then step again before checking what the click
 * did.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Tests.Features.Battle.Hud;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Battle.End;

/// <summary>The end panel at the close of a battle on the battle scene, and the rewards popup, pressed through the engine's input.</summary>
public sealed class EndBattleRoadTests : IDisposable
{
    private readonly BattleHudRig rig = new(2f);

    public EndBattleRoadTests()
    {
        BattleWindows.Register(rig.Windows.Factory);
        new SceneObject("Input").AddComponent<BaseInputController>();
    }

    public void Dispose()
    {
        rig.Dispose();
    }

    [Fact]
    public void AWonBattleEndsInThePanelOverTheHudAndItsContinueButtonLeavesTheBattle()
    {
        BattleController battle = rig.StartAtHerosTurn();
        rig.Layer.ToggleAutoBattle(true);

        // Auto battle plays the turns, so the wait is on the panel's own flag. The 60 * 600 =
        // 36,000 frames are only a ceiling: a stalled battle fails here with the message instead
        // of hanging.
        Assert.True(rig.Engine.StepUntil(() => battle.Logger.EndBattlePanelInstance is ExpeditionEndBattlePanel { panelAnimationsFinished: true }, 60 * 600),
            "the panel never finished its animations");
        var panel = (ExpeditionEndBattlePanel)battle.Logger.EndBattlePanelInstance!;
        Assert.Equal(MinigameOutcome.Victory, panel.lastOutcome);
        Assert.True(panel.SceneObject.ActiveInHierarchy);

        rig.Engine.StepFrames(2);
        rig.Engine.Click(panel.continueButton!.Button!);
        rig.Engine.StepFrames(5);

        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.True(rig.Stage.ExitTransitionPlayed);
    }

    [Fact]
    public void TheRewardsPopupWithNothingEarnedSaysSoAndShowsNoRow()
    {
        ZorvikWindow window = rig.Windows.Factory.GetRewardsPopupWindow()!;
        var popup = Assert.IsType<RewardsPopupPanel>(window.GetContentPanel());

        popup.Init([]);
        ActivityManager.Show(window, false);
        rig.Engine.StepFrames(10);

        Assert.Equal("No rewards earned", popup.rewardSummaryText!.Text);
        Assert.False(popup.rewardRowPanelBlueprintInstance!.SceneObject.ActiveSelf);
        rig.Engine.Click(popup.returnButton!);
        rig.Engine.StepFrames(30);
        // With no current activity the null-conditional gives null, which also passes as not being
        // this window.
        Assert.NotSame(window, ActivityManager.GetCurrentActivity()?.GetCurrentPanel());
    }
}
