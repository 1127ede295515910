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

    // How far the arrow's accent stands inside its dark edge.
    private const float ArrowEdge = 3.5f;

    /// <summary>The units between a target's edge and its ring's outer edge, at the smallest of the ring's pulse.</summary>
    public const float RingMargin = 12f;

    /// <summary>
    /// The scale a ring starts its pulse at, of its full size: a ring that doubled its size swept its bright band over
    /// the texts round its target.
    /// </summary>
    public const float PulseFrom = 0.8f;

    // The share of a ring's pulse in which it is still bright: its band keeps off texts for that long.
    private const float BrightShare = 0.2f;

    // The margins tried, in ring margins, for a side of the ring round a control where the band would lie over a
    // text: in a quarter margin at a time down to the control's edge. Never inside the edge: a ring drawn inside it
    // stood short of the end of the button it pointed at; nor further out than a margin: to keep its pulse off the
    // picker's "Rank" above a carrier's card, the ring stood its side out past "Rank", off the card.
    private static readonly float[] ControlMarginShares = [.. Enumerable.Range(0, 5).Select(i => 1f - (i * 0.25f))];

    // Round a thing of the scene the margins go on down to two margins inside its edge: its box is that of its
    // meshes' bounds, wider than what is seen of it, and a ring grown past it took in the neighbour's level badge.
    private static readonly float[] ThingMarginShares = [.. Enumerable.Range(0, 13).Select(i => 1f - (i * 0.25f)), .. Enumerable.Range(1, 8).Select(i => 1f + (i * 0.25f))];

    /// <summary>
    /// The accent arrow above the indicator's middle, three edged ring outlines pulsing out round it and one standing
    /// where they start, none of them taking touches; pointed at a control, the rings surround the control and the
    /// arrow stands beside them.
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
        TutorialIndicatorCircle.AddRings(rings, indicator.circles, theme.Palette.Ink, theme.Palette.DarkInk);

        // A ring that stays where the pulse starts: the pulsing ones fade as they grow, and between two pulses the
        // target was marked by rings too faint to see.
        Image steady = TutorialIndicatorCircle.AddEdgedRing(rings, theme.Palette.Ink, theme.Palette.DarkInk);
        steady.Transform.LocalScale = new Vector3(PulseFrom, PulseFrom, 1f);

        // The arrow is a dark shape with the accent inside it: an accent arrow alone was lost on a ground of its own
        // blue.
        Image arrow = UiObjects.Create<Image>("Arrow", rect, image =>
            image.RectTransform.Centre(new Vector2(0.5f, 0.5f), ArrowSize, new Vector2(0f, (Size.Y + ArrowSize.Y) / 2f)));
        arrow.Color = theme.Palette.DarkInk;
        arrow.RaycastTarget = false;
        MarkSprites.ShowArrow(indicator, arrow);
        Image fill = UiObjects.Create<Image>("Fill", arrow.RectTransform, image => image.RectTransform.Stretch(ArrowEdge, ArrowEdge, ArrowEdge, ArrowEdge));
        fill.Color = theme.Palette.Accent;
        fill.RaycastTarget = false;
        MarkSprites.ShowArrow(indicator, fill);
        indicator.arrowTransform = arrow.RectTransform;
        return indicator;
    }
}
