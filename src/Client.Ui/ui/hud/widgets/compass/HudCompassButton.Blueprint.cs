using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Compass;

public partial class HudCompassButton
{
    // The distance's band along the bottom; the dial's room above it, in which the needle turns whole.
    private const float DistanceBand = 26f;
    private const float DialInset = 8f;

    /// <summary>As long as the dial's room above the distance is high, less a margin: turned any way it stays on the face, off the distance.</summary>
    public static readonly Vector2 NeedleSize = new(10f, HudButtonBlueprints.ButtonSize.Y - DistanceBand - (3 * DialInset));

    /// <summary>
    /// A HUD-sized slot whose fading face is the button: the dial, the needle turning about its centre (pointing up at
    /// rest; the angle runs from the home city to the view's centre, so the offset that turns it back home is 90°) and the distance under it.
    /// </summary>
    public static readonly Blueprint<HudCompassButton> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Compass Button", root => Build(root, UiTheme.Default), startsActive: true, size: HudButtonBlueprints.ButtonSize);

    public static HudCompassButton Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(HudButtonBlueprints.ButtonSize);
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.PreferredWidth = HudButtonBlueprints.ButtonSize.X;
        size.PreferredHeight = HudButtonBlueprints.ButtonSize.Y;

        RectTransform face = UiObjects.Create("Compass", rect, made => made.Stretch());
        CanvasGroup group = face.SceneObject.AddComponent<CanvasGroup>();
        Image dial = face.SceneObject.AddComponent<Image>();
        dial.Color = theme.Palette.Frame;
        Button button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = dial;
        RectTransform container = UiObjects.Create("Compass Container", face, made => made.Stretch(DialInset, DistanceBand + 2f, DialInset, DialInset));
        Image needle = UiObjects.Create<Image>("Needle", container, image => image.RectTransform.Centre(new Vector2(0.5f, 0.5f), NeedleSize, Vector2.Zero));
        needle.Color = theme.Palette.Error;
        needle.RaycastTarget = false;
        Image tip = UiObjects.Create<Image>("Tail", needle.RectTransform, image =>
            image.RectTransform.WithAnchors(Vector2.Zero, new Vector2(1f, 0.5f)).WithPivot(new Vector2(0.5f, 0f)).WithSize(0f, 0f).WithPosition(Vector2.Zero));
        tip.Color = theme.Palette.Ink;
        tip.RaycastTarget = false;
        Label distance = UiObjects.Create<Label>("Distance", face, label =>
            label.RectTransform.WithAnchors(Vector2.Zero, new Vector2(1f, 0f)).WithPivot(new Vector2(0.5f, 0f)).WithSize(0f, DistanceBand - 2f).WithPosition(new Vector2(0f, 2f)));
        new LabelStyle(theme.Palette.Ink, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family).ApplyTo(distance);
        distance.Alignment = TextAnchor.MiddleCenter;
        distance.RaycastTarget = false;

        HudCompassButton made = root.AddComponent<HudCompassButton>();
        made.button = button;
        made.canvasGroup = group;
        made.compassNeedle = needle.RectTransform;
        made.distanceText = distance;
        made.compassContainer = container.SceneObject;
        made.rotationOffsetZ = 90f;
        return made;
    }
}
