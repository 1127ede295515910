using System.Globalization;

namespace Zorvikar.Engine.Runtime;

/// <summary>A display mode: a size in pixels and its refresh rate.</summary>
public readonly record struct Resolution(int Width, int Height, RefreshRate RefreshRateRatio)
{
    public override string ToString() => RefreshRateRatio.Denominator == 0
        ? Width + " x " + Height
        : Width + " x " + Height + " @ " + RefreshRateRatio.Value.ToString("0.##", CultureInfo.InvariantCulture) + "Hz";
}
