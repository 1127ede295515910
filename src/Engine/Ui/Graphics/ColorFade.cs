namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>
/// A cross-fade of a graphic's renderer colour. A graphic keeps its one fade and starts it again for its next
/// cross-fade; the UI system's list holds it until the system finds it stopped or finished.
/// </summary>
internal sealed class ColorFade
{
    private readonly Graphic graphic;
    private Color from;
    private Color to;
    private float duration;
    private float elapsed;

    public ColorFade(Graphic graphic) => this.graphic = graphic;

    public bool IgnoreTimeScale { get; private set; }

    public bool IsStopped { get; private set; } = true;

    /// <summary>The UI system whose list holds the fade; none once the system has taken it out.</summary>
    public UiSystem? ListedIn { get; set; }

    /// <summary>Runs the fade from its start again, towards a new colour.</summary>
    public void Start(Color fromColor, Color toColor, float seconds, bool ignoreTimeScale)
    {
        from = fromColor;
        to = toColor;
        duration = seconds;
        elapsed = 0f;
        IgnoreTimeScale = ignoreTimeScale;
        IsStopped = false;
    }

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
