namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>The sidebar's buttons: the operations in the city and those in the field.</summary>
public enum HudSidebarButtonType
{
    BaseOperations = 0,
    World = 1,
}
