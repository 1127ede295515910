/*
 * Builds the node tree of the small timer and hands its parts to the component. Build stacks the
 * countdown, the bar and the free-finish row in a column, then adds the component to the root and
 * fills its properties. The row and its button both start hidden: Init or SetFreeCompleteUI shows
 * the row, and UpdateVIPProgress shows the button.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Client.Ui.Hud.Widgets.Sidebar.SidebarParts;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

public partial class SmallTimerComponent
{
    /// <summary>
    /// Must stay above Blueprint: static fields are set in the order they are written, and
    /// Blueprint reads this one.
    /// </summary>
    public static readonly Vector2 Size = new(360, 96);

    /// <summary>The countdown over its bar, then the allowance with the countdown to it and the free-finish button, hidden.</summary>
    public static readonly Blueprint<SmallTimerComponent> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Small Timer", root => Build(root, UiTheme.Default), size: Size);

    private static SmallTimerComponent Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Size);
        // Of the 96 units of height, the bar takes 10, the row 48 and the two gaps 8, which leaves
        // 30 for the countdown.
        Column(root, 4f);
        SidebarParts.Size(root, Size.X, Size.Y);
        Label countdown = Text("Time", rect, theme.TextSizes.Caption * 0.8f, theme.Palette.Ink);
        var bar = Bar(rect, theme, 10f);

        RectTransform free = UiObjects.Create("Free Complete", rect);
        Row(free.SceneObject, 8f, new RectOffset(0, 0, 0, 0));
        SidebarParts.Size(free.SceneObject, -1f, 48f);
        RectTransform texts = UiObjects.Create("Texts", free);
        Column(texts.SceneObject, 2f);
        // Only the flexible width is set, so the texts take what the button leaves of the row.
        SidebarParts.Size(texts.SceneObject, -1f, -1f, flexibleWidth: 1f);
        Label allowance = Text("Allowance", texts, theme.TextSizes.Caption * 0.75f, theme.Palette.MutedInk);
        Label until = Text("Until Free", texts, theme.TextSizes.Caption * 0.75f, theme.Palette.Ink);
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject("Free", free.SceneObject), ButtonSkinType.Positive, ButtonScaleType.Small, theme);
        button.SceneObject.SetActive(false);
        free.SceneObject.SetActive(false);

        SmallTimerComponent timer = root.AddComponent<SmallTimerComponent>();
        timer.timerText = countdown;
        timer.timerProgressBar = bar;
        timer.freeCompleteContainer = free.SceneObject;
        timer.freeCompleteButton = button.Button;
        timer.speedUpIcon = button.icon;
        timer.freeCompleteText = allowance;
        timer.timeUntilFreeCompleteAvailable = until;
        return timer;
    }
}
