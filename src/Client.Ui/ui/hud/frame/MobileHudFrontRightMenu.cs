namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The phone layout's front right menu.</summary>
public class MobileHudFrontRightMenu : HudFrontRightMenu
{
}
