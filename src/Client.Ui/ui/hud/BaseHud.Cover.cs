using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud;

// The panels over the scene that hide what lies under them: the header bar along the top with the stamina and fuel
// hanging under it, and the objectives panel; and the controls the HUD shows, which labels on the ground give way to.
public partial class BaseHud : IHudCover
{
    // Filled afresh on each collection, so that asking every frame allocates nothing.
    private readonly List<Selectable> controls = [];

    public bool Covers(Rect screenRect)
    {
        HudHeaderBar? header = HeaderBarInstance;
        return Touches(header?.Transform, screenRect)
            || Touches(header?.staminaContainer?.Transform, screenRect)
            || Touches(header?.fuelContainer?.Transform, screenRect)
            || Touches(QuestContainer?.expandedUI, screenRect);
    }

    public void CollectControls(List<Rect> screenRects)
    {
        controls.Clear();
        SceneObject.GetComponentsInChildren(controls);
        for (int i = 0; i < controls.Count; i++)
        {
            if (controls[i] is { Transform: RectTransform rect } control && control.SceneObject.GetComponentInParent<Canvas>() is { } canvas)
            {
                screenRects.Add(RectTransformUtility.ScreenRect(rect, canvas.RootCanvas.EventCamera));
            }
        }
    }

    public bool TouchesControl(Rect screenRect)
    {
        controls.Clear();
        SceneObject.GetComponentsInChildren(controls);
        for (int i = 0; i < controls.Count; i++)
        {
            if (controls[i].Transform is RectTransform rect && Touches(rect, screenRect))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Touches(Transform? panel, Rect screenRect)
    {
        if (panel is not RectTransform rect || !IsAlive(rect) || !rect.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        ICanvasCamera? camera = rect.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas.EventCamera;
        return RectTransformUtility.ScreenRect(rect, camera).Overlaps(screenRect);
    }
}
