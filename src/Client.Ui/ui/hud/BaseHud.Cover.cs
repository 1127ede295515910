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
    // for each was a sixth of an idle city frame.
    private readonly List<Selectable> controls = [];
    private readonly List<Canvas?> controlCanvases = [];
    private long controlsWalkedAt = -1;

    // Where the panels and the controls stand on screen, taken again only once something that can move a rect on the
    // screen has changed (the engine's placement version) or the header or the objectives panel is another: every
    // world map label asked for all of them each frame, a few hundred labels against every control of the HUD.
    private readonly List<Rect> coverFaces = [];
    private readonly List<Rect> controlFaces = [];
    private readonly List<Rect> touchFaces = [];
    private long facesTakenAt = -1;
    private HudHeaderBar? facesHeader;
    private Transform? facesQuests;

    public bool Covers(Rect screenRect) => AnyOverlaps(Faces().Covers, screenRect);

    public void CollectCovers(List<Rect> screenRects) => screenRects.AddRange(Faces().Covers);

    public void CollectControls(List<Rect> screenRects) => screenRects.AddRange(Faces().Controls);

    public bool TouchesControl(Rect screenRect) => AnyOverlaps(Faces().Touched, screenRect);

    private static bool AnyOverlaps(List<Rect> faces, Rect screenRect)
    {
        for (int i = 0; i < faces.Count; i++)
        {
            if (faces[i].Overlaps(screenRect))
            {
                return true;
            }
        }

        return false;
    }

    // The panels shown (in the order they are asked about), the controls' faces as the label placing collects them
    // (those on a canvas), and the faces a label is held against, alive and shown, each where it stands now.
    private (List<Rect> Covers, List<Rect> Controls, List<Rect> Touched) Faces()
    {
        HudHeaderBar? header = HeaderBarInstance;
        Transform? quests = QuestContainer?.expandedUI;
        long version = SceneObject.Engine.PlacementVersion;
        if (version == facesTakenAt && ReferenceEquals(header, facesHeader) && ReferenceEquals(quests, facesQuests))
        {
            return (coverFaces, controlFaces, touchFaces);
        }

        coverFaces.Clear();
        AddShown(header?.Transform, coverFaces);
        AddShown(header?.staminaContainer?.Transform, coverFaces);
        AddShown(header?.fuelContainer?.Transform, coverFaces);
        AddShown(quests, coverFaces);

        WalkControls();
        controlFaces.Clear();
        touchFaces.Clear();
        for (int i = 0; i < controls.Count; i++)
        {
            if (controls[i].Transform is RectTransform rect && controlCanvases[i] is { } canvas)
            {
                controlFaces.Add(RectTransformUtility.ScreenRect(rect, canvas.RootCanvas.EventCamera));
            }

            if (Shown(controls[i].Transform, controlCanvases[i]) is { } shown)
            {
                touchFaces.Add(shown);
            }
        }

        // Taken after the walk and the measuring, which read the tree and move nothing.
        facesTakenAt = SceneObject.Engine.PlacementVersion;
        facesHeader = header;
        facesQuests = quests;
        return (coverFaces, controlFaces, touchFaces);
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

    private static void AddShown(Transform? panel, List<Rect> screenRects)
    {
        if (Shown(panel, null) is { } shown)
        {
            screenRects.Add(shown);
        }
    }

    // Where the panel stands on screen, or null while it is gone or hidden; the canvas it is drawn on, where the caller
    // keeps it, otherwise it is looked for.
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
