using System.Numerics;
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

    /// <summary>The accent arrow above the target's centre and three rings round it, none of them taking touches.</summary>
    public static readonly Blueprint<TutorialIndicator> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Tutorial Indicator", root => Build(root, UiTheme.Default));

    public static TutorialIndicator Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().Centre(new Vector2(0.5f, 0.5f), Size);
        TutorialIndicator indicator = root.AddComponent<TutorialIndicator>();
        indicator.rectTransform = rect;
        TutorialIndicatorCircle.AddRings(rect, indicator.circles, theme.Palette.Accent.WithAlpha(0.6f));

        Image arrow = UiObjects.Create<Image>("Arrow", rect, image =>
            image.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-ArrowSize.X / 2f, 0f), new Vector2(ArrowSize.X / 2f, ArrowSize.Y)));
        arrow.Color = theme.Palette.Accent;
        arrow.RaycastTarget = false;
        indicator.arrowTransform = arrow.RectTransform;
        return indicator;
    }
}
