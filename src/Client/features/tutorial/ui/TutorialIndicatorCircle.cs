using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;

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
        float scale = startScale + ((endScale - startScale) * Easing.Evaluate(Tween.DefaultEase, t));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = startAlpha + ((endAlpha - startAlpha) * Easing.Evaluate(Ease.OutQuart, t));
        }
    }
}
