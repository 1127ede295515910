using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

/// <summary>A star of an expedition's result; the battle-end panel animates its two groups, and its state shows or hides the star itself.</summary>
public class ExpeditionAnimatedStar : TogglableIconComponent
{
    public CanvasGroup? starCanvasGroup;
    public CanvasGroup? glowCanvasGroup;

    public override void SetState(bool isActive) => image?.SceneObject.SetActive(isActive);
}
