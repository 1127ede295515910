using System.Globalization;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Progress;

/// <summary>
/// One whole number shown on a slider, a number field and plus/minus buttons at once. Each control's change sets the
/// others without their notifications, so a change raises <see cref="OnValueChanged"/> once.
/// </summary>
public class SliderInputField : Component
{
    private Slider? boundSlider;
    private InputField? boundField;

    public Slider? slider { get; set; }

    public InputField? inputField { get; set; }

    public int selectedValue { get; private set; }

    /// <summary>Raised with the new value after the player changes it through any of the controls.</summary>
    public ValueChangedEvent OnValueChanged { get; } = new();

    public int MinValue
    {
        get => slider is null ? 0 : (int)slider.MinValue;
        set
        {
            if (slider is not null)
            {
                slider.MinValue = value;
            }
        }
    }

    public int MaxValue
    {
        get => slider is null ? 0 : (int)slider.MaxValue;
        set
        {
            if (slider is not null)
            {
                slider.MaxValue = value;
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();

        // Bound here as the editor would bind them in a template.
        boundSlider = slider;
        boundField = inputField;
        boundSlider?.OnValueChanged.AddListener(OnSliderValueChanged);
        boundField?.OnValueChanged.AddListener(OnInputFieldChanged);
        SetSelectedValue(1);
    }

    protected override void OnDestroy()
    {
        boundSlider?.OnValueChanged.RemoveListener(OnSliderValueChanged);
        boundField?.OnValueChanged.RemoveListener(OnInputFieldChanged);
        base.OnDestroy();
    }

    public int GetSelectedValue() => selectedValue;

    public void SetSelectedValue(int value)
    {
        selectedValue = value;
        slider?.SetValueWithoutNotify(value);
        ShowValue();
    }

    public void OnSliderValueChanged(float value)
    {
        selectedValue = (int)value;
        ShowValue();
        OnValueChanged.Invoke(selectedValue);
    }

    /// <summary>A typed number clamped to the slider's range; text that is not a whole number puts the last value back.</summary>
    public void OnInputFieldChanged(string input)
    {
        if (!long.TryParse(input, NumberStyles.Integer, CultureInfo.CurrentCulture, out var typed))
        {
            ShowValue();
            return;
        }

        selectedValue = (int)Math.Clamp(typed, MinValue, MaxValue);
        if (selectedValue != typed)
        {
            ShowValue();
        }

        slider?.SetValueWithoutNotify(selectedValue);
        OnValueChanged.Invoke(selectedValue);
    }

    public void OnButtonPressed(bool add)
    {
        selectedValue = Math.Clamp(selectedValue + (add ? 1 : -1), MinValue, MaxValue);
        slider?.SetValueWithoutNotify(selectedValue);
        ShowValue();
        OnValueChanged.Invoke(selectedValue);
    }

    private void ShowValue() => inputField?.SetTextWithoutNotify(TextUtils.ToString(selectedValue));

    /// <summary>The event of a changed value.</summary>
    public sealed class ValueChangedEvent
    {
        private Action<int>? listeners;

        public void AddListener(Action<int> listener) => listeners += listener;

        public void RemoveListener(Action<int> listener) => listeners -= listener;

        public void Invoke(int value) => listeners?.Invoke(value);
    }
}
