/*
 * Builds the clickable tooltip's object tree in code and stores its parts in the fields the other
 * half of the class works through: the button it listens to, the slot its text is instantiated
 * into, and the rings it moves onto a target.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

public partial class TutorialClickableTooltip
{
    public static readonly Vector2 RingSize = new(120f, 120f);

    /// <summary>A tap area over the whole layer, the text's slot in the middle, and three rings that take no touch.</summary>
    public static readonly Blueprint<TutorialClickableTooltip> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Tutorial Clickable Tooltip", root => Build(root, UiTheme.Default));

    public static TutorialClickableTooltip Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        TutorialClickableTooltip tooltip = root.AddComponent<TutorialClickableTooltip>();
        tooltip.overlayButton = Touchable.CreateButton("Tap Area", rect, r => r.Stretch());
        // Zero-sized, so it is only a centre point: the text panel is put under it once its own
        // blueprint has loaded.
        tooltip.mainTransform = UiObjects.Create("Text Slot", rect, r => r.Centre(new Vector2(0.5f, 0.5f), Vector2.Zero));
        tooltip.indicatorTransform = UiObjects.Create("Rings", rect, r => r.Centre(new Vector2(0.5f, 0.5f), RingSize));
        // Fills the list that Awake hands to StartAll to run the pulse.
        TutorialIndicatorCircle.AddRings(tooltip.indicatorTransform, tooltip.circles, theme.Palette.Accent.WithAlpha(0.6f));

        return tooltip;
    }
}
