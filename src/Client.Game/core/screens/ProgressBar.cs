using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Core.Screens;

/// <summary>A horizontal bar filled from its minimum to its maximum value; the screens' progress slider.</summary>
public class ProgressBar : Component
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    /// <summary>The image whose fill shows the value.</summary>
    public Image? Fill { get; set; }

    public float MinValue
    {
        get => minValue;
        set => Set(ref minValue, value);
    }

    public float MaxValue
    {
        get => maxValue;
        set => Set(ref maxValue, value);
    }

    /// <summary>Kept between the minimum and the maximum.</summary>
    public float Value
    {
        get => value;
        set => Set(ref this.value, value);
    }

    /// <summary>The value as a share of the range, 0 to 1; 0 for an empty range.</summary>
    public float NormalizedValue => maxValue > minValue ? Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f) : 0f;

    private void Set(ref float field, float newValue)
    {
        field = newValue;
        value = Math.Clamp(value, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (Fill != null)
        {
            Fill.FillAmount = NormalizedValue;
        }
    }
}
