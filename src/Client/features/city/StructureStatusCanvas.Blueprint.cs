using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Particles;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.City;

// The status canvas built in code: a world-space canvas turned towards the camera, the progress block in its middle,
// the three anchors a button stands at, and the button templates.
public partial class StructureStatusCanvas
{
    public const float ButtonSize = 56f;
    public const float ProgressWidth = 220f;

    public const float ProgressHeight = 64f;

    // How far the timer's plate stands over the canvas, so that its two lines, each as high as its letters, stand
    // apart over its bar: the name and the time left touched where the plate was only as high as the canvas. It grows
    // upwards only, clear of the level badge and the neighbours' labels under it.
    public const float PlateRise = 18f;

    private const float PlateHeight = ProgressHeight + PlateRise;

    // The room between the plate's edges and its texts.
    private const float PlateInset = 8f;

    /// <summary>Where the timer's plate stands in its canvas, as its anchored position, before anything moves it.</summary>
    public static readonly Vector2 PlateHome = new(0f, PlateRise / 2f);

    // The bar's height: a city seen from far off draws a plate some 30 pixels high, where a thinner bar read as a speck.
    public const float BarHeight = 10f;

    public static readonly Blueprint<StructureStatusCanvas> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Structure Status Canvas", root => Build(root, UiTheme.Default), startsActive: true);

    /// <summary>The round button most statuses use.</summary>
    public static readonly Blueprint<StructureCanvasStatusButton> DefaultButtonBlueprint = ButtonTemplate("Status Button", UiTheme.Default.Palette.Accent);

    /// <summary>The free-finish button, in the premium colour, with its word: nothing loads a picture onto it.</summary>
    public static readonly Blueprint<StructureCanvasStatusButton> FreeCompleteButtonBlueprint = ButtonTemplate("Free Complete Button", new Color(0.98f, 0.77f, 0.21f), FreeCompleteCaps);

    /// <summary>The word the free-finish button carries.</summary>
    public const string FreeCompleteCaps = "free_complete_caps";

    /// <summary>The button of troops to collect, which shows the troop.</summary>
    public static readonly Blueprint<StructureCanvasStatusButton> UnitCanvasButtonBlueprint = ButtonTemplate("Unit Button", new Color(0.3f, 0.75f, 0.45f));

    public static StructureStatusCanvas Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(ProgressWidth, ProgressHeight);
        root.Transform.LocalScale = new Vector3(StructureLevelCanvas.WorldScale);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        var raycaster = root.AddComponent<GraphicRaycaster>();
        root.AddComponent<Billboard>().billboardType = Billboard.BillboardType.Forward;
        ReadableWorldScale.Hold(root, CityFigureSize(theme));
        var status = root.AddComponent<StructureStatusCanvas>();
        status.canvas = canvas;
        status.raycaster = raycaster;

        RectTransform progress = UiObjects.Create("Progress", rect, made => made.Stretch(0f, 0f, 0f, -PlateRise));
        Image plate = progress.SceneObject.AddComponent<Image>();
        plate.Color = new Color(0.1f, 0.12f, 0.16f, 0.85f);
        // The plate and its lines only tell: a tap on them counted as one on the interface, and the structure the
        // plate stood over could not be chosen through it.
        plate.RaycastTarget = false;
        status.statusText = UiObjects.Create<Label>("Status Text", progress, label =>
        {
            label.RectTransform.Stretch(PlateInset, 48f, PlateInset, 2f);
            label.Alignment = TextAnchor.MiddleLeft;
            label.FontSize = CityFigureSize(theme);
            // A long name ("Healing Troops") keeps to one line rather than run down over the time left under it; the
            // plate widens to hold it.
            label.WordWrap = false;
            label.Color = theme.Palette.Ink;
            label.RaycastTarget = false;
        });
        // The time left stands in the middle of its line, clear of the bar under it.
        status.statusProgressText = UiObjects.Create<Label>("Status Progress Text", progress, label =>
        {
            label.RectTransform.Stretch(PlateInset, BarHeight + 6f, PlateInset, PlateHeight - 46f);
            label.Alignment = TextAnchor.MiddleLeft;
            label.FontSize = CityFigureSize(theme);
            label.Color = theme.Palette.Ink;
            label.RaycastTarget = false;
        });
        // The stock slider insets its track for a handle, which left no height of a bar this thin; nobody drags it.
        RectTransform barRect = UiObjects.Create("Status Progress", progress, made => made.Stretch(8f, 3f, 8f, PlateHeight - 3f - BarHeight));
        status.statusProgress = WindowParts.ReadOnlyBar(barRect, theme);
        status.progressContainer = progress.SceneObject;
        progress.SceneObject.SetActive(false);

        // An idle structure shows its level badge just under this canvas, so its button stands a little higher, clear
        // of the badge's upgrade mark.
        status.defaultButtonTransform = Anchor("Default Button", rect, new Vector2(0f, ButtonSize * 0.2f));
        status.freeCompleteButtonTransform = Anchor("Free Complete Button", rect, new Vector2(0f, ButtonSize + PlateRise));
        status.allianceHelpButtonTransform = Anchor("Alliance Help Button", rect, new Vector2((ProgressWidth + ButtonSize) * 0.5f, 0f));
        status.defaultButtonBlueprint = DefaultButtonBlueprint;
        status.freeCompleteButtonBlueprint = FreeCompleteButtonBlueprint;
        status.unitCanvasButtonBlueprint = UnitCanvasButtonBlueprint;
        return status;
    }

    // At the city's camera a caption's size came out at 10 pixels, under the smallest a player reads ("3m 20s").
    private static float CityFigureSize(UiTheme theme) => theme.TextSizes.Body;

    private static Transform Anchor(string name, RectTransform parent, Vector2 offset)
    {
        RectTransform anchor = UiObjects.Create(name, parent, made => made.WithSize(ButtonSize, ButtonSize));
        anchor.AnchoredPosition = offset;
        anchor.SceneObject.SetActive(false);
        return anchor;
    }

    private static Blueprint<StructureCanvasStatusButton> ButtonTemplate(string name, Color colour, string? wordKey = null) =>
        Zorvikar.Engine.Blueprints.Blueprint.Create(name, root =>
        {
            RectTransform rect = root.EnsureRectTransform().WithSize(ButtonSize, ButtonSize);
            Image face = root.AddComponent<Image>();
            face.Color = colour;
            StructureCanvasStatusButton made = root.AddComponent<StructureCanvasStatusButton>();
            made.button = root.AddComponent<Button>();
            made.button.TargetGraphic = face;
            // Clear until a sprite is put on it, so the face shows through.
            made.icon = UiObjects.Create<Image>("Icon", rect, image => image.RectTransform.Stretch(8f, 8f, 8f, 8f));
            made.icon.Color = new Color(1f, 1f, 1f, 0f);
            if (wordKey is not null)
            {
                // Dark letters: the light ink did not read on the premium colour.
                made.optionalText = UiObjects.Create<Label>("Text", rect, label => label.RectTransform.Stretch(2f, 2f, 2f, 2f));
                new LabelStyle(UiTheme.Default.Palette.DarkInk, UiTheme.Default.TextSizes.Body, UiTheme.Default.Fonts.TitleStyle, UiTheme.Default.Fonts.Family).ApplyTo(made.optionalText);
                made.optionalText.Alignment = TextAnchor.MiddleCenter;
                made.optionalText.WordWrap = false;
                made.optionalText.RaycastTarget = false;
                made.optionalText.Text = LanguageContext.GetScriptLanguageEntry(wordKey, wordKey) ?? wordKey;
            }

            return made;
        });
}
