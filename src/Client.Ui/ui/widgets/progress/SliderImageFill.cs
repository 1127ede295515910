using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Progress;

/// <summary>Mirrors a slider's value as the fill of an image.</summary>
public class SliderImageFill : Component
{
    private Slider? slider;

    public Image? fillImage { get; set; }

    /// <summary>The slider set, else the one on this node.</summary>
    public Slider? Slider
    {
        get => slider ??= GetComponent<Slider>();
        set => slider = value;
    }

    protected override void Awake()
    {
        base.Awake();
        if (Slider is { } watched)
        {
            watched.OnValueChanged.AddListener(OnValueChanged);
            if (fillImage is not null)
            {
                OnValueChanged(watched.Value);
            }
        }
    }

    protected override void OnDestroy()
    {
        slider?.OnValueChanged.RemoveListener(OnValueChanged);
        base.OnDestroy();
    }

    /// <summary>The fill is the value's share of the maximum, 0 for a maximum of 0 or a negative share.</summary>
    public void OnValueChanged(float value)
    {
        if (fillImage is not { IsDestroyed: false })
        {
            return;
        }

        var maximum = Slider?.MaxValue ?? 0f;
        var ratio = maximum == 0f ? 0f : value / maximum;
        fillImage.FillAmount = ratio < 0f || float.IsNaN(ratio) ? 0f : Math.Min(ratio, 1f);
    }
}
