/*
 * Runs tutorial substeps against the notifications window and checks the tab it shows or the press
 * on its claim-all button. The constructor waits for the city before a test body runs, because the
 * tests open the window and start tutorials at once. OpenInbox puts the window up as a new
 * activity, and Controller starts the substeps. Where the window opens before or after the substep
 * is the point of one test: the tab step waits for it instead of skipping.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial.World;

/// <summary>Tutorial steps over the program's inbox: its tab chosen by a notification category, and its claim-all button pointed at.</summary>
public sealed class InboxActionTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public InboxActionTests()
    {
        rig.Client.StepUntil(() => rig.Client.GameSceneReached, "the city");
        Settle(rig.Client);
    }

    public void Dispose() => rig.Dispose();

    private AbstractTutorialController Controller => rig.Player.Controller!.TutorialController!;

    [Theory]
    [InlineData("Hostile", NotificationsPanelTab.Combat)]
    [InlineData("General", NotificationsPanelTab.Reports)]
    [InlineData("Progress", NotificationsPanelTab.Reports)]
    public void TheTabStepOpensTheCategorysTab(string category, NotificationsPanelTab shown)
    {
        NotificationsPanelController inbox = OpenInbox();
        // News is not among the expected tabs, so the final check cannot pass unless the step
        // itself changed the tab.
        inbox.SetTab(NotificationsPanelTab.News);
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Tab(category));
        rig.Client.StepFrames(2);

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.Equal(shown, inbox.currentTab);
    }

    // Only a category's exact name counts; any other text stands for the first category, which has no tab.
    [Theory]
    [InlineData("hostile", "Alliance")]
    [InlineData("", "Alliance")]
    [InlineData("Passive", "Passive")]
    public void ACategoryWithoutATabSkipsTheStep(string category, string named)
    {
        OpenInbox();
        TutorialProbe.Start(Controller, Tab(category));
        rig.Client.StepFrames(2);

        Assert.Null(Controller.activeTutorial);
        // The logged name tells how the text was read: "hostile" and the empty text both end up as
        // Alliance, while "Passive" is recognised and still has no tab.
        Assert.Contains("Unhandled notification category [" + named + "]", rig.Client.Log.Errors);
    }

    [Fact]
    public void TheTabStepWaitsForTheInboxToOpen()
    {
        ClientTutorial tutorial = TutorialProbe.Start(Controller, Tab("Hostile"));
        // Thirty frames with no inbox: the step must still be at 0 and must have logged its
        // warning, neither completing nor skipping.
        rig.Client.StepFrames(30);
        Assert.Equal(0, tutorial.steps[0].activeSubstep);
        Assert.Contains(SetNotificationTabAction.AwaitingPanel, rig.Client.Log.Warnings);

        // No further frames are stepped after this; those that pass while OpenInbox settles are
        // enough for the waiting step to see the window and finish.
        NotificationsPanelController inbox = OpenInbox();

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.Equal(NotificationsPanelTab.Combat, inbox.currentTab);
    }

    [Fact]
    public void TheClaimAllPressCompletesWithoutClaimingAndClosesTheWindows()
    {
        NotificationsPanelController inbox = OpenInbox();
        ClientTutorial tutorial = TutorialProbe.Start(Controller, new ClientTutorialPressClaimNotificationRewardsSubstep(new PressClaimNotificationRewardsSubstepClient()));
        var overlay = TutorialProbe.AwaitShown(rig.Client);
        // The calls made so far are counted, so that the last check looks only at those sent from
        // the press onwards.
        int calls = rig.Server.Calls.Count;

        Click(rig.Client, overlay.indicatorButton!, "the claim-all indicator");
        Settle(rig.Client);

        Assert.Equal(1, tutorial.steps[0].activeSubstep);
        Assert.False(ActivityManager.HasActivity());
        // The indicator's press completes the step without running the claim: no later call may
        // have "claim" in its path.
        Assert.DoesNotContain(rig.Server.Calls.Skip(calls), call => call.Path.Contains("claim", StringComparison.Ordinal));
    }

    /// <summary>
    /// Opens the inbox without going through the city's HUD. Assert.IsType demands the exact type,
    /// so another panel in front fails here and not later in the test.
    /// </summary>
    private NotificationsPanelController OpenInbox()
    {
        ActivityManager.NewActivity(WindowFactory.Instance!.GetNotificationsPanel(), true);
        Settle(rig.Client);
        return Assert.IsType<NotificationsPanelController>(ActivityUtils.GetActivePanel());
    }

    private static ClientTutorialSetNotificationTabSubstep Tab(string tab) => new(new SetNotificationTabSubstepClient { tab = tab });
}
