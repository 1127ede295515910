namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The phone layout of the battle's heads-up display; its blurred window background reaches the screen's edges.</summary>
public class MobileMinigameHud : MinigameBaseHud
{
    protected override void Start() => MobileCanvasAdjuster.OnCanvasAdjusterInit(adjuster =>
    {
        if (Instance is MobileMinigameHud hud && hud.panelBackgroundBlur is not null)
        {
            adjuster.ApplyOffsetsForMinigameHud(hud);
        }
    });
}
