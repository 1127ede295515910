/*
 * Joins a switch and a slider in one row and reports both through a single ValueChanged event.
 * Init places the switch and slider silently through InitState, then CoreInit starts listening to
 * the switch; the slider's listener is added in Awake. A flip arrives from the base class in
 * PostStateUpdate, which enables or dims the slider part before it reports. A slide arrives in
 * OnSliderValueChanged, which refreshes the label before it reports.
 */
using System.Globalization;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Elements.Stored;

/// <summary>
/// A switch row with a whole-number slider that works only while the switch is on. A flip reports a changed state
/// once; a slide reports the value with the state unchanged. Values are reported truncated and shown rounded.
/// </summary>
public class SettingSliderElement : ToggleElement
{
    /// <summary>
    /// Opacity of the value label while the switch is off; the label stays readable and keeps its
    /// number.
    /// </summary>
    public const float DisabledTextAlpha = 0.25f;
    public const float FadeSeconds = 0.2f;

    public static readonly Blueprint<SettingSliderElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Setting Slider Element", root =>
    {
        var row = SettingsRows.Row(root);
        var (header, _) = SettingsRows.Texts(row);
        SettingSliderElement element = root.AddComponent<SettingSliderElement>();
        element.settingNameText = header;
        element.slider = SettingsRows.Slider(row);
        element.sliderStateText = SettingsRows.Percentage(row);
        element.flexibleToggle = Switch(row);
        return element;
    });

    public Label? settingNameText { get; set; }

    public Slider? slider { get; set; }

    public Label? sliderStateText { get; set; }

    /// <summary>Raised with the previous and the new state and the slider's value truncated.</summary>
    public event Action<ToggleState, ToggleState, int>? ValueChanged;

    /// <summary>The nearest whole number, a half going to the even neighbour.</summary>
    public virtual string GetSliderString(float value) => Math.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    public void Init(bool isOn, string settingName, int sliderValue)
    {
        if (settingNameText != null)
        {
            settingNameText.Text = settingName;
        }

        Init(isOn, sliderValue);
    }

    public void Init(bool isOn, int sliderValue)
    {
        // The state is placed before the switch is listened to, and CoreInit replaces its
        // listener, so calling Init again does not double the reports.
        InitState(BoolToToggleState(isOn), sliderValue);
        CoreInit();
    }

    /// <summary>
    /// Shows a state and a value without raising ValueChanged, so it can load stored values without
    /// them being reported as the user's changes.
    /// </summary>
    public void InitState(ToggleState toggleState, int sliderValue)
    {
        SetToggleState(toggleState, false);
        slider?.SetValueWithoutNotify(sliderValue);
        // The silent set above does not reach OnSliderValueChanged, so the label is filled here.
        if (sliderStateText != null)
        {
            sliderStateText.Text = GetSliderString(sliderValue);
        }

        SetSliderEnabledState(toggleState == ToggleState.ToggledOn);
    }

    public void SetSliderEnabledState(bool isEnabled)
    {
        sliderStateText?.Fade(isEnabled ? 1f : DisabledTextAlpha, FadeSeconds);
        if (slider != null)
        {
            slider.Interactable = isEnabled;
        }
    }

    public virtual void OnSliderValueChanged(float newValue)
    {
        if (sliderStateText != null)
        {
            sliderStateText.Text = GetSliderString(newValue);
        }

        // The same state goes out as previous and new, which is how a listener tells a slide from
        // a flip. At 37.6 the label shows 38 while the event carries 37.
        ToggleState state = GetToggleState();
        ValueChanged?.Invoke(state, state, (int)newValue);
    }

    /// <summary>
    /// The cast drops the fraction, so 37.6 gives 37, matching what a slide reports.
    /// </summary>
    public int GetSliderValue(int defaultIndex) => (int)(slider?.Value ?? 0f);

    public void FireStateEvent(ToggleState prev, ToggleState state, int sliderValue) => ValueChanged?.Invoke(prev, state, sliderValue);

    protected override void Awake()
    {
        base.Awake();
        slider?.OnValueChanged.AddListener(OnSliderValueChanged);
    }

    /// <summary>
    /// Runs after the switch shows its new state, so the previous state has to come in as an
    /// argument; GetToggleState would already give the new one.
    /// </summary>
    protected override void PostStateUpdate(ToggleState prevToggleState, bool isOn)
    {
        int value = GetSliderValue(0);
        SetSliderEnabledState(isOn);
        ToggleState state = BoolToToggleState(isOn);
        // A flip that lands on the state already shown raises no event, but the sound below still
        // plays.
        if (state != prevToggleState)
        {
            FireStateEvent(prevToggleState, state, value);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }
}
