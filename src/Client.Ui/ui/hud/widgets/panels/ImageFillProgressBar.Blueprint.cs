/*
 * Builds the progress bar's objects in code: a translucent dark track on the root and an
 * accent-coloured fill stretched inside it. The fill is handed to the bar component, which later
 * drives its fill amount from the bar's value.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

public partial class ImageFillProgressBar
{
    public static readonly Vector2 BarSize = new(240f, 16f);

    /// <summary>A dark track under one horizontally filled image.</summary>
    public static readonly Blueprint<ImageFillProgressBar> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Image Fill Progress Bar", root => Build(root, UiTheme.Default), startsActive: true, size: BarSize);

    public static ImageFillProgressBar Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(BarSize);
        Image track = root.AddComponent<Image>();
        track.Color = new Color(0f, 0f, 0f, 0.45f);
        track.RaycastTarget = false;
        // Tells a parent layout group the bar's size, which the rect alone would not.
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.PreferredWidth = BarSize.X;
        size.PreferredHeight = BarSize.Y;
        // Inset by 2 on each side, so a 240 by 16 track holds a 236 by 12 fill.
        Image fill = UiObjects.Create<Image>("Fill", rect, image => image.RectTransform.Stretch(2f, 2f, 2f, 2f));
        fill.Color = theme.Palette.Accent;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;

        ImageFillProgressBar bar = root.AddComponent<ImageFillProgressBar>();
        // UpdateVisuals writes only to listed images of type Filled, so the fill needs both this
        // entry and the type set above.
        bar.progressImages.Add(fill);
        return bar;
    }
}
