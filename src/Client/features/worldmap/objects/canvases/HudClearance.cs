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

    // What the label's place was last judged against: while the engine's placement version, the label's camera, the
    // HUD, the ring, its card and the window up are the same, the label and all it is held against stand where they
    // stood, and its answer holds. Every label of the map judged itself afresh each frame, a still map too.
    private long judgedAt = -1;
    private bool judgedCovered;
    private ICanvasCamera? judgedCamera;
    private BaseHud? judgedHud;
    private WorldMapActionsPanel? judgedRing;
    private object? judgedCard;
    private IPanel? judgedWindow;
    private object? judgedContent;

    protected override void Start() => level = GetComponent<LocationLevelCanvas>();

    protected override void LateUpdate()
    {
        if (canvas == null)
        {
            return;
        }

        bool covered = UnderRing() || UnderMarch() || (canvas.WorldCamera is { } camera && CoveredOnScreen(camera));
        if (canvas.Enabled == covered)
        {
            canvas.Enabled = !covered;
        }
    }

    private bool CoveredOnScreen(ICanvasCamera camera)
    {
        BaseHud? hud = BaseHud.Instance;
        WorldMapActionsPanel? ring = WorldMapSelectionController.Instance?.currentActionsPanel as WorldMapActionsPanel;
        object? card = ring?.InfoPanel;
        IPanel? window = ActivityManager.GetCurrentActivity()?.GetCurrentPanel();
        object? content = (window as ContentWindow)?.ContentPanel;
        long version = SceneObject.Engine.PlacementVersion;
        if (version == judgedAt && ReferenceEquals(camera, judgedCamera) && ReferenceEquals(hud, judgedHud) && ReferenceEquals(ring, judgedRing)
            && ReferenceEquals(card, judgedCard) && ReferenceEquals(window, judgedWindow) && ReferenceEquals(content, judgedContent))
        {
            return judgedCovered;
        }

        Rect screenRect = RectTransformUtility.ScreenRect(canvas!.SceneObject.EnsureRectTransform(), camera);
        judgedCovered = (hud is IHudCover cover && (cover.Covers(screenRect) || cover.TouchesControl(screenRect))) || UnderDockedSearch(window, screenRect)
            || UnderRingCard(ring, screenRect);
        // Taken after the judging, which reads places and moves nothing.
        judgedAt = SceneObject.Engine.PlacementVersion;
        judgedCamera = camera;
        judgedHud = hud;
        judgedRing = ring;
        judgedCard = card;
        judgedWindow = window;
        judgedContent = content;
        return judgedCovered;
    }

    private static bool UnderRingCard(WorldMapActionsPanel? ring, Rect screenRect) =>
        ring != null && ring.SceneObject.ActiveInHierarchy
        && ring.InfoPanel is { } card && card.SceneObject.ActiveInHierarchy && card.Transform is RectTransform rect
        && RectTransformUtility.ScreenRect(rect, rect.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas.EventCamera).Overlaps(screenRect);

    // The search is the one window docked beside the map, which stays in use around it.
    private static bool UnderDockedSearch(IPanel? window, Rect screenRect) =>
        window is ContentWindow { ContentPanel: SearchPanel } docked && docked.SceneObject.ActiveInHierarchy
        && docked.Transform is RectTransform rect
        && RectTransformUtility.ScreenRect(rect, rect.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas.EventCamera).Overlaps(screenRect);

    private bool UnderMarch() =>
        level?.location is { } location && CoreWorldMapController.Instance?.MarchController is { } marches
        && marches.HasMarchAt(location.X, location.Y, MarchStage.Interacting);

    private bool UnderRing() =>
        level?.location is { } location && WorldMapSelectionController.Instance?.currentActionsPanel is { } ring && ring.SceneObject.ActiveInHierarchy
        && ring.selectedTile is { } tile && tile.x == location.X && tile.y == location.Y;
}
