namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The desktop layout's behind right menu.</summary>
public class PCHudBehindRightMenu : HudBehindRightMenu
{
}
