using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// The HUD's sidebar collapsed by the player, for a step that points at one of its rows: the step hears it once. The
/// step's own collapse, after the pointed press, is made with the watch stopped.
/// </summary>
internal sealed class SidebarCollapseWatch(Action onCollapsed)
{
    private HudSidebarContainer? listened;

    public void Listen()
    {
        Stop();
        listened = BaseHud.Instance?.sideBarContainer;
        if (listened != null)
        {
            listened.SideBarCollasped += OnCollapsed;
        }
    }

    public void Stop()
    {
        if (listened != null)
        {
            listened.SideBarCollasped -= OnCollapsed;
            listened = null;
        }
    }

    /// <summary>The pointed press: the objectives come back and the sidebar goes, unheard.</summary>
    public void CollapseAfterPress()
    {
        Stop();
        BaseHud.Instance?.QuestContainer?.ShowExpandedUI(true, null, false);
        BaseHud.Instance?.CollapseSidebar();
    }

    private void OnCollapsed()
    {
        Stop();
        onCollapsed();
    }
}
