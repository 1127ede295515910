/*
 * Checks the battle speed in its three places: the stored setting, the engine's time scale and the
 * two speed toggles. The rig writes the stored speed to the preferences before the HUD wakes, so
 * each test builds its own rig with the speed it needs and then starts the battle. A time scale of
 * 0 means the battle is held: PauseBattle sets it and fades the controls, and ResumeMinigameBattle
 * on the frame brings back the earlier speed.
 */
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>The battle speed as stored and shown, and the battle held by its windows.</summary>
public sealed class BattleHudSpeedTests
{
    /// <summary>
    /// Speeds 2 and 3 each light their own toggle. The stored 7 and 0 fall back to 1 with both
    /// toggles off; without that, a stored 0 would start a battle that stands still.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, false)]
    [InlineData(2f, 2f, true, false)]
    [InlineData(3f, 3f, false, true)]
    [InlineData(7f, 1f, false, false)]
    [InlineData(0f, 1f, false, false)]
    public void TheStoredSpeedRunsTheBattleAndShowsOnItsToggleAndAnyOtherPlaysAtOne(float stored, float played, bool doubleOn, bool tripleOn)
    {
        using var rig = new BattleHudRig(stored);
        rig.StartAtHerosTurn();

        Assert.Equal(played, rig.Engine.Time.TimeScale);
        Assert.Equal((doubleOn, tripleOn), (rig.Layer.doubleSpeedButton!.Toggle!.IsOn, rig.Layer.tripleSpeedButton!.Toggle!.IsOn));
    }

    [Fact]
    public void TripleTurnedOnOverDoubleEndsAtThreeWithDoubleOffAndTurnedOffAgainGoesBackToOne()
    {
        using var rig = new BattleHudRig(2f);
        rig.StartAtHerosTurn();

        rig.Engine.Click(rig.Layer.tripleSpeedButton!.Toggle!);
        rig.Engine.Step();
        // Turning triple on also turns double off, and that second change must not set the speed
        // back to 1 after triple has set it to 3.
        Assert.Equal((3f, false, true, 3f), (rig.Engine.Time.TimeScale, rig.Layer.doubleSpeedButton!.Toggle!.IsOn, rig.Layer.tripleSpeedButton.Toggle!.IsOn, rig.Layer.battleSpeedSetting.GetValue()));

        rig.Engine.Click(rig.Layer.tripleSpeedButton.Toggle!);
        rig.Engine.Step();
        // Turning triple off leads to 1, not to the 2 that ran before it.
        Assert.Equal((1f, 1f), (rig.Engine.Time.TimeScale, rig.Layer.battleSpeedSetting.GetValue()));
    }

    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(0f, 0f)]
    public void TheLayerGoingAwayTakesASpedUpBattleBackToOneButLeavesAPausedOne(float scale, float after)
    {
        using var rig = new BattleHudRig(3f);
        rig.StartAtHerosTurn();
        // Written straight to the engine, so the 0 case stands for a pause that hiding the layer
        // must not undo.
        rig.Engine.Time.TimeScale = scale;

        new BattleFrameHud(rig.Frame).HideBattleHud();

        Assert.Equal(after, rig.Engine.Time.TimeScale);
    }

    [Fact]
    public void TwoWindowsPausingKeepTheFirstSpeedAndOnlyTheResumeOfAHeldBattleRestartsIt()
    {
        using var rig = new BattleHudRig(2f);
        rig.StartAtHerosTurn();

        rig.Layer.PauseBattle();
        // The second pause finds the scale already at 0. If it remembered that value, the resume
        // below would bring back 0 instead of 2.
        rig.Layer.PauseBattle();
        Assert.Equal((0f, 0f), (rig.Engine.Time.TimeScale, rig.Layer.mainComponentsCanvasGroup!.Alpha));

        rig.Frame.ResumeMinigameBattle();
        Assert.Equal((2f, 1f), (rig.Engine.Time.TimeScale, rig.Layer.mainComponentsCanvasGroup.Alpha));

        // The battle is no longer held here, so another resume must leave this 3 alone and not
        // restore the remembered 2.
        rig.Engine.Time.TimeScale = 3f;
        rig.Frame.ResumeMinigameBattle();
        Assert.Equal(3f, rig.Engine.Time.TimeScale);
    }

    // Held, the battle's controls fade out under its window, and a press where they stood goes to what is drawn there.
    [Fact]
    public void WhilePausedTheFadedControlsTakeNoPressAndResumedTheyTakeItAgain()
    {
        using var rig = new BattleHudRig(2f);
        rig.StartAtHerosTurn();
        var speed = rig.Layer.doubleSpeedButton!.Toggle!;
        // Taken while the control is shown, so that both hits test the same point.
        var at = rig.Engine.WindowPointOf(speed);

        rig.Layer.PauseBattle();
        rig.Engine.Step();
        SceneObject? paused = HitCheck.Hit(rig.Engine, at);
        rig.Frame.ResumeMinigameBattle();
        rig.Engine.Step();

        Assert.False(paused != null && UiTestPaths.IsAtOrBelow(paused, rig.Layer.mainComponentsCanvasGroup!.SceneObject), "a press at the faded speed control lands on " + (paused == null ? "nothing" : UiTestPaths.PathOf(paused)));
        Assert.True(HitCheck.Hit(rig.Engine, at) is { } resumed && UiTestPaths.IsAtOrBelow(resumed, speed.SceneObject));
    }

    [Fact]
    public void AnAbilityHeldForASecondWhilePausedOpensItsDescriptionUntilReleasedAndAShortPressOpensNothing()
    {
        using var rig = new BattleHudRig();
        rig.StartAtHerosTurn();
        rig.Layer.PauseBattle();
        // Pausing fades the controls out and they then take no press, so they are shown again for
        // the hold. The blast is also unaffordable at this turn, yet holding it must still open
        // its description.
        rig.Layer.SetVisibility(true);
        var blast = rig.Button("hero_blast");
        var icon = blast.abilityIconButton!;
        var point = rig.Engine.WindowPointOf(icon);
        rig.Engine.MoveMouse(point.X, point.Y);

        rig.Engine.PressMouse();
        rig.Engine.StepFor(0.5);
        rig.Engine.ReleaseMouse();
        // The second after the release shows that the short press does not open the popup late
        // either.
        rig.Engine.StepFor(1.0);
        Assert.Null(blast.descriptionPopup);

        rig.Engine.PressMouse();
        rig.Engine.StepFor(ExpeditionAbilityComponentHold);
        Assert.True(blast.descriptionPopup is { IsDestroyed: false, preventTimeout: true });
        // The popup outlasts a long wait because preventTimeout is set while the button is held;
        // only the release closes it.
        rig.Engine.StepFor(5.0);
        Assert.False(blast.descriptionPopup!.IsDestroyed);

        rig.Engine.ReleaseMouse();
        rig.Engine.Step();
        Assert.Null(blast.descriptionPopup);
    }

    /// <summary>
    /// Built on the component's own hold time, so it follows a change there; the extra 0.1 seconds
    /// carries the hold past the threshold.
    /// </summary>
    private const double ExpeditionAbilityComponentHold = Zorvikar.Client.Features.Battle.Hud.ExpeditionAbilityComponent.HoldSeconds + 0.1;
}
