/*
 * Builds the power display: a coloured plate on the root with one centred label stretched over it.
 * Build hands the label to the component, which writes the number itself once it starts.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;

public partial class HudPlayerPowerContainer
{
    public static readonly Vector2 ElementSize = new(160f, 48f);

    /// <summary>A plate with the player's power on it.</summary>
    public static readonly Blueprint<HudPlayerPowerContainer> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Player Power", root => Build(root, UiTheme.Default), startsActive: true, size: ElementSize);

    public static HudPlayerPowerContainer Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(ElementSize);
        Image plate = root.AddComponent<Image>();
        plate.Color = theme.Palette.Frame;
        // Plate and label both ignore raycasts, so the display does not catch taps meant for
        // something behind it.
        plate.RaycastTarget = false;
        Label power = UiObjects.Create<Label>("Power", rect, label => label.RectTransform.Stretch(8f, 4f, 8f, 4f));
        theme.OptionStyle().ApplyTo(power);
        // Set after ApplyTo so that the centring and the raycast setting hold whatever the style
        // brings.
        power.Alignment = TextAnchor.MiddleCenter;
        power.RaycastTarget = false;

        HudPlayerPowerContainer made = root.AddComponent<HudPlayerPowerContainer>();
        made.powerText = power;
        return made;
    }
}
