/*
 * Builds the nodes of an on/off switch and wires them into the widget that drives them. The
 * blueprint runs Build, which lays out the track, its two captions and the sliding handle, then
 * adds the widget, hands it these parts and configures it as off. The widget later works out the
 * handle's end stops from the rectangle of the handle's parent, so the handle has to stay a child
 * of the inset area created here.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

public partial class FlexibleUIToggle
{
    public static readonly Vector2 SwitchSize = new(120f, 56f);
    /// <summary>
    /// Side of the square handle. Half of it also goes into the inset of the travel area, so a
    /// change moves both end stops: 44 / 2 + 6 = 28 on each side leaves 120 - 56 = 64 of travel,
    /// and the knob stops 6 short of the track's edge.
    /// </summary>
    private const float HandleSide = 44f;

    /// <summary>An enabled switch, off, in the theme's switch skin.</summary>
    public static readonly Blueprint<FlexibleUIToggle> SwitchBlueprint =
        Blueprint.Create("Flexible Switch", root => Build<FlexibleUIToggle>(root, UiTheme.Default), size: SwitchSize);

    /// <summary>Builds a switch on <paramref name="root"/>: a track with "ON" and "OFF" labels and a handle that slides along it.</summary>
    public static T Build<T>(SceneObject root, UiTheme theme)
        where T : FlexibleUIToggle, new()
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(SwitchSize);
        Image track = root.AddComponent<Image>();
        track.Color = theme.Palette.Frame;
        Toggle control = root.AddComponent<Toggle>();
        control.TargetGraphic = track;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = SwitchSize.X;
        size.MinHeight = size.PreferredHeight = SwitchSize.Y;

        // Each caption takes the half its own state leaves uncovered: the handle rests on the
        // right when on, so the on caption fills the left half.
        Label on = Caption(rect, "On Label", LanguageContext.GetScriptText("toggle_on_text", "ON"), theme, new Vector2(0f, 0f), new Vector2(0.5f, 1f));
        Label off = Caption(rect, "Off Label", LanguageContext.GetScriptText("toggle_off_text", "OFF"), theme, new Vector2(0.5f, 0f), new Vector2(1f, 1f));

        // The handle travels between the edges of this area, inset so that it stays on the track.
        RectTransform area = UiObjects.Create("Handle Area", rect, r => r.Stretch(HandleSide / 2f + 6f, 0f, HandleSide / 2f + 6f, 0f));
        RectTransform handle = UiObjects.Create("Handle", area, r => r.Centre(new Vector2(0.5f, 0.5f), new Vector2(HandleSide, HandleSide)));
        Image offFace = UiObjects.Create<Image>("Handle Off", handle, image => image.RectTransform.Stretch());
        offFace.Color = theme.Palette.Neutral;
        // Faces and captions ignore pointer hits, which leaves them to the track on the toggle's
        // own node.
        offFace.RaycastTarget = false;
        // Created after the off face and at the same size, so that it covers it; the widget fades
        // only this one, and the off face shows as it goes.
        Image onFace = UiObjects.Create<Image>("Handle On", handle, image => image.RectTransform.Stretch());
        onFace.Color = theme.Palette.Accent;
        onFace.RaycastTarget = false;

        // The knob is a rounded chip in each face's colour; a skin that brings its own handle sprites replaces it.
        MarkSprites.ShowChip(offFace, offFace);
        MarkSprites.ShowChip(onFace, onFace);

        // The toggle control is already on this node, where the widget's Awake looks for it.
        T widget = root.AddComponent<T>();
        widget.Toggle = control;
        widget.background = track;
        widget.handle = handle;
        widget.handleImage = onFace;
        widget.handleOffImage = offFace;
        widget.toggleOnLabel = on;
        widget.toggleOffLabel = off;
        widget.Configure(theme.ToggleSkin, ToggleState.ToggledOff);
        return widget;
    }

    private static Label Caption(RectTransform parent, string name, string text, UiTheme theme, Vector2 anchorMin, Vector2 anchorMax)
    {
        Label label = UiObjects.Create<Label>(name, parent, l => l.RectTransform.Place(anchorMin, anchorMax, Vector2.Zero, Vector2.Zero));
        new LabelStyle(theme.Palette.Ink, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family).ApplyTo(label);
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        label.Text = text;
        return label;
    }
}
