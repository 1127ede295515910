using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud;

// The panels over the scene that hide what lies under them: the header bar along the top with the stamina and fuel
// hanging under it, and the objectives panel; and the controls the HUD shows, which labels on the ground give way to.
public partial class BaseHud : IHudCover
{
    // The controls the HUD shows and the canvas each is drawn on, walked for again only once the scene tree has changed
    // shape: the city's label placement and every world map label ask for them each frame, and walking the whole HUD
    // for each was a sixth of an idle city frame. Their places on screen are still taken afresh on every call.
    private readonly List<Selectable> controls = [];
    private readonly List<Canvas?> controlCanvases = [];
    private long controlsWalkedAt = -1;

    public bool Covers(Rect screenRect)
    {
        HudHeaderBar? header = HeaderBarInstance;
        return Touches(header?.Transform, screenRect)
            || Touches(header?.staminaContainer?.Transform, screenRect)
            || Touches(header?.fuelContainer?.Transform, screenRect)
            || Touches(QuestContainer?.expandedUI, screenRect);
    }

    public void CollectCovers(List<Rect> screenRects)
    {
        HudHeaderBar? header = HeaderBarInstance;
        AddShown(header?.Transform, screenRects);
        AddShown(header?.staminaContainer?.Transform, screenRects);
        AddShown(header?.fuelContainer?.Transform, screenRects);
        AddShown(QuestContainer?.expandedUI, screenRects);
    }

    public void CollectControls(List<Rect> screenRects)
    {
        WalkControls();
        for (int i = 0; i < controls.Count; i++)
        {
            if (controls[i].Transform is RectTransform rect && controlCanvases[i] is { } canvas)
            {
                screenRects.Add(RectTransformUtility.ScreenRect(rect, canvas.RootCanvas.EventCamera));
            }
        }
    }

    public bool TouchesControl(Rect screenRect)
    {
        WalkControls();
        for (int i = 0; i < controls.Count; i++)
        {
            if (Touches(controls[i].Transform, screenRect, controlCanvases[i]))
            {
                return true;
            }
        }

        return false;
    }

    private void WalkControls()
    {
        long version = SceneObject.Engine.HierarchyVersion;
        if (version == controlsWalkedAt)
        {
            return;
        }

        controls.Clear();
        controlCanvases.Clear();
        SceneObject.GetComponentsInChildren(controls);
        for (int i = 0; i < controls.Count; i++)
        {
            controlCanvases.Add(controls[i].SceneObject.GetComponentInParent<Canvas>());
        }

        controlsWalkedAt = version;
    }

    // The canvas the panel is drawn on, where the caller keeps it; otherwise it is looked for.
    private static bool Touches(Transform? panel, Rect screenRect, Canvas? canvas = null) =>
        Shown(panel, canvas) is { } shown && shown.Overlaps(screenRect);

    private static void AddShown(Transform? panel, List<Rect> screenRects)
    {
        if (Shown(panel, null) is { } shown)
        {
            screenRects.Add(shown);
        }
    }

    // Where the panel stands on screen, or null while it is gone or hidden.
    private static Rect? Shown(Transform? panel, Canvas? canvas)
    {
        if (panel is not RectTransform rect || !IsAlive(rect) || !rect.SceneObject.ActiveInHierarchy)
        {
            return null;
        }

        ICanvasCamera? camera = (canvas ?? rect.SceneObject.GetComponentInParent<Canvas>())?.RootCanvas.EventCamera;
        return RectTransformUtility.ScreenRect(rect, camera);
    }
}
