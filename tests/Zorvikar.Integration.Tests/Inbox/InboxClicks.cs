using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Inbox;

/// <summary>The inbox reached as the player reaches it: the HUD's mail button clicked, then a tab.</summary>
internal static class InboxClicks
{
    public static NotificationsPanelController OpenByMail(this LoadingRig rig)
    {
        HudMailButton button = BaseHud.Instance!.SceneObject.GetComponentInChildren<HudMailButton>()!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(button.button!) == null, "the HUD's mail button clickable", TimeSpan.FromSeconds(30));
        rig.Engine.Click(button.button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is NotificationsPanelController { IsInitialized: true }, "the inbox loaded");

        // The window takes clicks once its opening has played.
        rig.StepFrames(60);
        return (NotificationsPanelController)ActivityUtils.GetActivePanel()!;
    }

    public static NotificationTabContent Tab(NotificationsPanelController panel, NotificationsPanelTab type) =>
        panel.tabContents.Single(tab => tab.notificationTabType == type);

    /// <summary>Clicks the tab, then the row it lists that matches, brought up by notches of the wheel where it is far down.</summary>
    public static NotificationRowObject Choose(this LoadingRig rig, NotificationsPanelController panel, NotificationsPanelTab type, Predicate<NotificationRowObject> which)
    {
        NotificationTabContent tab = Tab(panel, type);
        rig.Engine.Click(tab.tab!.GetButton()!);
        rig.StepUntil(() => tab.GetRows().Exists(which), "the row in " + type);
        NotificationRowObject row = tab.GetRows().Find(which)!;
        // The newest row is on top, where the wheel turns over the list.
        rig.Engine.Hover(tab.GetRows().MaxBy(shown => shown.GetNotification()?.notification.GetSentTime() ?? shown.GetNews()?.CreatedTime ?? 0)!.button!);
        for (int notch = 0; notch < 40 && rig.Engine.WhyNotClickable(row.button!) != null; notch++)
        {
            rig.Engine.Scroll(0f, -1f);
            rig.StepFrames(1);
        }

        rig.Engine.Click(row.button!);
        rig.StepFrames(3);
        return row;
    }
}
