using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.WorldMap.Objects.Canvases;

/// <summary>
/// Hides a world map label, whole, while any of it lies under the HUD's opaque panels, and shows it again once the
/// camera has moved it clear: a label half under the header read as cut.
/// </summary>
public class HudClearance : Component
{
    public Canvas? canvas;

    protected override void LateUpdate()
    {
        if (canvas == null)
        {
            return;
        }

        bool covered = BaseHud.Instance is IHudCover cover && canvas.WorldCamera is { } camera
            && cover.Covers(RectTransformUtility.ScreenRect(canvas.SceneObject.EnsureRectTransform(), camera));
        if (canvas.Enabled == covered)
        {
            canvas.Enabled = !covered;
        }
    }
}
