/*
 * Builds the requirement row in code and exposes it as a blueprint. Build lays the root out as a
 * horizontal row of tick, texts and Go button over a face image, then adds the component and hands
 * it the parts. That last step matters because SetRequirement and RefreshRequirement reach the
 * labels, border, tick and button only through those properties.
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

namespace Zorvikar.Client.Ui.Widgets;

public partial class MissingRequirementComponent
{
    /// <summary>
    /// Has to stay above Blueprint: static initialisers in a file run from top to bottom, and
    /// Blueprint reads this value for its size, which would otherwise be 0 by 0.
    /// </summary>
    public static readonly Vector2 RowSize = new(480, 72);

    /// <summary>A requirement row: a bordered face with the tick, the name over the description, and the Go button.</summary>
    public static readonly Blueprint<MissingRequirementComponent> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Missing Requirement", root => Build(root, UiTheme.Default), size: RowSize);

    private static MissingRequirementComponent Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(RowSize);
        Image border = root.AddComponent<Image>();
        border.Color = theme.Palette.Neutral;
        border.RaycastTarget = false;
        // The face is inset by 2 on each side, so the root's own image shows around it as the
        // border.
        Image face = UiObjects.Create<Image>("Face", rect, image => image.RectTransform.Stretch(2f, 2f, 2f, 2f));
        face.Color = theme.Palette.Frame;
        face.RaycastTarget = false;
        // The face is a child of the row, so without this the layout group would give it a cell
        // beside the tick instead of leaving it stretched.
        face.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = RowSize.X;
        size.MinHeight = size.PreferredHeight = RowSize.Y;

        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(10, 10, 6, 6);
        row.Spacing = 10f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;

        Image tick = UiObjects.Create<Image>("Tick", rect);
        tick.Color = theme.Palette.Success;
        tick.RaycastTarget = false;
        // Only the image is disabled, not its node, so the tick keeps its 24-wide cell and the
        // texts do not shift when RefreshRequirement turns it on.
        tick.Enabled = false;
        LayoutElement tickSize = tick.SceneObject.AddComponent<LayoutElement>();
        tickSize.PreferredWidth = tickSize.PreferredHeight = 24f;

        VerticalLayoutGroup texts = UiObjects.Create<VerticalLayoutGroup>("Texts", rect);
        texts.ChildControlWidth = texts.ChildControlHeight = true;
        texts.ChildForceExpandWidth = true;
        texts.ChildForceExpandHeight = false;
        texts.ChildAlignment = TextAnchor.MiddleLeft;
        // The texts take the width left over: 480 less 20 of padding, 20 of spacing, 24 for the
        // tick and at least 110 for the button leaves 306 at most.
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        Label name = Text("Name", texts.RectTransform, theme.TextSizes.Caption, theme.Palette.Ink);
        Label details = Text("Details", texts.RectTransform, theme.TextSizes.Caption * 0.8f, theme.Palette.MutedInk);

        FlexibleUIButton go = FlexibleUIButton.Build(new SceneObject("Go", root), ButtonSkinType.Primary, ButtonScaleType.Small, theme);
        // Relies on FlexibleUIButton.Build having put a LayoutElement on the node; without one
        // this line throws.
        go.SceneObject.GetComponent<LayoutElement>()!.MinWidth = 110f;

        MissingRequirementComponent component = root.AddComponent<MissingRequirementComponent>();
        component.requirementText = name;
        component.requirementDetails = details;
        component.requirementButton = go.Button;
        component.requirementButtonText = go.labelText;
        component.borderImages = [border];
        component.tickIcon = tick;
        return component;
    }

    private static Label Text(string name, RectTransform parent, float fontSize, Color colour)
    {
        Label label = UiObjects.Create<Label>(name, parent);
        label.FontSize = fontSize;
        label.Color = colour;
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        return label;
    }
}
