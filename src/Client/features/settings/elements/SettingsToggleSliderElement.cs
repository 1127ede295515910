using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Elements;

/// <summary>An on/off row whose switch enables a slider of 0 to 100, as for a volume; values leave it as fractions of 0 to 1.</summary>
public class SettingsToggleSliderElement : SettingsToggleElement
{
    public const float DisabledAlpha = 0.25f;
    public const float FadeSeconds = 0.2f;

    public static new readonly Blueprint<SettingsToggleSliderElement> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Settings Toggle Slider", root => Build<SettingsToggleSliderElement>(root));

    public Slider? slider { get; set; }

    public Label? percentageText { get; set; }

    /// <summary>Raised with the slider's value as a fraction of 0 to 1.</summary>
    public event Action<float>? SliderValueChanged;

    /// <summary>The nearest whole percentage, a half going to the even neighbour: 50.5 reads 50%, 51.5 reads 52%.</summary>
    public static string GetPercentageString(float value) =>
        TextUtils.ToString((int)Math.Round(value, MidpointRounding.ToEven)) + "%";

    /// <summary>Shows the value without reporting it: handing a row its stored value must not store it again rounded.</summary>
    public void Init(bool isOn, float value, string headerText)
    {
        if (slider != null)
        {
            SetPercentage(SettingsRows.ShowFraction(slider, value, OnSliderValueChanged));
        }

        Init(isOn, headerText);
        SetSliderEnabledState(isOn);
    }

    public override void OnToggleClicked(bool isOn)
    {
        SetSliderEnabledState(isOn);
        base.OnToggleClicked(isOn);
    }

    public void OnSliderValueChanged(float value)
    {
        SliderValueChanged?.Invoke(Math.Clamp(value * 0.01f, 0f, 1f));
        SetPercentage(value);
    }

    public void SetSliderEnabledState(bool enabled)
    {
        percentageText?.Fade(enabled ? 1f : DisabledAlpha, FadeSeconds);
        if (slider != null)
        {
            slider.Interactable = enabled;
        }
    }

    protected override void BuildControls(RectTransform row)
    {
        slider = SettingsRows.Slider(row);
        percentageText = SettingsRows.Percentage(row);
    }

    private void SetPercentage(float value)
    {
        if (percentageText != null)
        {
            percentageText.Text = GetPercentageString(value);
        }
    }
}
