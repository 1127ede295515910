/*
 * Shows a header, a slider and a formatted value in one row. Init takes a fraction and hands
 * SettingsRows.ShowFraction the change handler; from then on OnSliderValueChanged reports each
 * slider value as a fraction and refreshes the text. The formatter works on the slider's scale,
 * not on the fraction.
 */
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Elements;

/// <summary>A slider row of 0 to 100 without a switch; values enter and leave it as fractions of 0 to 1.</summary>
public class SettingsSliderElement : Component
{
    public static readonly Blueprint<SettingsSliderElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Settings Slider", root =>
    {
        var row = SettingsRows.Row(root);
        // The description label is dropped, since this row only sets a header.
        var (header, _) = SettingsRows.Texts(row);
        SettingsSliderElement element = root.AddComponent<SettingsSliderElement>();
        element.headerText = header;
        element.slider = SettingsRows.Slider(row);
        element.percentageText = SettingsRows.Percentage(row);
        return element;
    });

    public Label? headerText { get; set; }

    public Slider? slider { get; set; }

    public Label? percentageText { get; set; }

    /// <summary>Formats the slider's 0 to 100 for the text beside it.</summary>
    public Func<float, string> valueFormatter { get; private set; } = SettingsToggleSliderElement.GetPercentageString;

    public event Action<float>? ValueChanged;

    public void Init(float value, string header) => Init(value, header, SettingsToggleSliderElement.GetPercentageString);

    public void Init(float value, string header, Func<float, string> formatter)
    {
        // Stored before the value is shown, because ShowValue formats with it.
        valueFormatter = formatter;
        if (headerText != null)
        {
            headerText.Text = header;
        }

        if (slider != null)
        {
            ShowValue(SettingsRows.ShowFraction(slider, value, OnSliderValueChanged));
        }
    }

    public void OnSliderValueChanged(float value)
    {
        // A slider value of 37 is reported as about 0.37, and the clamp holds anything beyond the
        // ends at 0 or 1. Subscribers run before the text is refreshed.
        ValueChanged?.Invoke(Math.Clamp(value * 0.01f, 0f, 1f));
        ShowValue(value);
    }

    private void ShowValue(float value)
    {
        if (percentageText != null)
        {
            percentageText.Text = valueFormatter(value);
        }
    }
}
