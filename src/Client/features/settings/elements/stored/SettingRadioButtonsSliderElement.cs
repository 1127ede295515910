using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Elements.Stored;

/// <summary>
/// A row of radio choices under a name, with, when shown, a slider under them (308 tall with it, 218 without). It
/// reports a new choice as <see cref="ButtonValueChanged"/> and a slide; it stores nothing.
/// </summary>
public class SettingRadioButtonsSliderElement : SettingRadioButtonsElement
{
    public const float WithSliderHeight = 308f;
    public const float WithoutSliderHeight = RowHeight;

    public static new readonly Blueprint<SettingRadioButtonsSliderElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Setting Radio Buttons Slider", root =>
    {
        var (element, column, rowSize) = Build<SettingRadioButtonsSliderElement>(root);
        element.rowSize = rowSize;
        RectTransform sliderRow = WindowParts.Row("Slider Row", column, alignment: TextAnchor.MiddleLeft);
        element.slider = SettingsRows.Slider(sliderRow);
        element.sliderStateText = SettingsRows.Percentage(sliderRow);
        element.sliderRow = sliderRow.SceneObject;
        return element;
    });

    private LayoutElement? rowSize;
    private SceneObject? sliderRow;

    public Slider? slider { get; set; }

    public Label? sliderStateText { get; set; }

    public event Action<int, int>? ButtonValueChanged;

    public event Action<float>? SliderValueChanged;

    /// <summary>Marks the choice without sound, shows the slider's value and shows or hides the slider.</summary>
    public void Init(string settingName, int selectedIndex, float sliderValue, bool showSlider)
    {
        Init(settingName, selectedIndex);
        if (slider != null)
        {
            slider.OnValueChanged.RemoveListener(OnSliderValueChanged);
            slider.OnValueChanged.AddListener(OnSliderValueChanged);
            slider.SetValueWithoutNotify(sliderValue);
        }

        ToggleSlider(showSlider);
    }

    public void ToggleSlider(bool isOn)
    {
        sliderRow?.SetActive(isOn);
        if (rowSize != null)
        {
            rowSize.MinHeight = rowSize.PreferredHeight = isOn ? WithSliderHeight : WithoutSliderHeight;
        }
    }

    /// <summary>A new choice is told as <see cref="ButtonValueChanged"/> alone.</summary>
    public override void OnRadioButtonContainerValueChanged(int prev, int selected) => ButtonValueChanged?.Invoke(prev, selected);

    public virtual void OnSliderValueChanged(float newValue) => SliderValueChanged?.Invoke(newValue);

    public int GetSliderValue(int defaultIndex) => (int)(slider?.Value ?? 0f);

    public float GetSliderFloatValue(float defaultIndex) => slider?.Value ?? 0f;

    public void SetSliderText(string text)
    {
        if (sliderStateText != null)
        {
            sliderStateText.Text = text;
        }
    }
}
