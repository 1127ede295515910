/*
 * Builds the node tree of one roster card and hands its parts to the component that fills them.
 * The blueprint's callback makes the root image and button first, then the layers above them, and
 * adds the CarrierListPanelElement last, once there are parts to bind. From then on the element's
 * Init and Refresh decide, through SetOwnedState, what is greyed, lit or hidden. The fields set
 * here are nullable and skipped when null, so a part left unassigned fails silently.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Color = Zorvikar.Engine.Color;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Carriers;

public partial class CarrierListPanelElement
{
    public static readonly Vector2 Size = new(128f, 148f);

    /// <summary>The square picture is the button; the level sits at its foot, the role at its top left, the stars under it.</summary>
    public static readonly Blueprint<CarrierListPanelElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier List Panel Element", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Size);
        HudParts.Fixed(root, Size);
        Image face = root.AddComponent<Image>();
        face.Color = ColorDefines.tertiary20Colour;
        // The face is the button's target graphic; the images laid over it turn RaycastTarget off
        // so that taps fall through to it.
        Button select = root.AddComponent<Button>();
        select.TargetGraphic = face;

        Image glow = UiObjects.Create<Image>("Upgrade Alert Container", rect, i => i.RectTransform.Stretch());
        glow.RaycastTarget = false;
        Image picture = UiObjects.Create<Image>("Carrier Icon", rect, i => i.RectTransform.Stretch(6f, 28f, 6f, 6f));
        picture.RaycastTarget = false;
        // Anchored to the top left corner: offsets from (8, -36) to (36, -8) give a 28 by 28
        // square, 8 units in from both edges.
        Image role = UiObjects.Create<Image>("Role Icon", rect, i => i.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(8f, -36f), new Vector2(36f, -8f)));
        role.RaycastTarget = false;
        Image buy = UiObjects.Create<Image>("Buy Indicator", rect, i => i.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(-30f, -30f), new Vector2(-8f, -8f)));
        buy.Color = ColorDefines.friendlyColor;
        buy.RaycastTarget = false;
        Image upgrade = UiObjects.Create<Image>("Upgrade Indicator", rect, i => i.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(-30f, -30f), new Vector2(-8f, -8f)));
        upgrade.Color = ColorDefines.success90Colour;
        upgrade.RaycastTarget = false;
        // Both marks share one corner and hang under the glow, so switching the glow's node off
        // hides them with it; ShowAlert then turns on just one of the two.
        buy.SceneObject.SetParent(glow.SceneObject);
        upgrade.SceneObject.SetParent(glow.SceneObject);

        Image levelBox = UiObjects.Create<Image>("Level Container", rect, i => i.RectTransform.Place(Vector2.Zero, new Vector2(0f, 0f), new Vector2(6f, 6f), new Vector2(44f, 26f)));
        levelBox.Color = Color.Black with { A = 0.6f };
        levelBox.RaycastTarget = false;
        Label level = HudParts.Text(levelBox.RectTransform, "Level Text", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleCenter, r => r.Stretch());
        // Starts at 48, clear of the level box that ends at 44; on the 128-wide card that leaves
        // 128 - 6 - 48 = 74 units for the stars.
        HorizontalLayoutGroup stars = HudParts.Row(rect, "Rank", 2f, TextAnchor.MiddleRight, r => r.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(48f, 4f), new Vector2(-6f, 26f)));

        CarrierListPanelElement element = root.AddComponent<CarrierListPanelElement>();
        element.BindParts(select, picture, role, level, stars.RectTransform);
        element.levelContainer = levelBox.SceneObject;
        element.upgradeAlertContainer = glow.SceneObject;
        element.glowBorder = glow;
        element.buyIndicator = buy.SceneObject;
        element.upgradeIndicator = upgrade.SceneObject;

        return element;
    });
}
