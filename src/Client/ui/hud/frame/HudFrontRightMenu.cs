using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The menu at the front right: the objectives widget and the main-menu button.</summary>
public class HudFrontRightMenu : HudMenuBase
{
    public HudMainMenuButton? mainMenuButton;

    public SceneObject? eventsButton;
}
