namespace Zorvikar.Engine.Runtime;

/// <summary>A refresh rate as the ratio the display reports, so that 59.94 Hz (60000 / 1001) is kept exactly.</summary>
public readonly record struct RefreshRate(uint Numerator, uint Denominator)
{
    /// <summary>The rate in hertz; NaN for the empty ratio 0 / 0, so that no comparison with it succeeds.</summary>
    public double Value => (double)Numerator / Denominator;

    /// <summary>A whole number of hertz.</summary>
    public static RefreshRate FromHertz(int hertz) => new((uint)Math.Max(0, hertz), 1);

    public override string ToString() => Numerator + "/" + Denominator;
}
