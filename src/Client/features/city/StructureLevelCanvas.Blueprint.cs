using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Particles;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.City;

// The badge built in code: a small world-space canvas turned towards the camera, a plate with the level, the upgrade
// arrow at its right and the claim mark in its place when the structure is abandoned.
public partial class StructureLevelCanvas
{
    public const float PlateSize = 64f;

    /// <summary>World units per canvas unit: the plate stands about 13 units wide over its structure.</summary>
    public const float WorldScale = 0.2f;

    public static readonly Zorvikar.Engine.Blueprints.Blueprint<StructureLevelCanvas> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Structure Level Canvas", root => Build(root, UiTheme.Default), startsActive: true);

    public static StructureLevelCanvas Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(PlateSize, PlateSize);
        root.Transform.LocalScale = new Vector3(WorldScale);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        root.AddComponent<Billboard>().billboardType = Billboard.BillboardType.Forward;
        // The marks' signs are its smallest text.
        ReadableWorldScale.Hold(root, theme.TextSizes.Body);

        Image plate = UiObjects.Create<Image>("Plate", rect, image => image.RectTransform.Stretch());
        plate.Color = theme.Palette.Frame with { A = 0.9f };
        plate.RaycastTarget = false;
        Label level = UiObjects.Create<Label>("Level", rect, label => label.RectTransform.Stretch());
        new LabelStyle(theme.Palette.Ink, theme.TextSizes.Title, theme.Fonts.TitleStyle, theme.Fonts.Family).ApplyTo(level);
        level.Alignment = TextAnchor.MiddleCenter;
        level.RaycastTarget = false;

        var badge = root.AddComponent<StructureLevelCanvas>();
        badge.canvas = canvas;
        badge.levelText = level;
        badge.levelBackground = plate;
        badge.activeColor = plate.Color;
        badge.inactiveColor = theme.Palette.Frame with { A = 0.55f };
        badge.upgradeArrow = Mark("Upgrade Arrow", rect, "+", theme.Palette.Success, theme);
        badge.claimIcon = Mark("Claim Icon", rect, "!", theme.Palette.Attention, theme);
        // The plate is the chip the two looks tint; hidden until it has come, so it is never drawn as a plain square
        // (as where the level it carries stands off the screen's edge).
        MarkSprites.ShowChip(badge, plate);
        return badge;
    }

    // A square mark at the plate's right edge, hidden until the badge's refresh shows it.
    private static SceneObject Mark(string name, RectTransform parent, string text, Color color, UiTheme theme)
    {
        float size = PlateSize * 0.5f;
        Image mark = UiObjects.Create<Image>(name, parent, image => image.RectTransform.Centre(new Vector2(1f, 1f), new Vector2(size, size)));
        mark.Color = color;
        mark.RaycastTarget = false;
        Label label = UiObjects.Create<Label>("Text", mark.RectTransform, label => label.RectTransform.Stretch());
        // A caption's size came out at 10 pixels in the city, under the smallest a player reads.
        new LabelStyle(theme.Palette.Ink, theme.TextSizes.Body, theme.Fonts.TitleStyle, theme.Fonts.Family).ApplyTo(label);
        label.Alignment = TextAnchor.MiddleCenter;
        label.Text = text;
        label.RaycastTarget = false;
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }
}
