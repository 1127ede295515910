using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// One ring of an indicator, pulsing outwards for ever. The pulse is worked out from its own clock each frame, so a
/// ring costs nothing to restart and allocates nothing while it runs.
/// </summary>
public class TutorialIndicatorCircle : Component
{
    public RectTransform? rectTransform;
    public CanvasGroup? canvasGroup;
    public float startScale;
    public float startAlpha = 1f;

    private float endScale = 1f;
    private float endAlpha;
    private float cycleDuration = 2f;
    private float elapsed;
    private bool running;

    /// <summary>The scales rings are laid out at: they pulse out of step from the start.</summary>
    public static readonly float[] RingScales = [0.5f, 0.75f, 1f];

    /// <summary>The width of an edged ring's dark edges and of the bright band between them, in the ring's own units.</summary>
    public const float EdgeWidth = 3f, BandWidth = 8f;

    /// <summary>The whole width of an edged ring, edges and band, in the ring's own units.</summary>
    public const float RingWidth = (2f * EdgeWidth) + BandWidth;

    /// <summary>Adds the rings under <paramref name="parent"/>, outlines filling it whose inside lets what they surround show, taking no touch.</summary>
    public static void AddRings(RectTransform parent, List<TutorialIndicatorCircle> circles, Color colour)
    {
        foreach (float scale in RingScales)
        {
            Image ring = UiObjects.Create<Image>("Ring", parent, image => image.RectTransform.Stretch());
            ring.Color = colour;
            ring.RaycastTarget = false;
            MarkSprites.ShowRing(ring, ring);
            Pulse(ring, scale, circles);
        }
    }

    /// <summary>
    /// Adds rings as <see cref="AddRings(RectTransform, List{TutorialIndicatorCircle}, Color)"/> does, each an edged
    /// ring as <see cref="AddEdgedRing"/> makes it.
    /// </summary>
    public static void AddRings(RectTransform parent, List<TutorialIndicatorCircle> circles, Color band, Color edge)
    {
        foreach (float scale in RingScales)
        {
            Pulse(AddEdgedRing(parent, band, edge), scale, circles);
        }
    }

    /// <summary>
    /// An outline filling <paramref name="parent"/>, taking no touch: a band of <paramref name="band"/> between two
    /// thin edges of <paramref name="edge"/>, so that the light band reads on a dark ground and the dark edges on a
    /// light one, where a ring of one tint was lost on a structure of its own colour.
    /// </summary>
    public static Image AddEdgedRing(RectTransform parent, Color band, Color edge)
    {
        Image ring = UiObjects.Create<Image>("Ring", parent, image => image.RectTransform.Stretch());
        ring.Color = edge;
        ring.RaycastTarget = false;
        MarkSprites.ShowRing(ring, ring, RingWidth);
        Image inner = UiObjects.Create<Image>("Band", ring.RectTransform, image => image.RectTransform.Stretch(EdgeWidth, EdgeWidth, EdgeWidth, EdgeWidth));
        inner.Color = band;
        inner.RaycastTarget = false;
        MarkSprites.ShowRing(inner, inner, BandWidth);
        return ring;
    }

    private static void Pulse(Image ring, float scale, List<TutorialIndicatorCircle> circles)
    {
        ring.Transform.LocalScale = new Vector3(scale, scale, 1f);
        TutorialIndicatorCircle circle = ring.SceneObject.AddComponent<TutorialIndicatorCircle>();
        circle.rectTransform = ring.RectTransform;
        circle.canvasGroup = ring.SceneObject.AddComponent<CanvasGroup>();
        circles.Add(circle);
    }

    /// <summary>
    /// Starts every ring pulsing between the smallest laid-out scale (0 counts as unset) and the largest; the scales
    /// they end up with are returned.
    /// </summary>
    public static (float Start, float End) StartAll(List<TutorialIndicatorCircle> circles, float cycle, float fromAlpha, float toAlpha) =>
        StartAll(circles, cycle, 0f, fromAlpha, toAlpha);

    /// <summary>
    /// Starts every ring pulsing from <paramref name="fromScale"/> of the largest laid-out scale (0: from the smallest
    /// laid-out scale) to the largest, each as far into its pulse as its laid-out size says; the scales they end up
    /// with are returned.
    /// </summary>
    public static (float Start, float End) StartAll(List<TutorialIndicatorCircle> circles, float cycle, float fromScale, float fromAlpha, float toAlpha)
    {
        float startScale = 0f;
        float endScale = 0f;
        foreach (TutorialIndicatorCircle circle in circles)
        {
            float scale = circle.Transform.LocalScale.X;
            if (scale != 0f && (startScale == 0f || scale < startScale))
            {
                startScale = scale;
            }

            endScale = MathF.Max(endScale, scale);
        }

        startScale = fromScale > 0f ? fromScale * endScale : startScale;
        foreach (TutorialIndicatorCircle circle in circles)
        {
            circle.Init(cycle, startScale, endScale, fromAlpha, toAlpha);
        }

        return (startScale, endScale);
    }

    /// <summary>
    /// Whether the ring pulses in brightness alone, at the size it starts at: a ring that may not grow evenly round
    /// what it surrounds would sweep out to one side of it, a second frame standing off the control.
    /// </summary>
    public bool InPlace { get; set; }

    /// <summary>Seconds into the current pulse.</summary>
    public float CycleTime => elapsed;

    /// <summary>
    /// Starts pulsing from <paramref name="startScale"/> to <paramref name="endScale"/>. A ring laid out smaller than the
    /// largest starts as far into its pulse as its size says, so that rings of different sizes pulse out of step.
    /// </summary>
    public void Init(float cycle, float fromScale, float toScale, float fromAlpha, float toAlpha)
    {
        cycleDuration = cycle;
        startScale = fromScale;
        endScale = toScale;
        startAlpha = fromAlpha;
        endAlpha = toAlpha;
        running = true;
        float laidOut = Transform.LocalScale.X;
        if (laidOut >= endScale || endScale <= 0f)
        {
            AnimateCircle();
            return;
        }

        elapsed = laidOut / endScale * cycleDuration;
        Apply();
    }

    /// <summary>Restarts the pulse from its beginning.</summary>
    public void AnimateCircle()
    {
        elapsed = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (!running)
        {
            return;
        }

        elapsed += (float)Time.DeltaTime;
        if (elapsed >= cycleDuration)
        {
            AnimateCircle();
            return;
        }

        Apply();
    }

    private void Apply()
    {
        float t = cycleDuration <= 0f ? 1f : Math.Clamp(elapsed / cycleDuration, 0f, 1f);
        float scale = InPlace ? startScale : startScale + ((endScale - startScale) * Easing.Evaluate(Tween.DefaultEase, t));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = startAlpha + ((endAlpha - startAlpha) * Easing.Evaluate(Ease.OutQuart, t));
        }
    }
}
