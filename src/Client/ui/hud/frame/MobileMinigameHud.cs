using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The phone layout of the battle's heads-up display; its blurred window background reaches the screen's edges.</summary>
public class MobileMinigameHud : Component
{
    public PanelBackgroundBlur? panelBackgroundBlur;

    protected override void Start() => MobileCanvasAdjuster.OnCanvasAdjusterInit(adjuster => adjuster.ApplyOffsetsForMinigameHud(this));
}
