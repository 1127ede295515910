namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The menu at the front right: the objectives widget and the main-menu button.</summary>
public class HudFrontRightMenu : HudMenuBase
{
}
