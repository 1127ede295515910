using Zorvikar.Client.Ui.Hud.Widgets.Buttons;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The menu at the front left: the player icon, the alliance and mail buttons.</summary>
public class HudFrontLeftMenu : HudMenuBase
{
    public HudAllianceButton? allianceButton;

    public HudMailButton? notificationButton;
}
