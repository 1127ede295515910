/*
 * Assembles the object behind one flying currency icon: a glow and an icon image under a
 * fixed-size root, with the trail component added last and handed both. The blueprint runs the
 * build with the default theme. Position, sprite and tint are left to Init, which runs per launch.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Hud;

public sealed partial class HudCurrencyTrail
{
    public static readonly Vector2 IconSize = new(40f, 40f);

    /// <summary>The material every trail icon is built with; each icon tints its own copy.</summary>
    public static readonly UiMaterial SharedIconMaterial = new("Currency Trail");

    /// <summary>A flying icon over its glow, both ignoring the pointer.</summary>
    public static readonly Blueprint<HudCurrencyTrail> TrailBlueprint = Blueprint.Create("Currency Trail", root => Build(root, UiTheme.Default), size: IconSize);

    public static HudCurrencyTrail Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(IconSize);
        // Negative insets push the glow 12 units past each edge, so a 40 by 40 icon gets a 64 by
        // 64 glow.
        Image glowImage = UiObjects.Create<Image>("Glow", rect, image => image.RectTransform.Stretch(-12f, -12f, -12f, -12f));
        glowImage.RaycastTarget = false;
        // Starts transparent, since the glow only fades in once the icon begins to vanish.
        glowImage.Color = theme.Palette.Accent with { A = 0f };
        Image iconImage = UiObjects.Create<Image>("Icon", rect, image => image.RectTransform.Stretch());
        iconImage.RaycastTarget = false;
        iconImage.PreserveAspect = true;
        iconImage.Material = SharedIconMaterial;

        HudCurrencyTrail trail = root.AddComponent<HudCurrencyTrail>();
        // Without this reference, both sequences destroy the object right after Init; a missing
        // glow is merely skipped.
        trail.icon = iconImage;
        trail.glow = glowImage;
        return trail;
    }
}
