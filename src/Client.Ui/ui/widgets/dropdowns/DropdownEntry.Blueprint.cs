/*
 * Builds the standard dropdown row in code and publishes it as a blueprint using the default
 * theme. Build puts the border, layout, toggle and DropdownEntry on the root, with the background,
 * icon and name as children. It then hands those parts and the theme's colours to the entry, whose
 * Init later fills in an option and picks between the colours.
 */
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

public partial class DropdownEntry
{
    public static readonly Vector2 RowSize = new(300f, 48f);

    /// <summary>A list row: a framed face with the option's icon and name; a picked row opens with the accent's frame and text.</summary>
    public static readonly Blueprint<DropdownEntry> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Dropdown Entry", root => Build(root, UiTheme.Default), startsActive: true, size: RowSize);

    public static DropdownEntry Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(RowSize);
        Image border = root.AddComponent<Image>();
        // The face is inset by 2 on each side and drawn over the root's image, so only a thin rim
        // of that image stays visible as the border.
        Image face = UiObjects.Create<Image>("Background", rect, image => image.RectTransform.Stretch(2f, 2f, 2f, 2f));
        face.Color = theme.Palette.Frame;
        // Without this the layout group would place the background as a column beside the icon and
        // name.
        face.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = RowSize.Y;

        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(12, 12, 6, 6);
        row.Spacing = 10f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // Children get their preferred sizes and only the name stretches: 300 less 24 padding, 32
        // icon and 10 spacing leaves it 234.
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;

        Image icon = UiObjects.Create<Image>("Icon", rect);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // Hidden until an option supplies an image, so no blank square shows before then.
        icon.Enabled = false;
        LayoutElement iconSize = icon.SceneObject.AddComponent<LayoutElement>();
        iconSize.PreferredWidth = iconSize.PreferredHeight = 32f;

        Label name = UiObjects.Create<Label>("Name", rect);
        theme.OptionStyle().ApplyTo(name);
        name.Alignment = TextAnchor.MiddleLeft;
        name.RaycastTarget = false;
        name.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;

        Toggle toggle = root.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        // The toggle draws no state change of its own; selection is shown by the colours Init
        // applies.
        toggle.ToggleTransition = ToggleTransition.None;

        DropdownEntry entry = root.AddComponent<DropdownEntry>();
        entry.toggle = toggle;
        entry.displayText = name;
        entry.iconImage = icon;
        entry.borderImage = border;
        entry.backgroundImage = face;
        entry.defaultBorderColour = theme.Palette.Neutral;
        entry.selectedBorderColour = theme.Palette.Accent;
        entry.defaultTextColour = theme.Palette.Ink;
        entry.selectedTextColour = theme.Palette.Accent;
        return entry;
    }
}
