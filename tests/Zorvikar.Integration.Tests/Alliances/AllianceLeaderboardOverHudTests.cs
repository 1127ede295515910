/*
 * Checks the HUD's header bar under two windows opened one after the other: the member window left
 * after the join's reward, and the leaderboards opened from it. The test joins through the profile
 * that OpenProfile returns, dismisses the reward, and passes the same bar object to AssertGivenWay
 * under each window. No window is closed by hand in between, because the handover from one to the
 * next is what is being tested.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, as a newcomer who joins an alliance, closes the join's reward and, in the member window
/// that was waiting behind it, opens the leaderboards: the HUD's stamina and fuel, which hang where a window's title
/// stands, give way to both windows, and the bar behind the currencies stays opaque.
/// </summary>
public sealed class AllianceLeaderboardOverHudTests : IDisposable
{
    private const long Joined = 501;
    /// <summary>
    /// Limit for each wait on a window or on the join, so a missing step fails by name.
    /// </summary>
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    private readonly LoadingServer local = new("alliance-leaderboard-hud");
    private readonly LoadingRig rig;

    public AllianceLeaderboardOverHudTests()
    {
        rig = local.Start();
        // Clicks on the HUD make sense only once the city is uncovered, so the constructor waits
        // for that before the test begins.
        rig.StepUntilTheCityUncovered();
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheMemberWindowAfterTheJoinsRewardAndTheLeaderboardsItOpensKeepStaminaAndFuelHidden()
    {
        JoinAlliancePanel profile = OpenProfile(AllianceMouse.OpenRecommendedPage(rig));
        rig.Engine.Click(profile.joinButton!);
        rig.StepUntil(() => Player.GetCurrentPlayer()!.GetAllianceUid() == Joined, "the join", Soon);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is RewardPanel, "the join's reward", Soon);
        // This click does not wait for the button to become clickable, so the reward window gets
        // thirty frames to settle first.
        rig.StepFrames(30);
        rig.Engine.Click(((RewardPanel)ActivityUtils.GetActivePanel()!).dismissButton!);
        // Nothing here opens the member window; it must come forward by itself once the reward is
        // gone. Its leaderboard button is awaited too, since the next click needs it.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.leaderboardButton: not null }, "the member window", Soon);
        rig.StepFrames(60);
        // The bar is fetched once and checked under both windows, so the second check also shows
        // that the change of window did not bring the gauges back on it.
        HudHeaderBar bar = BaseHud.Instance!.HeaderBarInstance!;
        AssertGivenWay(bar, "the member window");

        var window = (HasAlliancePanel)ActivityUtils.GetActivePanel()!;
        rig.Engine.Click(window.allianceInformationState!.PageInstance!.leaderboardButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is LeaderboardPanel, "the leaderboards", Soon);
        rig.StepFrames(60);

        AssertGivenWay(bar, "the leaderboards");
    }

    /// <summary>
    /// The window's name goes into the failure message, which tells the two calls apart.
    /// </summary>
    private static void AssertGivenWay(HudHeaderBar bar, string window)
    {
        Assert.False(bar.staminaContainer!.ActiveInHierarchy, "stamina under " + window);
        Assert.False(bar.fuelContainer!.ActiveInHierarchy, "fuel under " + window);
        // The alpha is compared exactly, so a bar still fading, at 0.99 for instance, fails. The
        // sixty frames stepped before each call give it time to finish.
        Assert.Equal(1f, bar.backgroundImage!.Color.A);
    }

    private JoinAlliancePanel OpenProfile(RecommendedAlliancePanel search)
    {
        rig.StepUntil(() => search.scrollElements.Count > 0, "the recommended alliances", Soon);
        // Exactly one recommended alliance is expected, so the profile opened is unambiguous.
        rig.Engine.Click(Assert.Single(search.scrollElements).viewButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceProfilePanel { joinAllianceState.joinAlliancePanelInstance.alliance: not null }, "the alliance's profile", Soon);
        rig.StepFrames(60);
        return ((AllianceProfilePanel)ActivityUtils.GetActivePanel()!).joinAllianceState!.joinAlliancePanelInstance!;
    }
}
