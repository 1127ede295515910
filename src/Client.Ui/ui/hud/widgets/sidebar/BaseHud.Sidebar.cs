using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

namespace Zorvikar.Client.Ui.Hud;

// The frame's side of the sidebars: it decides between expanding, repopulating and collapsing the expanded panel.
public partial class BaseHud
{
    public HudSidebarContainer? sideBarContainer { get; set; }

    public HudExpandedSiderbarContainer? expandedSidebarContainer { get; set; }

    /// <summary>Fills the expanded panel for the button type and switches it on.</summary>
    public virtual void PopulateSidebar(HudSidebarButtonType buttonType)
    {
        if (expandedSidebarContainer == null)
        {
            return;
        }

        expandedSidebarContainer.Init(buttonType);
        expandedSidebarContainer.SceneObject.SetActive(true);
    }

    /// <summary>Clears the city's selection, then opens the expanded panel.</summary>
    public void ExpandSidebar()
    {
        WindowFactory.Instance?.GetEntry<ICityStructures>()?.Deselect();
        sideBarContainer?.ExpandExpandedSidebar();
    }

    public bool IsSidebarCollapsed() => expandedSidebarContainer == null || expandedSidebarContainer.Collapsed;

    public HudExpandedSiderbarContainer? GetExpandedSidebarContainer() => expandedSidebarContainer;

    /// <summary>A closed panel opens on the type; an open one on the same type closes; on another type it is filled again.</summary>
    public void UpdateSidebarState(HudSidebarButtonType buttonType)
    {
        if (expandedSidebarContainer == null)
        {
            return;
        }

        if (IsSidebarCollapsed())
        {
            PopulateSidebar(buttonType);
            ExpandSidebar();
        }
        else if (expandedSidebarContainer.SelectedSidebarButtonType == buttonType)
        {
            CollapseSidebar();
        }
        else
        {
            PopulateSidebar(buttonType);
        }

        sideBarContainer?.hudLeftSidebarInstance?.DeselectAllButtons();
    }

    private void CollapseExpandedSidebar()
    {
        sideBarContainer?.CollapseExpandedSidebar();
        sideBarContainer?.hudLeftSidebarInstance?.DeselectAllButtons();
    }
}
