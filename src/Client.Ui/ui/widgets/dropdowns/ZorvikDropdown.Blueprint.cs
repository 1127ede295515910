using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Dropdowns;

public partial class ZorvikDropdown
{
    public static readonly Vector2 ButtonSize = new(300f, 56f);

    /// <summary>
    /// A dropdown: the theme's light button with the picked option's icon and name (a dash while none is picked) and
    /// an arrow, and below it the list, closed, drawn above the interface as the engine's own dropdown lists are.
    /// </summary>
    public static readonly Blueprint<ZorvikDropdown> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Dropdown", root => Build(root, UiTheme.Default), size: ButtonSize);

    public static ZorvikDropdown Build(SceneObject root, UiTheme theme)
    {
        RectTransform frame = root.EnsureRectTransform().WithSize(ButtonSize);
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = ButtonSize.X;
        size.MinHeight = size.PreferredHeight = ButtonSize.Y;

        // The list is the button's sibling, not its child: a tap on the list's background would otherwise reach
        // the button's toggle and close the list.
        RectTransform rect = UiObjects.Create("Button", frame).Stretch();
        Image face = rect.SceneObject.AddComponent<Image>();
        face.Color = theme.Palette.Field;
        EventToggle toggle = rect.SceneObject.AddComponent<EventToggle>();

        Image selectedImage = UiObjects.Create<Image>("Selected Image", rect,
            image => image.RectTransform.Centre(new Vector2(0f, 0.5f), new Vector2(32f, 32f), new Vector2(28f, 0f)));
        selectedImage.PreserveAspect = true;
        selectedImage.RaycastTarget = false;
        selectedImage.Enabled = false;
        Label selectedText = ButtonLabel(rect, "Selected Text", string.Empty, theme.Palette.DarkInk, theme);
        Label placeholder = ButtonLabel(rect, "Placeholder", "-", theme.Palette.Hint, theme);
        Label arrow = ButtonLabel(rect, "Arrow", "v", theme.Palette.Hint, theme);
        arrow.RectTransform.Centre(new Vector2(1f, 0.5f), new Vector2(32f, 32f), new Vector2(-24f, 0f));
        arrow.Alignment = TextAnchor.MiddleCenter;

        DropdownPopup popup = BuildPopup(frame, theme);
        ZorvikDropdown dropdown = root.AddComponent<ZorvikDropdown>();
        dropdown.toggle = toggle;
        dropdown.selectedText = selectedText;
        dropdown.selectedImage = selectedImage;
        dropdown.popup = popup;
        dropdown.placeholders = [placeholder.SceneObject];
        dropdown.entryBlueprint = DropdownEntry.Blueprint;
        return dropdown;
    }

    // The list hangs under the button on a canvas of its own, so that it draws over what lies below the dropdown.
    private static DropdownPopup BuildPopup(RectTransform parent, UiTheme theme)
    {
        RectTransform rect = UiObjects.Create("Popup", parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -4f);
        rect.SizeDelta = Vector2.Zero;
        Canvas canvas = rect.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = Dropdown.ListSortingOrder;
        rect.SceneObject.AddComponent<GraphicRaycaster>();
        rect.SceneObject.AddComponent<Image>().Color = theme.Palette.Frame;

        VerticalLayoutGroup rows = rect.SceneObject.AddComponent<VerticalLayoutGroup>();
        rows.Padding = new RectOffset(4, 4, 4, 4);
        rows.Spacing = 2f;
        rows.ChildControlWidth = rows.ChildControlHeight = true;
        rows.ChildForceExpandWidth = true;
        rows.ChildForceExpandHeight = false;
        rect.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        DropdownPopup popup = rect.SceneObject.AddComponent<DropdownPopup>();
        popup.content = rect;
        rect.SceneObject.SetActive(false);
        return popup;
    }

    private static Label ButtonLabel(RectTransform parent, string name, string text, Color colour, UiTheme theme)
    {
        Label label = UiObjects.Create<Label>(name, parent);
        label.RectTransform.Stretch(left: 64f, right: 44f);
        theme.OptionStyle().ApplyTo(label);
        label.Text = text;
        label.Color = colour;
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        return label;
    }
}
