namespace Zorvikar.Engine.Devices;

public static partial class Input
{
    /// <summary>A named axis's value this frame ("Mouse ScrollWheel": 0.1 a notch).</summary>
    public static float GetAxis(string name) => Current.GetAxis(name);
}
