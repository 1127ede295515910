using System.Numerics;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

public partial class TutorialIndicatorOverlay
{
    /// <summary>The press area of an indicator over a target smaller than itself.</summary>
    public static readonly Vector2 IndicatorSize = new(120f, 120f);

    /// <summary>
    /// A node stretched over the tutorial layer, taking no touches itself, with the indicator's slot and its press
    /// area; the indicator graphic is put into the slot by the UI controller.
    /// </summary>
    public static readonly Blueprint<TutorialIndicatorOverlay> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Tutorial Indicator Overlay", Build);

    public static TutorialIndicatorOverlay Build(SceneObject root)
    {
        root.EnsureRectTransform().Stretch();
        RectTransform slot = UiObjects.Create("Indicator", root.Transform, r => r.Centre(new Vector2(0.5f, 0.5f), IndicatorSize));
        Button button = Touchable.CreateButton("Press Area", slot, r => r.Centre(new Vector2(0.5f, 0.5f), IndicatorSize));
        TutorialIndicatorOverlay overlay = root.AddComponent<TutorialIndicatorOverlay>();
        overlay.indicatorTransform = slot;
        overlay.indicatorButton = button;
        return overlay;
    }
}
