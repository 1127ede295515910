using System.Numerics;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Engine.Tweening;

/// <summary>Tweens of the canvas toolkit: fades, colours, anchored positions and material properties, with their chain steps.</summary>
public static class UiTweens
{
    /// <summary>
    /// Fades to <paramref name="alpha"/>: a canvas group's alpha, or a graphic's colour alpha. Any other component
    /// fades the canvas group on its object, else its graphic; the tween targets the group or graphic it fades.
    /// </summary>
    public static Tweener<float> Fade(this Component subject, float alpha, float duration, Ease ease = Tween.DefaultEase)
    {
        switch (FadeTarget(subject))
        {
            case CanvasGroup group:
                return TransformTweens.Made(subject, group, Tweens.On(group, static g => ((CanvasGroup)g).Alpha, static (g, v) => ((CanvasGroup)g).Alpha = v, alpha, duration), ease);
            case Graphic graphic:
                return TransformTweens.Made(subject, graphic, Tweens.On(graphic, static g => ((Graphic)g).Color.A, static (g, v) => ((Graphic)g).Color = ((Graphic)g).Color with { A = v }, alpha, duration), ease);
            default:
                throw new InvalidOperationException($"\"{subject.Name}\" has neither a canvas group nor a graphic to fade.");
        }
    }

    /// <summary>Turns a graphic's colour (alpha included) to <paramref name="color"/>; any other component tints the graphic on its object.</summary>
    public static Tweener<Color> ColorTo(this Component subject, Color color, float duration, Ease ease = Tween.DefaultEase)
    {
        var graphic = subject as Graphic ?? subject.GetComponent<Graphic>()
            ?? throw new InvalidOperationException($"\"{subject.Name}\" has no graphic to tint.");
        return TransformTweens.Made(subject, graphic, Tweens.On(graphic, static g => ((Graphic)g).Color, static (g, v) => ((Graphic)g).Color = v, color, duration), ease);
    }

    /// <summary>Moves a rect transform's anchored position to <paramref name="position"/>.</summary>
    public static Tweener<Vector2> MoveAnchored(this Component subject, Vector2 position, float duration, Ease ease = Tween.DefaultEase)
    {
        var rect = subject.Transform as RectTransform
            ?? throw new InvalidOperationException($"\"{subject.Name}\" has no rect transform to move.");
        return TransformTweens.Made(subject, rect, Tweens.On(rect, static r => ((RectTransform)r).AnchoredPosition, static (r, v) => ((RectTransform)r).AnchoredPosition = v, position, duration), ease);
    }

    /// <summary>Turns a colour property of a material to <paramref name="color"/>; the tween targets the material.</summary>
    public static Tweener<Color> TweenColor(this UiMaterial material, string property, Color color, float duration, Ease ease = Tween.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(property);
        var tween = Tweens.To(() => material.GetColor(property), v => material.SetColor(property, v), color, duration).SetEase(ease);
        tween.Target = material;
        return tween;
    }

    /// <summary>Moves a float property of a material to <paramref name="value"/> (read as <paramref name="unsetValue"/> when it is not set).</summary>
    public static Tweener<float> TweenFloat(this UiMaterial material, string property, float value, float duration, Ease ease = Tween.DefaultEase, float unsetValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(property);
        var tween = Tweens.To(() => material.GetFloat(property, unsetValue), v => material.SetFloat(property, v), value, duration).SetEase(ease);
        tween.Target = material;
        return tween;
    }

    /// <summary>Scrolls a scroll view to the normalised position <paramref name="position"/>; the tween targets the scroll view.</summary>
    public static Tweener<Vector2> ScrollTo(this ScrollRect scrollRect, Vector2 position, float duration, Ease ease = Tween.DefaultEase) =>
        TransformTweens.Made(scrollRect, scrollRect, Tweens.On(scrollRect, static s => ((ScrollRect)s).NormalizedPosition, static (s, v) => ((ScrollRect)s).NormalizedPosition = v, position, duration), ease);

    /// <summary>Scrolls a scroll view to the vertical normalised position <paramref name="position"/> (1 is the top).</summary>
    public static Tweener<float> ScrollToVertical(this ScrollRect scrollRect, float position, float duration, Ease ease = Tween.DefaultEase) =>
        TransformTweens.Made(scrollRect, scrollRect, Tweens.On(scrollRect, static s => ((ScrollRect)s).VerticalNormalizedPosition, static (s, v) => ((ScrollRect)s).VerticalNormalizedPosition = v, position, duration), ease);

    public static Sequence Fade(this Sequence chain, float alpha, float duration, Ease ease = Tween.DefaultEase) =>
        chain.Add(TransformTweens.SubjectOf(chain).Fade(alpha, duration, ease));

    public static Sequence ColorTo(this Sequence chain, Color color, float duration, Ease ease = Tween.DefaultEase) =>
        chain.Add(TransformTweens.SubjectOf(chain).ColorTo(color, duration, ease));

    public static Sequence MoveAnchored(this Sequence chain, Vector2 position, float duration, Ease ease = Tween.DefaultEase) =>
        chain.Add(TransformTweens.SubjectOf(chain).MoveAnchored(position, duration, ease));

    private static Component? FadeTarget(Component subject) => subject switch
    {
        CanvasGroup or Graphic => subject,
        _ => (Component?)subject.GetComponent<CanvasGroup>() ?? subject.GetComponent<Graphic>(),
    };
}
