/*
 * Builds the stamina widget by letting BuildAmount lay out the amount and its bar in the theme's
 * success colour, then handing the amount label to the component.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;

public partial class HudStaminaComponent
{
    public static readonly Vector2 ElementSize = new(200f, 64f);

    /// <summary>The stamina amount over its bar, the whole face being the store button.</summary>
    public static readonly Blueprint<HudStaminaComponent> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Stamina Component", root => Build(root, UiTheme.Default), startsActive: true, size: ElementSize);

    public static HudStaminaComponent Build(SceneObject root, UiTheme theme)
    {
        HudStaminaComponent made = BuildAmount<HudStaminaComponent>(root, ElementSize, theme, "Stamina", theme.Palette.Success, out var amount);
        // Without this label SetStamina skips the text and moves only the bar.
        made.energyValue = amount;
        return made;
    }
}
