using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>The inbox window's panel: its rows come with the inbox; it knows which tab it shows.</summary>
public class NotificationsPanelController : ZorvikContentPanel
{
    public NotificationsPanelTab currentTab { get; private set; }

    public virtual void SetTab(NotificationsPanelTab tab) => currentTab = tab;

    public override void SetHeader()
    {
    }
}
