namespace Zorvikar.Engine.Ui.Text;

/// <summary>Vertical metrics of a font in ems: ascent above and descent below the baseline, and the extra line gap.</summary>
public readonly record struct LineMetrics(float Ascent, float Descent, float LineGap)
{
    public float LineHeight => Ascent + Descent + LineGap;
}
