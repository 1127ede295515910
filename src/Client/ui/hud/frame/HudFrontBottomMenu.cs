namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The menu at the front bottom, which holds the chat.</summary>
public class HudFrontBottomMenu : HudMenuBase
{
}
