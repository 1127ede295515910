namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The phone layout's behind left menu.</summary>
public class MobileHudBehindLeftMenu : HudBehindLeftMenu
{
}
