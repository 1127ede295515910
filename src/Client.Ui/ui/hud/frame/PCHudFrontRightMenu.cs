namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The desktop layout's front right menu.</summary>
public class PCHudFrontRightMenu : HudFrontRightMenu
{
}
