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
        return hud;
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
