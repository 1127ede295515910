using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;

using static Zorvikar.Integration.Tests.Campaign.ShownRewards;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// The program, headless, against the local server: the game scene's start offers the day's reward; the regular window
/// shows the current week and claims today's reward on both copies; while the advent calendar runs its window collects
/// the due days and today's reward, then turns its button into a close.
/// </summary>
public sealed class DailyRewardsByListenerTests : IDisposable
{
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    // The third day of the calendar in the data set, which runs from the first of December 2026.
    private static readonly DateTimeOffset AdventDayThree = new(2026, 12, 3, 10, 0, 0, TimeSpan.Zero);

    private LoadingServer local = new("daily-rewards");
    private LoadingRig? started;

    public void Dispose()
    {
        started?.Dispose();
        local.Dispose();
    }

    private LoadingRig Rig => started!;

    [Fact]
    public void TheSceneOffersTheWeekAndItsClaimIsTakenOnBothCopies()
    {
        DailyRewardsPanel panel = StartAndWaitFor<DailyRewardsPanel>();

        // "dailies" is 2: the first week, entries 0 to 6, with the collect tutorials' rewards on the third and the seventh day.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], panel.dayComponents.Select(day => day.GetDay()));
        Assert.All(panel.dayComponents, day => Assert.True(day.SceneObject.ActiveInHierarchy));
        Assert.Equal(30, panel.dayComponents[2].flattenedRewards!.currencies!.Single(c => c.Subtype == "currency1").Quantity);
        Assert.Equal(3, panel.dayComponents[6].flattenedRewards!.items!.Single(i => i.Subtype == "speedup_15m").Quantity);
        Assert.Equal(50, panel.dayComponents[6].flattenedRewards!.currencies!.Single(c => c.Subtype == "currency1").Quantity);
        int speedUps = Player.GetCurrentPlayer()!.Inventory.Quantity("speedup_15m");

        Click(panel.claimButton!.GetButton()!, "the claim button");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/player/collect_daily"), "the claim's answer", Soon);
        Rig.StepFrames(10);

        Assert.Equal(speedUps + 2, Player.GetCurrentPlayer()!.Inventory.Quantity("speedup_15m"));
        Assert.Equal(3, Player.GetCurrentPlayer()!.GetCounterQuantity(Counter.Dailies));
        Assert.Equal(3L, (long)ServerCopy()["counters"]!.AsArray().Single(c => (string?)c!["subtype"] == "dailies")!["quantity"]!);
        Assert.Equal(ButtonType.Disabled, panel.claimButton.buttonType);
        Assert.True(panel.dayComponents[2].tickmark!.ActiveSelf);
        Assert.Empty(Rig.Desyncs);
    }

    // The third day of the first week adds the day-3 collect tutorial's reward to the day's own: its tile, the window
    // its claim opens and what the server pays for the claim and the tutorial it starts are one figure.
    [Fact]
    public void TheThirdDaysTileItsRewardWindowAndTheServersPaymentHoldTheSameRewards()
    {
        DailyRewardsPanel panel = StartAndWaitFor<DailyRewardsPanel>();
        string[] tile = Contents(panel.dayComponents[2].rewardComponents.Select(shown => shown.GetRewardable()));
        Assert.Equal(["currency1 30", "speedup_15m 2"], tile);
        JsonObject before = ServerCopy();

        string[] window = ClaimThenReadTheTutorialsLine(panel);

        Assert.Equal(tile, window);
        Assert.Equal(tile, Gained(before, ServerCopy()));
        Assert.Empty(Rig.Desyncs);
    }

    // The days marked claimed are the days the server counts as claimed, in the window of the claim and in the window
    // opened again the same day, which shows the day just claimed as today's.
    [Fact]
    public void TheDaysShownClaimedAreTheDaysTheServerCountsAfterTheClaimAndWhenTheWindowOpensAgain()
    {
        DailyRewardsPanel panel = StartAndWaitFor<DailyRewardsPanel>();
        Assert.Equal(Claimed(ServerCopy()), ShownClaimed(panel));

        ClaimThenReadTheTutorialsLine(panel);
        Assert.Equal([0, 1, 2], Claimed(ServerCopy()));

        Click(CityInput.OpenMenu(Rig).dailyRewardButton!, "the menu's daily reward entry");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is DailyRewardsPanel, "the daily window opened again", Soon);
        Rig.StepFrames(30);
        var again = (DailyRewardsPanel)ActivityUtils.GetActivePanel()!;

        Assert.Equal(Claimed(ServerCopy()), ShownClaimed(again));
        Assert.Equal(ColorDefines.dailyRewardSelectedColor, again.dayComponents[2].border!.Color);
        Assert.Empty(Rig.Desyncs);
    }

    // Claims today's reward, reads what its reward window shows and closes it and the daily window; the day-3 collect
    // tutorial that the claim starts waits for them, and its line is read.
    private string[] ClaimThenReadTheTutorialsLine(DailyRewardsPanel panel)
    {
        Click(panel.claimButton!.GetButton()!, "the claim button");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is RewardPanel, "the claim's reward window", Soon);
        Rig.StepFrames(60);
        var window = (RewardPanel)ActivityUtils.GetActivePanel()!;
        string[] shown = Contents(window.rewardPanelAnimatedContainer!.Tiles.Select(tile => tile.SceneObject.GetComponentInChildren<ItemQuantityComponent>()?.GetRewardable()));

        Click(window.dismissButton!, "the reward window's button");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is DailyRewardsPanel, "the daily window again", Soon);
        Rig.StepFrames(30);
        Assert.Equal(Claimed(ServerCopy()), ShownClaimed(panel));
        ActivityManager.Close(false);
        Rig.StepUntil(() => TutorialUIController.Instance?.DialogPanel is { window.SceneObject.ActiveInHierarchy: true }, "the day-3 tutorial's line", Soon);
        Click(TutorialUIController.Instance!.DialogPanel!.continueButton!, "the line's button");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Line.Contains("tutorial_subtype=" + DailyRewardsPanel.DayThreeTutorial, StringComparison.Ordinal)), "the tutorial's step on the server", Soon);
        Rig.StepFrames(30);
        return shown;
    }

    private static int[] ShownClaimed(DailyRewardsPanel panel) => [.. panel.dayComponents.Where(day => day.tickmark!.ActiveSelf).Select(day => day.GetDay())];

    // The days of the first week before the server's count of claims.
    private static int[] Claimed(JsonObject player) =>
        [.. Enumerable.Range(0, (int)Math.Min(DailyRewardsPanel.DaysShown, (long?)player["counters"]!.AsArray().SingleOrDefault(c => (string?)c!["subtype"] == "dailies")?["quantity"] ?? 0))];

    [Fact]
    public void AClaimRefusedAsTakenTodayEndsWithTheServersCopy()
    {
        DailyRewardsPanel panel = StartAndWaitFor<DailyRewardsPanel>();
        // Today's reward and its double were taken on another device since the client loaded.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["last_daily_reward_ts"] = local.Server.UnixNow;
            json["last_daily_double"] = true;
        });

        Click(panel.claimButton!.GetButton()!, "the claim button");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/player/collect_daily" && answer.ErrorCode != 0), "the refusal", Soon);
        CityClicks.AcceptResynchronisation(Rig);

        Assert.False(Player.GetCurrentPlayer()!.CanCollectDailyReward());
        Assert.Equal(2, Player.GetCurrentPlayer()!.GetCounterQuantity(Counter.Dailies));
    }

    [Fact]
    public void WhileTheCalendarRunsItsWindowCollectsTheDueDaysAndTodayThenCloses()
    {
        local.Dispose();
        local = new LoadingServer("advent", new ShiftedClock(AdventDayThree - DateTimeOffset.UtcNow));
        SpecialDailyRewardPanel panel = StartAndWaitFor<SpecialDailyRewardPanel>();
        var days = panel.rowComponents.OfType<SpecialDailyRewardDayComponent>().ToList();
        Assert.Equal(8, days.Count);
        Assert.Equal(8, panel.rowComponents.OfType<DailyRewardDayComponent>().Count());
        Assert.Equal(3, panel.GetClaimableAmount());
        Assert.Equal("Claim all rewards", panel.claimAllButton!.labelText!.Text);

        Click(panel.claimAllButton!.GetButton()!, "the claim-all button");
        Rig.StepUntil(() => local.Server.Answers.Count(answer => answer.Call.Path == "/player/levelup_objective") == 3
            && local.Server.Answers.Any(answer => answer.Call.Path == "/player/collect_daily"), "the claims' answers", Soon);
        Assert.Equal([true, true, true, false], days.Take(4).Select(day => day.claimed));
        Assert.Equal(ButtonType.Disabled, panel.claimAllButton.buttonType);
        // The rewards granted are shown over the calendar; it turns its button into a close once it is seen again.
        while (ActivityUtils.GetActivePanel() is RewardPanel reward)
        {
            Click(reward.dismissButton!, "the reward window's button");
            Rig.StepFrames(30);
        }

        Rig.StepUntil(() => panel.closeButtonAction, "the button turned into a close", Soon);

        JsonNode advent = ServerCopy()["temp_objectives"]!.AsArray().Single(o => (string?)o!["subtype"] == SpecialDailyRewardPanel.tempObjectiveSubtype)!;
        Assert.Equal("3", advent["level"]!.ToJsonString());
        Assert.Equal(3, Player.GetCurrentPlayer()!.GetTempObjectives()!.Single().Level);
        Assert.Equal("Close", panel.claimAllButton.labelText!.Text);
        Assert.All(local.Server.Answers.Where(answer => answer.Call.Path is "/player/levelup_objective" or "/player/collect_daily"), answer => Assert.Equal(0, answer.ErrorCode));

        Click(panel.claimAllButton.GetButton()!, "the close button");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is not SpecialDailyRewardPanel, "the window closed", Soon);
        Assert.Empty(Rig.Desyncs);
    }

    private JsonObject ServerCopy() => local.Server.World.FindOrMakePlayer(1001)!.Copy();

    private T StartAndWaitFor<T>()
        where T : Component
    {
        started = local.Start(settings: () => DailyRewardListener.OfferOnSceneStart = true);
        Rig.StepUntilTheCityUncovered();
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is T, "the offered window", Soon);
        Rig.StepFrames(60);
        return (T)(object)ActivityUtils.GetActivePanel()!;
    }

    private void Click(Component target, string what)
    {
        Rig.StepFrames(30);
        Rig.StepUntil(() => Rig.Engine.WhyNotClickable(target) == null, what + " clickable: " + Rig.Engine.WhyNotClickable(target), Soon);
        Rig.Engine.Click(target);
    }

    /// <summary>The system's clock moved to another day: its time runs on from there, its timers as the system's.</summary>
    private sealed class ShiftedClock(TimeSpan shift) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + shift;
    }
}
