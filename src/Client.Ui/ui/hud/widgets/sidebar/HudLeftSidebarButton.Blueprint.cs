/*
 * Builds the blueprint of one square sidebar button and hands its pieces to the component. The
 * pieces are siblings under the root, created from back to front: highlight, face, icon, badge and
 * count, so the order of creation decides what covers what. Two canvas groups work separately: the
 * one on the root lets HudLeftSidebar fade the whole button, and the one on the highlight controls
 * the highlight alone.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using static Zorvikar.Client.Ui.Hud.Widgets.Sidebar.SidebarParts;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

public partial class HudLeftSidebarButton
{
    /// <summary>The interface icon atlas, which draws a placeholder for any sprite name.</summary>
    public const string IconAtlas = "5ba70d28253a0ee8cb473f5e2437ffc6";

    public static readonly Vector2 ButtonSize = new(88, 88);

    /// <summary>A square button: the highlight behind the face, the icon, and the count on its badge at the bottom.</summary>
    public static readonly Blueprint<HudLeftSidebarButton> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Sidebar Button", root => Build(root, UiTheme.Default), size: ButtonSize);

    private static HudLeftSidebarButton Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(ButtonSize);
        Size(root, ButtonSize.X, ButtonSize.Y);
        CanvasGroup whole = root.AddComponent<CanvasGroup>();

        // The negative insets let the highlight stick out 4 units past the face on each side, so a
        // rim shows although the face covers its middle.
        Image highlight = UiObjects.Create<Image>("Highlight", rect, image => image.RectTransform.Stretch(-4f, -4f, -4f, -4f));
        highlight.Color = theme.Palette.Accent;
        highlight.RaycastTarget = false;
        CanvasGroup highlightGroup = highlight.SceneObject.AddComponent<CanvasGroup>();
        // Invisible at first through its own group, so showing it leaves the rest of the button
        // untouched.
        highlightGroup.Alpha = 0f;

        Image face = UiObjects.Create<Image>("Face", rect, image => image.RectTransform.Stretch());
        face.Color = theme.Palette.Frame;
        // The click area is the face, not the root. The highlight, icon and badge turn off
        // RaycastTarget so that they do not catch the pointer in its place.
        Button button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;

        Image icon = UiObjects.Create<Image>("Icon", rect, image => image.RectTransform.Stretch(16f, 26f, 16f, 6f));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;

        // Anchored along the whole bottom edge, so a width of 0 means no difference from the
        // parent: the badge is 88 wide and 24 high.
        Image badge = UiObjects.Create<Image>("Count Background", rect, image =>
            image.RectTransform.WithAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f)).WithPivot(new Vector2(0.5f, 0f)).WithSize(0f, 24f));
        badge.Color = theme.Palette.Success;
        badge.RaycastTarget = false;
        // Only the image is off; the count label is a separate object with the same placement,
        // made afterwards so that it draws over the badge.
        badge.Enabled = false;
        Label count = Text("Queue", rect, theme.TextSizes.Caption * 0.75f, theme.Palette.Ink, TextAnchor.MiddleCenter);
        count.RectTransform.WithAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f)).WithPivot(new Vector2(0.5f, 0f)).WithSize(0f, 24f);

        HudLeftSidebarButton component = root.AddComponent<HudLeftSidebarButton>();
        component.button = button;
        component.buttonIcon = icon;
        component.backgroundGroup = highlightGroup;
        component.buttonGroup = whole;
        component.countBackground = badge;
        component.queueText = count;
        component.OutpostTasksReference = new AssetReferenceAtlasedSprite(IconAtlas, "outpost_tasks");
        component.MapTasksReference = new AssetReferenceAtlasedSprite(IconAtlas, "map_tasks");
        return component;
    }
}
