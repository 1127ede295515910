/*
 * Combines a switch with a set of radio choices and reports changes to either through one
 * four-value event. Init fills the name and calls InitState, which places the switch and the
 * choice and subscribes to both. A flip passes through OnToggleStateChanged and a new choice
 * through OnRadioButtonContainerValueChanged; each repeats the unchanged half as both previous and
 * new. OnToggle keeps the choices' visibility and the row's height in step with the state, whether
 * it was set by code or by a flip.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Settings.Elements.Stored;

/// <summary>
/// A switch row with, when it has them, radio buttons under it that apply while the switch is on: off hides them and
/// the row is 118 tall, on shows them at 218. Its index reads 0 for off and 1 to n for on with choice 0 to n-1.
/// </summary>
public class SettingToggleElement : Component
{
    public const float OffHeight = 118f;
    public const float OnHeight = 218f;

    public static readonly Blueprint<SettingToggleElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Setting Toggle Element", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        RectTransform column = WindowParts.Column("Column", rect, 8f);
        column.Stretch();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = OffHeight;
        // The switch and texts get a node of their own inside the column, so the choices can sit
        // beneath them and be hidden separately.
        var row = SettingsRows.Row(UiObjects.Create("Switch Row", column).SceneObject);
        var (header, description) = SettingsRows.Texts(row);
        SettingToggleElement element = root.AddComponent<SettingToggleElement>();
        element.settingNameText = header;
        element.settingDescriptionText = description;
        FlexibleUIToggle toggle = FlexibleUIToggle.SwitchBlueprint.Instantiate(row.SceneObject);
        toggle.SceneObject.SetActive(true);
        element.flexibleToggle = toggle;
        RectTransform radios = WindowParts.Row("Choices", column, alignment: TextAnchor.MiddleLeft);
        element.radioButtonContainer = radios.SceneObject.AddComponent<SettingRadioButtonContainer>();
        element.size = size;
        return element;
    });

    /// <summary>
    /// Kept so that OnToggle can change the row's height after it is built.
    /// </summary>
    private LayoutElement? size;

    public FlexibleUIToggle? flexibleToggle { get; set; }

    public Label? settingNameText { get; set; }

    public Label? settingDescriptionText { get; set; }

    public SettingRadioButtonContainer? radioButtonContainer { get; set; }

    /// <summary>Raised with the previous and new state and the previous and new radio choice.</summary>
    public event Action<ToggleState, ToggleState, int, int>? ValueChanged;

    public static ToggleState BoolToToggleState(bool isOn) => ToggleElement.BoolToToggleState(isOn);

    public static bool ToggleStateToBool(ToggleState state) => FlexibleUIToggle.GetIsOnFromState(state);

    public void Init(bool isOn, string settingName, int selectedIndex)
    {
        if (settingNameText != null)
        {
            settingNameText.Text = settingName;
        }

        Init(isOn, selectedIndex);
    }

    public void Init(bool isOn, int selectedIndex)
    {
        InitState(BoolToToggleState(isOn), selectedIndex);
        SetToggleActive(true);
    }

    /// <summary>
    /// Can be called again to show other values: each handler is removed before it is added, so one
    /// change is still reported once.
    /// </summary>
    public void InitState(ToggleState toggleState, int selectedIndex)
    {
        // A negative index is logged, and the rest of the method still runs with it.
        if (selectedIndex < 0)
        {
            LogUtils.LogError("Invalid index [selectedIndex=" + selectedIndex + "]");
        }

        // Placed before the handlers are attached, and it also sets the row's height and the
        // choices' visibility through OnToggle.
        SetToggleState(toggleState, false);
        if (flexibleToggle != null)
        {
            flexibleToggle.ToggleChanged -= OnToggleStateChanged;
            flexibleToggle.ToggleChanged += OnToggleStateChanged;
        }

        if (radioButtonContainer != null)
        {
            radioButtonContainer.Init(selectedIndex);
            radioButtonContainer.ValueChanged -= OnRadioButtonContainerValueChanged;
            radioButtonContainer.ValueChanged += OnRadioButtonContainerValueChanged;
        }
    }

    public void OnToggleStateChanged(ToggleState prev, ToggleState state)
    {
        // A flip leaves the choice alone, so its index goes out twice; turning on with choice 2
        // reports off, on, 2, 2. Without a container the index is 0.
        int index = radioButtonContainer?.SelectedIndex ?? 0;
        ValueChanged?.Invoke(prev, state, index, index);
        // Listeners have already run by now, so during ValueChanged the row still has its earlier
        // height and visibility.
        OnToggle(state);
    }

    public void OnRadioButtonContainerValueChanged(int prevSelectedIndex, int selectedIndex)
    {
        // Previous and new state are equal here, which marks the report as a change of choice:
        // going from choice 0 to 2 while on gives on, on, 0, 2.
        ToggleState state = GetToggleState();
        ValueChanged?.Invoke(state, state, prevSelectedIndex, selectedIndex);
    }

    public void OnToggle(ToggleState state)
    {
        // A row without radio buttons keeps the height it was built with.
        if (radioButtonContainer == null)
        {
            return;
        }

        // Only ToggledOff hides the choices; any other state, Disabled included, shows them at the
        // full height.
        bool shown = state != ToggleState.ToggledOff;
        radioButtonContainer.SceneObject.SetActive(shown);
        if (size != null)
        {
            size.MinHeight = size.PreferredHeight = shown ? OnHeight : OffHeight;
        }
    }

    /// <summary>
    /// Folds switch and choice into one number: choice 2 gives 3 while on and 0 while off. The
    /// given default is used only when the switch is on and there is no container, and it too is
    /// raised by one.
    /// </summary>
    public int GetSelectedToggleIndex(int defaultIndex) => IsOn() ? GetSelectedRadioButtonIndex(defaultIndex) + 1 : 0;

    public int GetSelectedRadioButtonIndex(int defaultIndex) => radioButtonContainer?.SelectedIndex ?? defaultIndex;

    /// <summary>
    /// Fills the label and also activates its node, so a description that was hidden appears.
    /// Returns false, changing nothing, when the row has no such label.
    /// </summary>
    public bool SetDescription(string description)
    {
        if (settingDescriptionText == null)
        {
            LogUtils.LogWarning("settingDescriptionText is not assigned");
            return false;
        }

        settingDescriptionText.Text = description;
        settingDescriptionText.SceneObject.SetActive(true);
        return true;
    }

    public bool IsOn() => flexibleToggle?.Toggle?.IsOn ?? false;

    /// <summary>
    /// A row without a switch reports Disabled, while IsOn reports false for it.
    /// </summary>
    public ToggleState GetToggleState() => flexibleToggle?.toggleState ?? ToggleState.Disabled;

    public void SetToggleState(ToggleState state, bool animate)
    {
        if (flexibleToggle != null)
        {
            // The inner toggle is set without notifying, so its value follows the state without
            // counting as a click.
            flexibleToggle.Toggle?.SetIsOnWithoutNotify(ToggleStateToBool(state));
            flexibleToggle.SetToggleState(state, animate);
        }

        // Runs even without a switch, so the layout still follows the requested state.
        OnToggle(state);
    }

    /// <summary>
    /// Shows or hides the switch's node alone; the texts and choices stay as they are.
    /// </summary>
    public void SetToggleActive(bool isActive) => flexibleToggle?.SceneObject.SetActive(isActive);
}
