using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>The HUD buttons' common shape: a face with a short label and a badge slot at its top right corner.</summary>
public static class HudButtonBlueprints
{
    // Wide enough for the longest single word a HUD button shows ("Regions", "Outpost", "Alliance") in the caption
    // size, so a label breaks only between words.
    public static readonly Vector2 ButtonSize = new(120f, 96f);
    public const float LabelInset = 4f;
    public const float BadgeSize = 40f;

    /// <summary>How far a badge's centre stands inside its control's top right corner: the whole badge stays on its
    /// control, so it never stands past the edge of the strip or window that holds it (the right column's badges stood
    /// past the screen's edge, a menu entry's above its row).</summary>
    public const float BadgeInset = (BadgeSize / 2f) + 4f;

    /// <summary>The count badge: a dot holding its count, hidden until a count is set.</summary>
    public static readonly Blueprint<HUDNotification> Badge = Blueprint.Create("HUD Notification", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        Image dot = root.AddComponent<Image>();
        dot.Color = UiTheme.Default.Palette.Error;
        dot.RaycastTarget = false;
        LayoutElement blip = root.AddComponent<LayoutElement>();
        Label count = UiObjects.Create<Label>("Count", rect, label => label.RectTransform.Stretch());
        UiTheme theme = UiTheme.Default;
        new LabelStyle(theme.Palette.Ink, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family).ApplyTo(count);
        count.Alignment = TextAnchor.MiddleCenter;
        count.RaycastTarget = false;
        HUDNotification badge = root.AddComponent<HUDNotification>();
        badge.image = dot;
        badge.text = count;
        badge.blipLayout = blip;
        return badge;
    }, startsActive: true);

    /// <summary>A button of type <typeparamref name="T"/> showing <paramref name="label"/>; its badge is made under its slot on first need.</summary>
    public static Blueprint<T> Create<T>(string name, string label)
        where T : Component, new() =>
        Blueprint.Create(name, root => Build<T>(root, label, UiTheme.Default), startsActive: true, size: ButtonSize);

    public static T Build<T>(SceneObject root, string label, UiTheme theme)
        where T : Component, new()
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(ButtonSize);
        Image face = root.AddComponent<Image>();
        face.Color = theme.Palette.Frame;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.PreferredWidth = ButtonSize.X;
        size.PreferredHeight = ButtonSize.Y;
        // The label stands below the badge's corner: centred on the whole face, a word's last letters stood under it.
        Label text = UiObjects.Create<Label>("Label", rect, l => l.RectTransform.Stretch(LabelInset, LabelInset, LabelInset, BadgeInset));
        new LabelStyle(theme.Palette.Ink, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family).ApplyTo(text);
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.Text = label;
        RectTransform slot = UiObjects.Create("Badge Slot", rect, r => r.Centre(new Vector2(1f, 1f), new Vector2(BadgeSize, BadgeSize), new Vector2(-BadgeInset, -BadgeInset)));
        slot.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        T made = root.AddComponent<T>();
        if (made is HudButton hud)
        {
            hud.button = button;
            hud.hudNotificationBlueprint = Badge;
            hud.hudNotificationContainer = slot;
        }

        return made;
    }
}
