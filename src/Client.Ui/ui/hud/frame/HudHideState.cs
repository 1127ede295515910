namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The HUD's elements that a tutorial can hide.</summary>
public enum HudHideState
{
    Chat = 0,
    BottomLeftButtons = 1,
    BottomRightButtons = 2,
    SidebarLeft = 3,
    SidebarRight = 4,
    HomeBar = 5,
    Profile = 6,
    HeaderBar = 7,
}
