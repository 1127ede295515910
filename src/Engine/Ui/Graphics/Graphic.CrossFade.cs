namespace Zorvikar.Engine.Ui.Graphics;

public abstract partial class Graphic
{
    private Color rendererColor = Color.White;
    private ColorFade? fade;
    private ColorFade? keptFade;

    /// <summary>
    /// A tint on top of <see cref="Color"/> that cross-fades drive; it multiplies the mesh at draw time, so a fade
    /// neither rebuilds the mesh nor changes <see cref="Color"/>.
    /// </summary>
    public Color RendererColor
    {
        get => rendererColor;
        set => rendererColor = value;
    }

    /// <summary>True while a cross-fade runs.</summary>
    public bool IsFading => fade is not null;

    /// <summary>
    /// Fades <see cref="RendererColor"/> to <paramref name="targetColor"/> over <paramref name="duration"/> seconds,
    /// in real time when <paramref name="ignoreTimeScale"/>; only the channels asked for change. A duration of zero
    /// or less sets the colour at once. A new fade replaces a running one.
    /// </summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRgb = true)
    {
        if (!useRgb && !useAlpha)
        {
            return;
        }

        var from = rendererColor;
        var to = new Color(
            useRgb ? targetColor.R : from.R,
            useRgb ? targetColor.G : from.G,
            useRgb ? targetColor.B : from.B,
            useAlpha ? targetColor.A : from.A);
        StopFade();
        if (duration <= 0f || !IsAttached)
        {
            rendererColor = to;
            return;
        }

        // The graphic's one fade, started again: a button fades at every change of its state. A fade still listed
        // by another system than the graphic's is left to it.
        UiSystem system = UiSystem.For(this);
        if (keptFade is null || (keptFade.ListedIn is { } listing && listing != system))
        {
            keptFade = new ColorFade(this);
        }

        fade = keptFade;
        fade.Start(from, to, duration, ignoreTimeScale);
        if (fade.ListedIn is null)
        {
            fade.ListedIn = system;
            system.Fades.Add(fade);
        }
    }

    /// <summary>Fades the alpha of <see cref="RendererColor"/> only.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(rendererColor with { A = alpha }, duration, ignoreTimeScale, useAlpha: true, useRgb: false);

    private void StopFade()
    {
        if (fade is not null)
        {
            fade.Stop();
            fade = null;
        }
    }

    internal void FadeStep(Color value, bool finished)
    {
        rendererColor = value;
        if (finished)
        {
            fade = null;
        }
    }
}
