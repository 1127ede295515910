namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The menu behind at the left.</summary>
public class HudBehindLeftMenu : HudMenuBase
{
}
