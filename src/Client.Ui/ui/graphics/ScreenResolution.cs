namespace Zorvikar.Client.Ui.Graphics;

/// <summary>A rendering size with its refresh rate.</summary>
public readonly record struct ScreenResolution(int width, int height, double refreshRate)
{
    public override string ToString() => $"{width} x {height} @ {refreshRate}Hz";
}
