namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>One running cross-fade of a graphic's renderer colour.</summary>
internal sealed class ColorFade
{
    private readonly Graphic graphic;
    private readonly Color from;
    private readonly Color to;
    private readonly float duration;
    private float elapsed;

    public ColorFade(Graphic graphic, Color from, Color to, float duration, bool ignoreTimeScale)
    {
        this.graphic = graphic;
        this.from = from;
        this.to = to;
        this.duration = duration;
        IgnoreTimeScale = ignoreTimeScale;
    }

    public bool IgnoreTimeScale { get; }

    public bool IsStopped { get; private set; }

    public void Stop() => IsStopped = true;

    /// <summary>Advances the fade; false once it has finished or stopped.</summary>
    public bool Advance(float deltaTime)
    {
        if (IsStopped || graphic.IsDestroyed)
        {
            return false;
        }

        elapsed += deltaTime;
        float t = UiMath.Clamp01(elapsed / duration);
        bool finished = t >= 1f;
        graphic.FadeStep(Color.Lerp(from, to, t), finished);
        if (finished)
        {
            IsStopped = true;
        }

        return !finished;
    }
}
