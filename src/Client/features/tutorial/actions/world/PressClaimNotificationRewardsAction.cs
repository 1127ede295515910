/*
 * Set polls for the notifications panel, SpawnIndicator then finds its claim-all button and points
 * at it, and the press completes the step without invoking the button's own click. currentCadence
 * holds the poll while it runs, so that Unset can stop it if the step ends before the panel shows.
 */
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Points at the open inbox's claim-all button; the press only completes, and every window closes when the step ends.</summary>
public sealed class PressClaimNotificationRewardsAction : AbstractPressButtonTutorialAction
{
    private NotificationsPanelController? notificationsPanel;
    private Routine? currentCadence;

    public PressClaimNotificationRewardsAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        // A panel that isn't up is only logged; the wait below still picks it up when it appears.
        if (SharedTutorialUtils.GetActivePanel<NotificationsPanelController>() is null)
        {
            LogUtils.LogWarning(SetNotificationTabAction.AwaitingPanel);
        }

        currentCadence = TutorialCadence.Await(() => SharedTutorialUtils.GetActivePanel<NotificationsPanelController>() is not null, SpawnIndicator);
    }

    public override void Unset()
    {
        currentCadence = Cadencer.Stop(currentCadence);
        StopListeningForPresses();
        RemoveIndicator();
        ActivityManager.Close(false);
    }

    public override void OnIndicatorPressed() => Complete();

    public void SpawnIndicator()
    {
        currentCadence = null;
        notificationsPanel = SharedTutorialUtils.GetActivePanel<NotificationsPanelController>();
        // The panel is looked up afresh, and this one pattern covers both a missing panel and a
        // missing button.
        if (notificationsPanel?.claimAllButton is not { } claimAll)
        {
            SkipWithError("Claim all button was null on the notifications panel");
            return;
        }

        // Listening starts only once there is a button to point at, so a skipped step never
        // listens.
        ListenForPresses();
        ShowIndicator(claimAll);
    }
}
