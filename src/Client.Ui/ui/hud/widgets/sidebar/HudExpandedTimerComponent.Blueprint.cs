/*
 * Builds the blueprint of a timer row. RowParts lays out the shared pieces, then Build adds the
 * component to the root and hands it each piece that it later fills, shows or hides. The idle
 * label is made here, on top of those shared pieces. The name, time and icon come later, when Init
 * or SetIdle is called on the built row.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Client.Ui.Hud.Widgets.Sidebar.SidebarParts;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

public partial class HudExpandedTimerComponent
{
    public static readonly Vector2 RowSize = new(440, 76);

    /// <summary>A timer row: the icon, the name over the remaining time (or the idle text) and the bar, the help counter and the button.</summary>
    public static readonly Blueprint<HudExpandedTimerComponent> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Timer Row", root => Build(root, UiTheme.Default), size: RowSize);

    private static HudExpandedTimerComponent Build(SceneObject root, UiTheme theme)
    {
        var parts = RowParts.Build(root, theme, RowSize);
        HudExpandedTimerComponent row = root.AddComponent<HudExpandedTimerComponent>();
        row.backgroundImage = parts.Background;
        row.canvasGroup = parts.Group;
        row.timerIcon = parts.Icon;
        row.timerTextContainer = parts.Texts;
        row.timerText = parts.Name;
        row.timeRemainingText = parts.Detail;
        row.idleText = Text("Idle", parts.Texts.Transform, theme.TextSizes.Caption * 0.75f, theme.Palette.MutedInk);
        // Starts inactive, because ShowIdle switches it on once the row has no timer to show.
        // Index 1 makes it the second child of the text container instead of the last.
        row.idleText.SceneObject.SetActive(false);
        row.idleText.SceneObject.SiblingIndex = 1;
        row.timerProgress = parts.Progress;
        row.assistsContainer = parts.Assists;
        row.assistsText = parts.AssistsText;
        row.buttonUI = parts.Button;
        return row;
    }
}
