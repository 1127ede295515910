/*
 * Puts a timer row into the rig's scene, hands it a JobTimer or a group, moves the rig's clock and
 * reads back the row's state. Times are built from rig.Now, so a remaining time is exact until
 * Pass moves the clock. The tests share no rig: one is made on first use, and a test that needs
 * other player data must assign its own before touching the property.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;

/// <summary>A sidebar timer row in a game scene: its button's role as the timer runs, its counter, its click and its end.</summary>
public sealed class TimerRowTests : IDisposable
{
    private SidebarRig? made;

    /// <summary>
    /// Made on first access so that a test can first set the field to a differently configured rig.
    /// Dispose reads the field instead, so it creates no rig just to discard it.
    /// </summary>
    private SidebarRig rig => made ??= new SidebarRig();

    public void Dispose() => made?.Dispose();

    [Theory]
    [InlineData(TimerType.Research, TimerButtonState.InstantFinish)]
    [InlineData(TimerType.Build, TimerButtonState.InstantFinish)]
    [InlineData(TimerType.Upgrade, TimerButtonState.InstantFinish)]
    [InlineData(TimerType.Healing, TimerButtonState.Speedup)]
    [InlineData(TimerType.TrainingTroops, TimerButtonState.Speedup)]
    public void AJobWithFourAndAHalfMinutesOfAFiveMinuteAllowanceLeftIsFinishedForFreeOnlyWhenItsKindAllowsIt(TimerType type, TimerButtonState expected)
    {
        HudExpandedTimerComponent row = rig.Show(HudExpandedTimerComponent.Blueprint);

        // 270 s is within the 300 s allowance, so only the timer's type decides: research, build
        // and upgrade finish for free, while healing and troop training still offer a speed-up.
        row.Init(new JobTimer(type, rig.Now + 270, 3600));

        Assert.Equal(expected, row.GetState());
    }

    [Fact]
    public void ARowOfASpeedUpTurnsToFreeFinishOnceItsTimeRunsIntoTheAllowance()
    {
        HudExpandedTimerComponent row = rig.Show(HudExpandedTimerComponent.Blueprint);
        // Starts two seconds outside the allowance, so the row has to change its state by itself
        // as time passes, without a second Init.
        row.Init(new JobTimer(TimerType.Research, rig.Now + SidebarRig.Allowance + 2, 3600));
        Assert.Equal(TimerButtonState.Speedup, row.GetState());

        // Allowance + 2 - 3 leaves one second less than the allowance.
        rig.Pass(3);

        Assert.Equal(TimerButtonState.InstantFinish, row.GetState());
    }

    // The sidebar fills its rows before it is shown: a row made while hidden counts down once it shows.
    [Fact]
    public void ARowMadeWhileHiddenCountsDownOnceShown()
    {
        HudExpandedTimerComponent row = rig.Show(HudExpandedTimerComponent.Blueprint);
        // Init runs on an inactive object here, so the countdown can't depend on the row being
        // active when it gets its timer.
        row.SceneObject.SetActive(false);
        row.Init(new JobTimer(TimerType.Research, rig.Now + SidebarRig.Allowance + 2, 3600));
        row.SceneObject.SetActive(true);

        rig.Pass(3);

        Assert.Equal(TimerButtonState.InstantFinish, row.GetState());
        // The late start must also leave no "not scheduled" message in the engine's log, which the
        // state alone would not reveal.
        Assert.DoesNotContain(rig.Engine.Logs, entry => entry.Message.Contains("not scheduled", StringComparison.Ordinal));
    }

    [Fact]
    public void ARowsTimeFollowsItsTimerEachSecondAcrossAChangeOfUnits()
    {
        HudExpandedTimerComponent row = rig.Show(HudExpandedTimerComponent.Blueprint);
        // The start is chosen so that five readings, 3,602 down to 3,598, cross the hour boundary,
        // where the text changes its units.
        row.Init(new JobTimer(TimerType.Research, rig.Now + 3_602, 7_200));

        // 3,602 s is one hour and no minutes, 3,600 s sixty minutes and no seconds, 3,599 s fifty-nine and more.
        for (long left = 3_602; left >= 3_598; left--)
        {
            string shown = TimeUtils.GetTimeDurationText(left);
            // Both the assigned text and the text on display are compared, so a label that is set
            // but not redrawn fails too.
            Assert.Equal((shown, shown), (row.timeRemainingText!.Text, row.timeRemainingText.DisplayedText));
            rig.Pass(1);
        }
    }

    [Fact]
    public void HelpForAPlayerWithoutAnAllianceShowsNoHelpersAndOffersASpeedUp()
    {
        // Has to come before the first use of rig, which would otherwise build the default one.
        // The null entry takes the alliance out of the player's data.
        made = new SidebarRig(("alliance", null));
        HudExpandedTimerComponent row = rig.Show(HudExpandedTimerComponent.Blueprint);

        row.Init(new JobTimer(TimerType.Research, rig.Now + 3600, 3600, allowHelp: true));

        // The timer allows help, yet without an alliance the row falls back to the speed-up, and
        // the helper count still shows as 0/5.
        Assert.Equal(TimerButtonState.Speedup, row.GetState());
        Assert.True(row.assistsContainer!.ActiveSelf);
        Assert.Equal("0/5", row.assistsText!.Text);
    }

    [Fact]
    public void APlayerInAnAllianceIsOfferedHelpForATimerThatTakesIt()
    {
        HudExpandedTimerComponent row = rig.Show(HudExpandedTimerComponent.Blueprint);

        row.Init(new JobTimer(TimerType.Research, rig.Now + 3600, 3600, allowHelp: true));

        Assert.Equal(TimerButtonState.AllianceHelp, row.GetState());
    }

    [Fact]
    public void ATimerThatTakesNoBoostHidesTheButtonAndStandsIdleWithItsName()
    {
        HudExpandedTimerComponent row = rig.Show(HudExpandedTimerComponent.Blueprint);
        // An hour is left and the type is one that can finish for free, so only allowBoosting can
        // make this row idle.
        var timer = new JobTimer(TimerType.Research, rig.Now + 3600, 3600, allowBoosting: false);

        row.Init(timer);

        Assert.Equal(TimerButtonState.Idle, row.GetState());
        // An idle row gives back no timer, even though Init was handed one that is still running.
        Assert.Null(row.GetTimer());
        Assert.False(row.buttonUI!.SceneObject.ActiveSelf);
        Assert.True(row.idleText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARowWhoseTimeIsUpTurnsIdleForGoodAndItsButtonReportsTheCaseNotHandled()
    {
        HudExpandedTimerComponent row = rig.Show(HudExpandedTimerComponent.Blueprint);
        row.Init(new JobTimer(TimerType.Healing, rig.Now + 2, 3600));

        // Three seconds pass on a two-second timer, so the row goes beyond its end rather than
        // stopping on it.
        rig.Pass(3);
        // The click reaches the button's handler after the row has gone idle, a state for which
        // the handler only logs its message.
        rig.Engine.Click(row.buttonUI!.Button!);
        rig.Engine.Step();

        Assert.Equal((TimerButtonState.Idle, false, true), (row.GetState(), row.timerProgress!.SceneObject.ActiveSelf, row.idleText!.SceneObject.ActiveSelf));
        Assert.Null(row.GetTimer());
        Assert.True(rig.Logged("Case not handled."));
    }

    [Fact]
    public void ClickingASpeedUpOpensTheSpeedUpWindowOnTheJob()
    {
        Structure farm = rig.Structure("farm", 3, upgradeSeconds: 3600);
        HudExpandedTimerComponent row = rig.Show(HudExpandedTimerComponent.Blueprint);
        // The timer comes from the farm itself rather than being built by hand, so the window can
        // be traced back to the structure that owns it.
        row.Init(farm.GetUpgradeTimer()!);
        Assert.Equal(TimerButtonState.Speedup, row.GetState());

        rig.Engine.Click(row.buttonUI!.Button!);
        rig.Engine.Step();

        ZorvikWindow window = rig.Windows.Factory.GetSpeedUpPanel()!;
        Assert.True(window.SceneObject.ActiveInHierarchy);
        // Same object, not merely an equal one: the panel must act on the very farm whose row was
        // clicked.
        Assert.Same(farm, ((SpeedUpPanel)window.GetContentPanel()!).upgradeable);
    }

    [Fact]
    public void AnIdleGroupRowShowsTheGroupsNameAndADisabledRowAddsNoSecondClick()
    {
        HudExpandedTimerComponent row = rig.Show(HudExpandedTimerComponent.Blueprint);

        // Counted before the first SetIdle, so whatever listeners the button already has drop out
        // of the comparison.
        int before = row.buttonUI!.Button!.OnClick.ListenerCount;

        row.SetIdle(TimerGroup.Research);
        row.SceneObject.SetActive(false);
        row.SceneObject.SetActive(true);
        row.SetIdle(TimerGroup.Research);

        Assert.Equal((TimerButtonState.Idle, TimerGroup.Research), (row.GetState(), row.timerGroup));
        // Two SetIdle calls and a hide and show in between may add one listener in total; a second
        // would run the click handler twice for one tap.
        Assert.Equal(before + 1, row.buttonUI.Button.OnClick.ListenerCount);
    }
}
