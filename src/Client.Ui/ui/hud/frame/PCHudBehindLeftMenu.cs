namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The desktop layout's behind left menu.</summary>
public class PCHudBehindLeftMenu : HudBehindLeftMenu
{
}
