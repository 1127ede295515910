/*
 * Builds the picker's scene objects and wires them to its components. The blueprint runs Build on
 * a root, which stacks a tab row above a scroll view and hands EmojiPanel the places and
 * blueprints it later fills itself. No tab or emoji cell is made here.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Emoji;

public partial class EmojiPanel
{
    public const float CellSize = 48f;
    public const float Spacing = 6f;
    public const float Padding = 10f;
    public const int Columns = 9;
    /// <summary>
    /// Five rows, each with its gap: 5 * (48 + 6) = 270.
    /// </summary>
    public const float GridHeight = 5 * (CellSize + Spacing);
    /// <summary>
    /// Width is 20 + 9 * 54 - 6 + 16 = 516; the last column has no gap after it, hence the
    /// subtraction. Must stay declared above Blueprint, whose initializer reads it: static fields
    /// initialize in textual order.
    /// </summary>
    public static readonly Vector2 PanelSize = new((2 * Padding) + (Columns * (CellSize + Spacing)) - Spacing + 16f, (3 * Padding) + EmojiTab.Height + GridHeight);

    /// <summary>The picker: its row of tabs over a grid that scrolls, nine cells wide.</summary>
    public static readonly Blueprint<EmojiPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Emoji Panel", root => Build(root, UiTheme.Default), size: PanelSize);

    private static EmojiPanel Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(PanelSize);
        // Lighter than the page it opens over, so that its edge reads against the messages.
        root.AddComponent<Image>().Color = Color.Lerp(theme.Palette.Frame, theme.Palette.Neutral, 0.35f);
        WindowParts.PaddedColumn(root, Padding, Padding);
        root.GetComponent<VerticalLayoutGroup>()!.Padding = new RectOffset((int)Padding, (int)Padding, (int)Padding, (int)Padding);
        EmojiPanel panel = root.AddComponent<EmojiPanel>();

        RectTransform tabs = WindowParts.Row("Tabs", rect, 4f, TextAnchor.MiddleLeft);
        LayoutElement tabsHeight = tabs.SceneObject.AddComponent<LayoutElement>();
        tabsHeight.MinHeight = tabsHeight.PreferredHeight = EmojiTab.Height;
        // Without both of these, CreateTabs returns early and the picker has no tabs.
        panel.tabTransform = tabs;
        panel.tabBlueprint = EmojiTab.Blueprint;

        ScrollRect scroll = StockWidgets.ScrollView(rect, 0f, "Emoji Grid", theme.Palette.Frame with { A = 0.6f });
        LayoutElement gridHeight = scroll.SceneObject.AddComponent<LayoutElement>();
        gridHeight.MinHeight = gridHeight.PreferredHeight = GridHeight;
        // The grid asks for 270 and takes whatever height the column has left over.
        gridHeight.FlexibleHeight = 1f;
        scroll.MovementType = MovementType.Clamped;
        RectTransform grid = scroll.Content!;
        GridLayoutGroup cells = grid.SceneObject.AddComponent<GridLayoutGroup>();
        cells.CellSize = new Vector2(CellSize, CellSize);
        cells.Spacing = new Vector2(Spacing, Spacing);
        cells.Constraint = GridConstraint.FixedColumnCount;
        cells.ConstraintCount = Columns;
        // The content grows with its rows, which gives the scroll view something to scroll when a
        // category exceeds the visible height.
        grid.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        EmojiTabPanel tabPanel = scroll.SceneObject.AddComponent<EmojiTabPanel>();
        tabPanel.emojiElementTransform = grid;
        tabPanel.emojiElementBlueprint = PCEmojiElement.Blueprint;
        tabPanel.emoteElementBlueprint = PCEmoteElement.Blueprint;
        panel.tabPanel = tabPanel;
        return panel;
    }
}
