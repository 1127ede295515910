namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The desktop layout's front left menu.</summary>
public class PCHudFrontLeftMenu : HudFrontLeftMenu
{
}
