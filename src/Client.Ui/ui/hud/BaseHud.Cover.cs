using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud;

// The panels over the scene that hide what lies under them: the header bar along the top with the stamina and fuel
// hanging under it, and the objectives panel.
public partial class BaseHud : IHudCover
{
    public bool Covers(Rect screenRect)
    {
        HudHeaderBar? header = HeaderBarInstance;
        return Touches(header?.Transform, screenRect)
            || Touches(header?.staminaContainer?.Transform, screenRect)
            || Touches(header?.fuelContainer?.Transform, screenRect)
            || Touches(QuestContainer?.expandedUI, screenRect);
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
