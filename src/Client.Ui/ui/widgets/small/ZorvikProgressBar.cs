using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Small;

/// <summary>A progress bar whose fill graphics hide at zero and at full.</summary>
public class ZorvikProgressBar : Component
{
    public Slider? slider { get; set; }

    public List<Graphic>? progressGraphics { get; set; }

    public bool hideProgressGraphicsOnZero { get; set; } = true;

    public bool hideProgressGraphicsOnMax { get; set; } = true;

    /// <summary>
    /// Hidden at 0 or less with the zero flag and at the maximum or above with the maximum flag; the comparisons
    /// leave room for the smallest positive single, as the slider's value is a single.
    /// </summary>
    public bool ShouldDisplayProgressGraphics(float value, float max)
    {
        if (value < float.Epsilon && hideProgressGraphicsOnZero)
        {
            return false;
        }

        return !(value >= max - float.Epsilon && hideProgressGraphicsOnMax);
    }

    public void EnableProgressGraphics(bool isEnabled)
    {
        foreach (Graphic graphic in progressGraphics ?? [])
        {
            if (EngineObject.IsAlive(graphic))
            {
                graphic.Enabled = isEnabled;
            }
        }
    }

    protected override void Awake()
    {
        if (slider == null)
        {
            return;
        }

        slider.OnValueChanged.AddListener(OnValueChanged);
        Apply();
    }

    protected override void OnDestroy() => slider?.OnValueChanged.RemoveListener(OnValueChanged);

    // The value the event passes is not used: the slider's own is read.
    private void OnValueChanged(float value) => Apply();

    private void Apply()
    {
        if (slider != null)
        {
            EnableProgressGraphics(ShouldDisplayProgressGraphics(slider.Value, slider.MaxValue));
        }
    }
}
