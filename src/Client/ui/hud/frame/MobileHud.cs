using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>
/// The phone layout of the heads-up display. Its main-menu layers sit above the safe area's bottom margin, and two side
/// borders cover the side margins while a window is open.
/// </summary>
public class MobileHud : BaseHud
{
    /// <summary>The layer in front of the main menu.</summary>
    public SceneObject? inFrontMainMenuTransform;

    public RectTransform? leftBorder;
    public RectTransform? rightBorder;

    protected override void Start() => MobileCanvasAdjuster.OnCanvasAdjusterInit(adjuster => adjuster.ApplyOffsetsForHud(this));

    protected override void OnDestroy()
    {
        MobileCanvasAdjuster.RemoveBorders();
        base.OnDestroy();
    }
}
