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
        NotificationRowObject row = rig.Bring(tab, which);
        rig.Engine.Click(row.button!);
        rig.StepFrames(3);
        return row;
    }

    /// <summary>
    /// The tab's row that matches, once in view: the list makes rows only for the items it shows, so notches of the
    /// wheel over it, up to the newest on top and then down, bring a row elsewhere in the list into being.
    /// </summary>
    public static NotificationRowObject Bring(this LoadingRig rig, NotificationTabContent tab, Predicate<NotificationRowObject> which)
    {
        rig.StepUntil(() => tab.GetRows().Exists(shown => shown.SceneObject.ActiveInHierarchy), "the rows of " + tab.notificationTabType);
        var scroll = tab.tabContent[0].GetComponent<Zorvikar.Engine.Ui.Widgets.ScrollRect>()!;
        rig.Engine.Hover(scroll);
        for (int notch = 0; notch < 400; notch++)
        {
            if (tab.GetRows().Find(shown => which(shown) && shown.SceneObject.ActiveInHierarchy) is { } row && rig.Engine.WhyNotClickable(row.button!) == null)
            {
                return row;
            }

            // Up while the list is below its top in the first half of the notches, down after.
            bool up = notch < 200 && scroll.VerticalNormalizedPosition < 0.999f;
            rig.Engine.Scroll(0f, up ? 1f : -1f);
            rig.StepFrames(1);
        }

        throw new InvalidOperationException("No row of " + tab.notificationTabType + " came into view that matches.");
    }
}
