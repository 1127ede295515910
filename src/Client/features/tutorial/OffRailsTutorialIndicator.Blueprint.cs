using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

public partial class OffRailsTutorialIndicator
{
    public static readonly Vector2 ArrowSize = new(48f, 64f);

    /// <summary>Above the status button it hangs from, clear of it at the lowest point of its bob.</summary>
    public const float ArrowRest = 110f;

    /// <summary>An accent-coloured arrow standing over the canvas it is put under, taking no taps.</summary>
    public static readonly Blueprint<OffRailsTutorialIndicator> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Off Rails Indicator", root => Build(root, UiTheme.Default), startsActive: true);

    public static OffRailsTutorialIndicator Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        Image arrow = UiObjects.Create<Image>("Arrow", rect, image =>
            image.RectTransform.Centre(new Vector2(0.5f, 0.5f), ArrowSize, new Vector2(0f, ArrowRest)));
        arrow.Color = theme.Palette.Accent;
        arrow.RaycastTarget = false;
        OffRailsTutorialIndicator indicator = root.AddComponent<OffRailsTutorialIndicator>();
        MarkSprites.ShowArrow(indicator, arrow);
        indicator.arrowTransform = arrow.Transform;
        indicator.originalArrowPosition = arrow.Transform.LocalPosition;
        return indicator;
    }
}
