using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The menu behind at the right: the scan, compass, build, world and regions buttons.</summary>
public class HudBehindRightMenu : HudMenuBase
{
    public HudScanButton? scanButton;

    public HudBuildButton? buildButton;

    public PCHudWorldButton? worldButton;

    public HudRegionsButton? regionsButton;

    /// <summary>The row of buttons that slides out to the right while the main menu is open.</summary>
    public RectTransform? containerTransform;

    public CanvasGroup? canvasGroup;

    public float animationTime = 0.5f;

    /// <summary>The row's resting anchored x.</summary>
    public float bottomRightXPosition;
}
