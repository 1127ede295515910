/*
 * Builds the fuel display. Build lays out the face button, the amount text and the bar under the
 * given root, then adds the component and hands it those parts. The Blueprint field wraps Build
 * with the default theme.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;

public partial class HudFuelComponent
{
    /// <summary>
    /// Must stay above Blueprint: static fields initialize in textual order and Blueprint reads
    /// this size while initializing, so placed below it the size would still be zero.
    /// </summary>
    public static readonly Vector2 ElementSize = new(200f, 64f);

    /// <summary>The fuel amount over its bar, the whole face being the store button.</summary>
    public static readonly Blueprint<HudFuelComponent> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Fuel Component", root => Build(root, UiTheme.Default), startsActive: true, size: ElementSize);

    public static HudFuelComponent Build(SceneObject root, UiTheme theme)
    {
        var button = PlayerWidgetParts.Face(root, ElementSize, theme, column: true);
        var amount = PlayerWidgetParts.Text("Fuel", root.Transform, theme);
        var bar = PlayerWidgetParts.Bar("Fuel Bar", root.Transform, theme.Palette.Attention);

        HudFuelComponent made = root.AddComponent<HudFuelComponent>();
        made.button = button;
        made.FuelValue = amount;
        made.slider = bar;
        return made;
    }
}
