using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using static Zorvikar.Client.Ui.Hud.Widgets.Sidebar.SidebarParts;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

public partial class HudExpandedMarchComponent
{
    /// <summary>A march row: the icon, the march's name over where it is, the time left over the bar, and the button.</summary>
    public static readonly Blueprint<HudExpandedMarchComponent> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("March Row", root => Build(root, UiTheme.Default), size: HudExpandedTimerComponent.RowSize);

    private static HudExpandedMarchComponent Build(SceneObject root, UiTheme theme)
    {
        var parts = RowParts.Build(root, theme, HudExpandedTimerComponent.RowSize);
        HudExpandedMarchComponent row = root.AddComponent<HudExpandedMarchComponent>();
        row.backgroundImage = parts.Background;
        row.canvasGroup = parts.Group;
        row.timerIcon = parts.Icon;
        row.timerTextContainer = parts.Texts;
        row.marchText = parts.Name;
        // Where the march is reads as a link to its coordinates, with the gathered currency's icon: tags, not text.
        row.marchLocationText = RichText("Location", parts.Texts.Transform, theme.TextSizes.Caption * 0.75f, theme.Palette.Ink);
        row.marchLocationText.SceneObject.SiblingIndex = 1;
        row.timeRemainingText = parts.Detail;
        row.timerProgress = parts.Progress;
        row.assistsContainer = parts.Assists;
        row.assistsText = parts.AssistsText;
        row.buttonUI = parts.Button;
        return row;
    }
}
