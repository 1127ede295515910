using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Hud.Frame;

public partial class MobileHud
{
    /// <summary>Longer than any screen is high, so a border turned on its side covers the whole edge.</summary>
    public const float BorderLength = 4000f;

    /// <summary>
    /// The phone layout filling its parent: the five menus with their buttons, the sidebar, the header's place, and
    /// the two side borders outside its left and right edges, hidden until a window opens.
    /// </summary>
    public static readonly Blueprint<MobileHud> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Mobile HUD", Build, startsActive: true);

    private static MobileHud Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();

        // The frame first, so the buttons find the live HUD when they wake.
        MobileHud hud = root.AddComponent<MobileHud>();
        HudFrameParts.Build<MobileHudFrontRightMenu, MobileHudFrontLeftMenu, MobileHudFrontBottomMenu, MobileHudBehindRightMenu, MobileHudBehindLeftMenu>(rect, hud);
        hud.inFrontMainMenuTransform = UiObjects.Create("In Front Main Menu", rect, r => r.Stretch()).SceneObject;
        hud.leftBorder = Border(rect, "Left Border", 0f, -90f);
        hud.rightBorder = Border(rect, "Right Border", 1f, 90f);
        hud.panelBackground = Background(rect);
        // Under the header: the bar turns opaque while a window is open so that the currencies, stamina and fuel stay
        // readable over it, and the picture would have hidden them.
        hud.panelBackground.SceneObject.SiblingIndex = hud.HeaderBarTransform!.SceneObject.SiblingIndex;
        return hud;
    }

    // The picture a full-screen window brings covers the scene and the HUD under it, drawing nothing until such a
    // window opens: without it the window's own background had nowhere to show and the scene showed through.
    private static PanelBackground Background(RectTransform parent)
    {
        RectTransform layer = UiObjects.Create("Panel Background", parent, r => r.Stretch());
        Image image = layer.SceneObject.AddComponent<Image>();
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        image.Enabled = false;
        PanelBackground background = layer.SceneObject.AddComponent<PanelBackground>();
        // Left awake with nothing to draw: a picture that arrives before the layer first wakes would be put out again by its waking.
        background.backgroundImage = image;
        return background;
    }

    // A border stands on its side at the edge: turned a quarter, its height (which the safe-area adjuster sets to the
    // margin) runs outwards across the margin and its width along the whole edge.
    private static RectTransform Border(RectTransform parent, string name, float edge, float degrees)
    {
        RectTransform border = UiObjects.Create(name, parent, r =>
        {
            r.WithAnchors(new Vector2(edge, 0.5f), new Vector2(edge, 0.5f)).WithPivot(new Vector2(0.5f, 1f));
            r.SizeDelta = new Vector2(BorderLength, 0f);
            r.AnchoredPosition = Vector2.Zero;
            r.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        });
        Image image = border.SceneObject.AddComponent<Image>();
        image.Color = UiTheme.Default.Palette.Frame;
        border.SceneObject.SetActive(false);
        return border;
    }
}
