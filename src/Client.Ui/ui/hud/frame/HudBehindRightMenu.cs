using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Hud.Widgets.Compass;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The menu behind at the right: the carriers, scan, compass, build, world, regions, bookmark, realms and brakka finder buttons.</summary>
public class HudBehindRightMenu : HudMenuBase
{
    public HudCarriersButton? carriersButton;

    public HudScanButton? scanButton;

    public HudCompassButton? compassButton;

    public HudBuildButton? buildButton;

    public PCHudWorldButton? worldButton;

    public HudRegionsButton? regionsButton;

    public HudBookmarkButton? bookmarkButton;

    public HudRealmsButton? realmsButton;

    public ZuverFinder? brakkaFinderButton;

    /// <summary>The row of buttons that slides out to the right while the main menu is open.</summary>
    public RectTransform? containerTransform;

    public CanvasGroup? canvasGroup;

    public float animationTime = 0.5f;

    /// <summary>The row's resting anchored x.</summary>
    public float bottomRightXPosition;

    /// <summary>The row slides out to the right by its width and fades out.</summary>
    public virtual void OnMainMenuOpening(bool animate) => Slide(bottomRightXPosition, OutX(), 1f, 0f, animate);

    /// <summary>The row slides back to its rest and fades in.</summary>
    public virtual void OnMainMenuClosing(bool animate) => Slide(OutX(), bottomRightXPosition, 0f, 1f, animate);

    private float OutX() => bottomRightXPosition + (containerTransform?.Rect.Width ?? 0f);

    private void Slide(float fromX, float toX, float fromAlpha, float toAlpha, bool animate)
    {
        if (containerTransform != null)
        {
            containerTransform.AnchoredPosition = containerTransform.AnchoredPosition with { X = animate ? fromX : toX };
            if (animate)
            {
                containerTransform.MoveAnchored(containerTransform.AnchoredPosition with { X = toX }, animationTime).SetLink(SceneObject);
            }
        }

        if (canvasGroup != null)
        {
            canvasGroup.Alpha = animate ? fromAlpha : toAlpha;
            if (animate)
            {
                canvasGroup.Fade(toAlpha, animationTime).SetLink(SceneObject);
            }
        }
    }
}
