/*
 * Builds the fuel widget: BuildAmount makes the button, label and bar, and Build adds the label
 * reference that the derived class owns.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;

public partial class HudFuelComponent
{
    /// <summary>
    /// Keep this above Blueprint, whose initialiser reads it: static fields initialise in textual
    /// order.
    /// </summary>
    public static readonly Vector2 ElementSize = new(200f, 64f);

    /// <summary>The fuel amount over its bar, the whole face being the store button.</summary>
    public static readonly Blueprint<HudFuelComponent> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Fuel Component", root => Build(root, UiTheme.Default), startsActive: true, size: ElementSize);

    public static HudFuelComponent Build(SceneObject root, UiTheme theme)
    {
        HudFuelComponent made = BuildAmount<HudFuelComponent>(root, ElementSize, theme, "Fuel", theme.Palette.Attention, out var amount);
        made.FuelValue = amount;
        return made;
    }
}
