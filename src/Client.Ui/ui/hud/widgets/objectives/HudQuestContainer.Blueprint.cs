/*
 * Builds the objectives widget's scene tree in code and hands back the component with its
 * references filled in. Build sets a fixed-size panel and an arrow side by side under the root,
 * stacks the panel's rows in a vertical layout, and only then adds HudQuestContainer and assigns
 * the parts it drives. Row, Marker, Text and ProgressBar give the rows, bars and labels their
 * common settings. The heights and widths depend on one another and on the fitting of the
 * objective's text, so a changed row height, padding or tick size has to be carried through to the
 * constants.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Small;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Objectives;

public partial class HudQuestContainer
{
    /// <summary>
    /// Has to stay above Blueprint: static initialisers run in the order written, and Blueprint
    /// reads both components for its size. Below it, the vector would still be zero and the size
    /// would come out as 48 by 0, not 428 by 150.
    /// </summary>
    public static readonly Vector2 PanelSize = new(380f, 150f);
    /// <summary>
    /// Also the panel's open x position, since the panel begins where the arrow ends.
    /// </summary>
    public const float ArrowSize = 48f;

    // The objective's row and the width its line has beside the tick: the panel less the row's padding, the tick and
    // the gap between them.
    private const float InfoRowHeight = 36f;
    /// <summary>
    /// Comes to 324. The 380 repeats PanelSize.X by hand because a constant cannot read a static
    /// readonly field; 20, 28 and 8 repeat Row's side padding, the tick's width and Row's spacing.
    /// A change to one of those must be made here too, or Fits measures the wrong width.
    /// </summary>
    private const float InfoTextWidth = 380f - 20f - 28f - 8f;

    /// <summary>
    /// The widget: the arrow beside a sliding panel holding a coloured top bar, the objective line with its tick, the
    /// progress bar, the complete rows, and the objectives and go-to buttons.
    /// </summary>
    public static readonly Blueprint<HudQuestContainer> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Objectives", root => Build(root, UiTheme.Default), size: new Vector2(PanelSize.X + ArrowSize, PanelSize.Y));

    public static HudQuestContainer Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(new Vector2(PanelSize.X + ArrowSize, PanelSize.Y));

        // The panel slides to the right out of this mask-free frame; the arrow stays at the left edge.
        RectTransform panel = UiObjects.Create("Expanded UI", rect, area =>
        {
            // Both anchors sit on one point, so the panel keeps PanelSize and its x is the
            // distance from the root's left edge. ShowExpandedUI moves that x alone: 48 when open,
            // 48 + 380 = 428 when collapsed.
            area.AnchorMin = area.AnchorMax = new Vector2(0f, 0.5f);
            area.Pivot = new Vector2(0f, 0.5f);
            area.WithSize(PanelSize);
            area.AnchoredPosition = new Vector2(ArrowSize, 0f);
        });
        // Fades the panel's content as one. The arrow is a child of the root, not of the panel, so
        // it stays in place to bring the panel back.
        CanvasGroup fade = panel.SceneObject.AddComponent<CanvasGroup>();
        Image background = panel.SceneObject.AddComponent<Image>();
        background.Color = theme.Palette.Frame;
        VerticalLayoutGroup column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(0, 0, 0, 8);
        // The rows fill the panel's height exactly: bar 6, info 36, progress 24, buttons 64, three gaps of 4, padding 8.
        column.Spacing = 4f;
        // Rows are stretched to the panel's width but keep their preferred heights, so hiding one
        // leaves empty space rather than making the others taller.
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;

        Image topBar = UiObjects.Create<Image>("Top Bar", panel, bar => bar.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 6f);
        topBar.RaycastTarget = false;

        // SetLook shows this marker while the progress row is hidden, so it still fits: 6 + 4 + 36
        // + 64, three gaps of 4 and the padding of 8 make 130 of the 150.
        Image chapterHeader = Marker(panel, "Chapter Complete Header", theme.Palette.Success);

        // The HUD's small text, so that an objective's line and its count read whole in their rows.
        var caption = new LabelStyle(theme.Palette.Ink, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family);
        RectTransform info = Row(panel, "Info Row", InfoRowHeight);
        Image tick = UiObjects.Create<Image>("Completion Indicator", info, image =>
        {
            LayoutElement side = image.SceneObject.AddComponent<LayoutElement>();
            side.PreferredWidth = side.PreferredHeight = 28f;
        });
        tick.RaycastTarget = false;
        tick.Color = theme.Palette.Success;
        Label line = Text(UiObjects.Create<Label>("Info Text", info), caption, string.Empty);
        // The row's flexible child, so it takes the 324 that the tick and the gap leave, the same
        // width Fits measures against.
        line.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        line.Alignment = TextAnchor.MiddleLeft;

        RectTransform progress = Row(panel, "Progress Row", 24f);
        Slider bar = ProgressBar(progress, theme);
        Label amount = Text(UiObjects.Create<Label>("Progress Text", progress), caption, string.Empty);
        // With 90 for the count, the flexible bar gets 380 - 20 - 90 - 8 = 262.
        amount.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 90f;

        // In the progress row's place while the objective waits to be claimed: the bar and its count are gone, and a
        // band with nothing on it said nothing of why.
        RectTransform completeRow = Row(panel, "Objective Complete Row", 24f);
        Label done = Text(UiObjects.Create<Label>("Objective Complete Text", completeRow), caption with { Color = theme.Palette.Success }, string.Empty);
        done.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        done.Alignment = TextAnchor.MiddleLeft;
        // Hidden at first because it is as high as the progress row: both at once would need 28
        // more than the panel has, so SetLook never shows the two together.
        completeRow.SceneObject.SetActive(false);

        RectTransform buttons = Row(panel, "Buttons", UiTheme.SmallSquareSize.Y);
        buttons.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleRight;
        FlexibleUIButton quests = FlexibleUIButton.Build(new SceneObject("Quests Button", buttons.SceneObject), ButtonSkinType.SecondarySquare, ButtonScaleType.Small, theme);
        FlexibleUIButton goTo = FlexibleUIButton.Build(new SceneObject("Go To Button", buttons.SceneObject), ButtonSkinType.ActionSquare, ButtonScaleType.Small, theme);

        RectTransform arrowRect = UiObjects.Create("Expand Toggle", rect, area =>
        {
            area.AnchorMin = area.AnchorMax = new Vector2(0f, 0.5f);
            area.Pivot = new Vector2(0f, 0.5f);
            area.WithSize(new Vector2(ArrowSize, ArrowSize));
        });
        Image arrowFace = arrowRect.SceneObject.AddComponent<Image>();
        arrowFace.Color = theme.Palette.Frame;
        Button arrowButton = arrowRect.SceneObject.AddComponent<Button>();
        arrowButton.TargetGraphic = arrowFace;
        RectTransform arrowIcon = HudExpandButtonElement.ArrowIcon(arrowRect, theme);
        HudExpandButtonElement arrow = arrowRect.SceneObject.AddComponent<HudExpandButtonElement>();
        (arrow.button, arrow.buttonImage, arrow.icon) = (arrowButton, arrowFace, arrowIcon);
        (arrow.expandedAngle, arrow.collapsedAngle, arrow.tweenTime) = (0f, 180f, 0.25f);

        HudQuestContainer widget = root.AddComponent<HudQuestContainer>();
        widget.questsButton = quests.SceneObject.GetComponent<Button>();
        widget.goToButton = goTo.SceneObject.GetComponent<Button>();
        widget.expandedUIToggle = arrowButton;
        widget.expandedUIToggleScript = arrow;
        widget.expandedUI = panel;
        widget.canvasGroup = fade;
        widget.expandedUIResetXPosition = ArrowSize;
        widget.infoRow = info.SceneObject;
        widget.infoText = line;
        // SetInfoText starts again from this size for each text, so a name that was shrunk does
        // not leave the next one small.
        widget.infoTextSize = caption.FontSize;
        widget.completionIndicator = tick;
        widget.progressRow = progress.SceneObject;
        widget.progressSlider = bar;
        widget.progressText = amount;
        widget.chapterCompleteHeader = chapterHeader.SceneObject;
        widget.objectiveCompleteRow = completeRow.SceneObject;
        widget.objectiveCompleteText = done;
        widget.backgroundImage = background;
        widget.topBarImage = topBar;
        quests.labelText!.Text = "...";
        goTo.labelText!.Text = ">>";
        return widget;
    }

    /// <summary>
    /// Children take their sizes from their own LayoutElement, and one with a flexible width gets
    /// the remainder of the row.
    /// </summary>
    private static RectTransform Row(RectTransform parent, string name, float height) => UiObjects.Create(name, parent, row =>
    {
        HorizontalLayoutGroup layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new RectOffset(10, 10, 0, 0);
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
    });

    // A thin bar in the success colour that marks a completed state; hidden until that state.
    private static Image Marker(RectTransform parent, string name, Color color)
    {
        Image marker = UiObjects.Create<Image>(name, parent, image => image.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 4f);
        marker.Color = color;
        marker.RaycastTarget = false;
        marker.SceneObject.SetActive(false);
        return marker;
    }

    private static Label Text(Label label, LabelStyle style, string text)
    {
        style.ApplyTo(label);
        label.RaycastTarget = false;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// The bar takes 10 of its row's 24 height, and the row's middle alignment centres it.
    /// </summary>
    private static Slider ProgressBar(RectTransform parent, UiTheme theme)
    {
        RectTransform rect = UiObjects.Create("Progress Slider", parent, bar =>
        {
            LayoutElement size = bar.SceneObject.AddComponent<LayoutElement>();
            size.FlexibleWidth = 1f;
            size.PreferredHeight = 10f;
        });
        return WindowParts.ReadOnlyBar(rect, theme);
    }
}
