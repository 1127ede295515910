/*
 * Builds the dot that a carousel creates for a card: a clickable image with a slider laid inside
 * it as a progress bar. The parts are made first and then handed to the
 * HudScrollIndicatorComponent, whose methods colour the dot and run the fill.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Lists;

public partial class HudScrollIndicatorComponent
{
    public static readonly Vector2 DotSize = new(36f, 12f);

    /// <summary>A dot that is its own button, with a slider from 0 to 100 filling it.</summary>
    public static readonly Blueprint<HudScrollIndicatorComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Scroll Indicator", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(DotSize);
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.PreferredWidth = DotSize.X;
        size.PreferredHeight = DotSize.Y;
        Image dot = root.AddComponent<Image>();
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = dot;
        // The inset of 2 on each side leaves a 32 by 8 area for the fill inside the 36 by 12 dot.
        RectTransform area = UiObjects.Create("Fill Area", rect, made => made.Stretch(2f, 2f, 2f, 2f));
        Image fill = UiObjects.Create<Image>("Fill", area, image => image.RectTransform.Stretch());
        fill.Color = new Color(0.3f, 0.55f, 0.9f);
        // The fill lies over the dot, so it must not catch the taps meant for the button.
        fill.RaycastTarget = false;
        Slider slider = area.SceneObject.AddComponent<Slider>();
        // The slider only displays progress; its value is set from code by StartSlider and
        // StopSlider.
        slider.Interactable = false;
        slider.Transition = Transition.None;
        slider.FillRect = fill.RectTransform;
        // Must match the end value of 100 that StartSlider tweens to, or the bar would not be
        // exactly full at the end.
        slider.MaxValue = 100f;

        HudScrollIndicatorComponent made = root.AddComponent<HudScrollIndicatorComponent>();
        made.indicatorImage = dot;
        made.indicatorButton = button;
        made.slider = slider;
        // Comes after indicatorImage is assigned, since SetActiveColor does nothing without an
        // image.
        made.SetActiveColor(false);
        return made;
    }, startsActive: true, size: DotSize);
}
