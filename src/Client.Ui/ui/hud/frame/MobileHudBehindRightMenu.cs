namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The phone layout's behind right menu.</summary>
public class MobileHudBehindRightMenu : HudBehindRightMenu
{
}
