/*
 * Lays out a carrier's draggable list icon in code and sets it up for a drag. The blueprint builds
 * the visual parts first, then adds the component and hands them to it, through BindParts or by
 * setting its fields. Init then gives it the transform to ride under and the model to draw. Size
 * is shared by the root rectangle and its fixed layout size, so the two must stay equal.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Color = Zorvikar.Engine.Color;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Icons;

/// <summary>A carrier of a list that the pointer can drag out of its cell, drawn with its picture, level, role and stars.</summary>
public sealed class CarrierDraggableIcon : AbstractCarrierDraggableIcon
{
    public static readonly Vector2 Size = new(112f, 132f);

    /// <summary>The picture is the button; the level at its foot, the role at its top left, the stars beside the level, a frame while selected.</summary>
    public static readonly Blueprint<CarrierDraggableIcon> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Draggable Icon", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Size);
        HudParts.Fixed(root, Size);
        Image face = root.AddComponent<Image>();
        // The root's own image is the button's target graphic, so the background colour and the
        // click area belong to the same object.
        face.Color = ColorDefines.tertiary20Colour;
        Button select = root.AddComponent<Button>();
        select.TargetGraphic = face;
        CanvasGroup group = root.AddComponent<CanvasGroup>();

        Image picture = UiObjects.Create<Image>("Carrier Icon", rect, i => i.RectTransform.Stretch(6f, 28f, 6f, 6f));
        // The pictures laid over the face ignore the pointer, so that presses and drags reach the
        // root, which holds the button and the drag component.
        picture.RaycastTarget = false;
        // Anchored to the top left corner: offsets from 6 to 32 across and from -32 to -6 down
        // give a square of 26.
        Image role = UiObjects.Create<Image>("Role Icon", rect, i => i.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(6f, -32f), new Vector2(32f, -6f)));
        role.RaycastTarget = false;
        Image levelBox = UiObjects.Create<Image>("Level Container", rect, i => i.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(6f, 4f), new Vector2(42f, 24f)));
        levelBox.Color = Color.Black with { A = 0.6f };
        levelBox.RaycastTarget = false;
        Label level = HudParts.Text(levelBox.RectTransform, "Level Text", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleCenter, r => r.Stretch());
        // Stretches along the foot from 46 to 6 short of the right edge: at a width of 112 that
        // leaves 60 for the stars, starting 4 past the level box, which ends at 42.
        HorizontalLayoutGroup stars = HudParts.Row(rect, "Rank", 2f, TextAnchor.MiddleRight, r => r.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(46f, 4f), new Vector2(-6f, 24f)));
        Image overlay = UiObjects.Create<Image>("Selected Overlay", rect, i => i.RectTransform.Stretch());
        overlay.Color = ColorDefines.success90Colour with { A = 0.35f };
        overlay.RaycastTarget = false;
        // The overlay and the mark start hidden, so a new icon looks unselected until it is told
        // otherwise.
        overlay.SceneObject.SetActive(false);
        Image mark = UiObjects.Create<Image>("Selected Icon", rect, i => i.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(-28f, -28f), new Vector2(-6f, -6f)));
        mark.Color = ColorDefines.success90Colour;
        mark.RaycastTarget = false;
        mark.SceneObject.SetActive(false);

        CarrierDraggableIcon icon = root.AddComponent<CarrierDraggableIcon>();
        // The parts are bound before the blueprint returns, so they are in place by the time Init
        // draws the carrier.
        icon.BindParts(select, picture, role, level, stars.RectTransform);
        icon.canvasGroup = group;
        icon.selectedOverlay = overlay.SceneObject;
        icon.selectedIcon = mark.SceneObject;
        return icon;
    });

    /// <summary>Draws the carrier, rank stars included, and rides under <paramref name="newParent"/> while dragged.</summary>
    public override void Init(IPanelContext? context, Transform? newParent, ICarrierElementModel? model)
    {
        movingParentTransform = newParent;
        Init(context, model, displayRank: true);
        // Without a model there is no carrier to pick, so the icon does not take presses.
        isPressable = model != null;
    }
}
