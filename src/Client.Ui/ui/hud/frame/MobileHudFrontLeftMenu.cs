namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The phone layout's front left menu.</summary>
public class MobileHudFrontLeftMenu : HudFrontLeftMenu
{
}
