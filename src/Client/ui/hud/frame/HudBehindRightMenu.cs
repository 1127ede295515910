namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The menu behind at the right: the scan, compass, build, world and regions buttons.</summary>
public class HudBehindRightMenu : HudMenuBase
{
}
