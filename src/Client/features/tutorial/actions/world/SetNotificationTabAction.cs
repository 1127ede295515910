/*
 * Two waits run one after the other: the first until the notifications panel is active, the second
 * until it no longer reports loading its assets. SetNotificationTab then maps the substep's
 * category name to a tab, sets it and completes, or skips with an error when the category has no
 * tab. Both waits are kept in currentCadence, so Unset stops whichever one is pending.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Switches the open inbox to the tab of the step's notification category, once the inbox has loaded.</summary>
public sealed class SetNotificationTabAction : TutorialAction
{
    public const string AwaitingPanel = "Notifications Panel is not open, awaiting show";

    private NotificationsPanelController? notificationsPanel;
    private NotificationCategory category;
    private Routine? currentCadence;

    public SetNotificationTabAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        // This only leaves a log entry: the wait below starts either way and covers a panel that
        // is already open.
        if (SharedTutorialUtils.GetActivePanel<NotificationsPanelController>() is null)
        {
            LogUtils.LogWarning(AwaitingPanel);
        }

        currentCadence = TutorialCadence.Await(() => SharedTutorialUtils.GetActivePanel<NotificationsPanelController>() is not null, OnPanelShow);
    }

    public override void Unset() => currentCadence = Cadencer.Stop(currentCadence);

    public void OnPanelShow()
    {
        notificationsPanel = SharedTutorialUtils.GetActivePanel<NotificationsPanelController>();
        // The pattern holds the wait only for a panel that reports loading. The new wait replaces
        // the finished one in the field, so Unset can still stop it.
        currentCadence = TutorialCadence.Await(() => notificationsPanel is not { IsLoadingAssets: true }, () =>
        {
            currentCadence = null;
            SetNotificationTab();
        });
    }

    public void SetNotificationTab()
    {
        if (step is not ClientTutorialSetNotificationTabSubstep substep)
        {
            SkipWithError("Assigned substep was null during tutorial action!");
            return;
        }

        // Only a member's exact name counts; anything else stands for the first category, which has no tab.
        category = Enum.GetNames<NotificationCategory>().Contains(substep.GetButtonToPress())
            ? Enum.Parse<NotificationCategory>(substep.GetButtonToPress()!)
            : NotificationCategory.Alliance;
        // For example, "Hostile" gives Combat, while "hostile" matches no member name, becomes
        // Alliance, yields null here and ends in the skip below.
        NotificationsPanelTab? tab = category switch
        {
            NotificationCategory.General or NotificationCategory.Progress => NotificationsPanelTab.Reports,
            NotificationCategory.Hostile => NotificationsPanelTab.Combat,
            _ => null,
        };
        if (tab is not { } shown)
        {
            SkipWithError("Unhandled notification category [" + category + "]");
            return;
        }

        notificationsPanel?.SetTab(shown);
        Complete();
    }
}
