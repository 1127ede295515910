using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Tutorial.Ui;

public partial class TutorialIndicator
{
    public static readonly Vector2 Size = new(96f, 96f);
    public static readonly Vector2 ArrowSize = new(40f, 56f);

    /// <summary>The units between a target's edge and its ring's outer edge, at the smallest of the ring's pulse.</summary>
    public const float RingMargin = 10f;

    /// <summary>
    /// The accent arrow above the indicator's middle and three ring outlines round it, none of them taking touches;
    /// pointed at a control, the rings surround the control and the arrow stands beside them.
    /// </summary>
    public static readonly Blueprint<TutorialIndicator> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Tutorial Indicator", root => Build(root, UiTheme.Default));

    public static TutorialIndicator Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().Centre(new Vector2(0.5f, 0.5f), Size);
        TutorialIndicator indicator = root.AddComponent<TutorialIndicator>();
        indicator.rectTransform = rect;
        RectTransform rings = UiObjects.Create("Rings", rect, r => r.Centre(new Vector2(0.5f, 0.5f), Size));
        indicator.ringsTransform = rings;
        TutorialIndicatorCircle.AddRings(rings, indicator.circles, theme.Palette.Accent.WithAlpha(0.6f));

        Image arrow = UiObjects.Create<Image>("Arrow", rect, image =>
            image.RectTransform.Centre(new Vector2(0.5f, 0.5f), ArrowSize, new Vector2(0f, (Size.Y + ArrowSize.Y) / 2f)));
        arrow.Color = theme.Palette.Accent;
        arrow.RaycastTarget = false;
        MarkSprites.ShowArrow(indicator, arrow);
        indicator.arrowTransform = arrow.RectTransform;
        return indicator;
    }
}
