namespace Zorvikar.Engine.Tweening;

/// <summary>The ease curves as functions of the elapsed fraction (0 to 1) of a tween.</summary>
public static class Easing
{
    /// <summary>Number of flashes of <see cref="Ease.Flash"/> when none is given.</summary>
    public const float DefaultFlashes = 1f;

    /// <summary>
    /// The eased progress at <paramref name="t"/> (clamped to 0–1). For <see cref="Ease.Flash"/>,
    /// <paramref name="amplitude"/> is the number of flashes and <paramref name="period"/> (−1 to 1) how much the
    /// swings shrink towards the end (positive) or grow towards it (negative); 0 keeps every swing full.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float amplitude = DefaultFlashes, float period = 0f)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.OutQuad:
                return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad:
                return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InQuart:
                return t * t * t * t;
            case Ease.OutQuart:
                {
                    float u = 1f - t;
                    return 1f - u * u * u * u;
                }

            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine:
                return (1f - MathF.Cos(t * MathF.PI)) / 2f;
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - (2f * t))) * 0.5f : (1f + OutBounce((2f * t) - 1f)) * 0.5f;
            case Ease.InOutBack:
                return InOutBack(t);
            case Ease.Flash:
                return Flash(t, amplitude, period);
            case Ease.InQuad:
                return t * t;
            case Ease.InCubic:
                return t * t * t;
            case Ease.InOutCubic:
                return t < 0.5f ? 4f * t * t * t : 1f - 4f * (1f - t) * (1f - t) * (1f - t);
            case Ease.InQuint:
                return t * t * t * t * t;
            case Ease.OutExpo:
                return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.OutElastic:
                return OutElastic(t);
            default:
                throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    // A spring of period 0.3 of the tween whose swings halve every tenth of it.
    private static float OutElastic(float t)
    {
        if (t <= 0f || t >= 1f)
        {
            return t;
        }

        const float period = 0.3f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - period / 4f) * (2f * MathF.PI) / period) + 1f;
    }

    private static float InOutBack(float t)
    {
        // The overshoot constant that pulls back by about a tenth on each side.
        const float overshoot = 1.70158f * 1.525f;
        float x = 2f * t;
        return t < 0.5f
            ? x * x * ((overshoot + 1f) * x - overshoot) / 2f
            : ((x - 2f) * (x - 2f) * ((overshoot + 1f) * (x - 2f) + overshoot) + 2f) / 2f;
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// A triangle wave of <paramref name="flashes"/> strokes: the first runs from start to end, the next back, and so
    /// on, so an odd count ends at the end value and an even count back at the start value.
    /// </summary>
    private static float Flash(float t, float flashes, float period)
    {
        int strokes = Math.Max(1, (int)MathF.Round(flashes));
        if (t >= 1f)
        {
            return strokes % 2 == 1 ? 1f : 0f;
        }

        float position = t * strokes;
        int stroke = (int)position;
        float within = position - stroke;
        float value = stroke % 2 == 0 ? within : 1f - within;

        // The swing of each stroke is weighted towards the value the curve settles on.
        period = Math.Clamp(period, -1f, 1f);
        if (period != 0f)
        {
            float settle = strokes % 2 == 1 ? 1f : 0f;
            float progress = period > 0f ? (stroke + within) / strokes : 1f - (stroke + within) / strokes;
            float weight = MathF.Abs(period) * progress;
            value += (settle - value) * weight;
        }

        return value;
    }
}
