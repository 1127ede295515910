using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.WorldMap.Objects.Canvases;

/// <summary>
/// Hides a world map label, whole, while any of it lies under the HUD's opaque panels or its controls (a march's timer
/// stood through a button's face), under the search docked beside the map, or under the card the ring of actions
/// shows beside it, and a location's level while the ring stands over its cell; shows it again once the camera has
/// moved it clear or the ring has gone: a label half under the header, the search's edge or the card read as cut (a
/// camp's card cut the home's name and a rock's level stood on its top edge), and the ring's top button stood on the
/// level it sits over, which the card beside the ring names.
/// </summary>
public class HudClearance : Component
{
    public Canvas? canvas;

    private LocationLevelCanvas? level;

    protected override void Start() => level = GetComponent<LocationLevelCanvas>();

    protected override void LateUpdate()
    {
        if (canvas == null)
        {
            return;
        }

        bool covered = UnderRing() || UnderMarch() || (canvas.WorldCamera is { } camera && Covered(RectTransformUtility.ScreenRect(canvas.SceneObject.EnsureRectTransform(), camera)));
        if (canvas.Enabled == covered)
        {
            canvas.Enabled = !covered;
        }
    }

    private static bool Covered(Rect screenRect) =>
        (BaseHud.Instance is IHudCover cover && (cover.Covers(screenRect) || cover.TouchesControl(screenRect))) || UnderDockedSearch(screenRect) || UnderRingCard(screenRect);

    private static bool UnderRingCard(Rect screenRect) =>
        WorldMapSelectionController.Instance?.currentActionsPanel is WorldMapActionsPanel ring && ring.SceneObject.ActiveInHierarchy
        && ring.InfoPanel is { } card && card.SceneObject.ActiveInHierarchy && card.Transform is RectTransform rect
        && RectTransformUtility.ScreenRect(rect, rect.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas.EventCamera).Overlaps(screenRect);

    // The search is the one window docked beside the map, which stays in use around it.
    private static bool UnderDockedSearch(Rect screenRect) =>
        ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow { ContentPanel: SearchPanel } window && window.SceneObject.ActiveInHierarchy
        && window.Transform is RectTransform rect
        && RectTransformUtility.ScreenRect(rect, rect.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas.EventCamera).Overlaps(screenRect);

    private bool UnderMarch() =>
        level?.location is { } location && CoreWorldMapController.Instance?.MarchController is { } marches
        && marches.HasMarchAt(location.X, location.Y, MarchStage.Interacting);

    private bool UnderRing() =>
        level?.location is { } location && WorldMapSelectionController.Instance?.currentActionsPanel is { } ring && ring.SceneObject.ActiveInHierarchy
        && ring.selectedTile is { } tile && tile.x == location.X && tile.y == location.Y;
}
