/*
 * Holds a setting's list of choices and the index of the current one, and shows that choice's
 * text. Init supplies both without raising ValueChanged. A tap runs OpenPopup, which fills the
 * shared popup from the list and passes it OnSelectedValueChanged as callback; a different index
 * coming back updates the row and raises ValueChanged. Listeners then read the value through
 * TryGetSelectedValue.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Popup;

/// <summary>
/// A row naming a setting and its current choice; a tap opens the choice popup. The row only reports that the choice
/// changed: its page reads the chosen value and stores it.
/// </summary>
public class SettingPopupElement : Component
{
    public Button? openPopupButton { get; set; }

    public Label? titleText { get; set; }

    public Label? settingValueText { get; set; }

    /// <summary>
    /// Stays 0 until an Init succeeds, so it only denotes a choice once orderedValues is set.
    /// </summary>
    public int selectedIndex { get; private set; }

    public IReadOnlyList<ISettingPopupEntry>? orderedValues { get; private set; }

    public SettingsPopupPanel? panel { get; private set; }

    public event Action? ValueChanged;

    /// <summary>
    /// Rejected input is logged and leaves the previous index and list as they were. With three
    /// values, indexes 0 to 2 pass.
    /// </summary>
    public void Init(int index, IReadOnlyList<ISettingPopupEntry>? values)
    {
        if (values == null)
        {
            LogUtils.LogError("No orderedValues supplied.");
            return;
        }

        if (values.Count == 0)
        {
            LogUtils.LogError("Supplied orderedValues is empty.");
            return;
        }

        if (index < 0 || index >= values.Count)
        {
            LogUtils.LogError("Index out of bounds [selectedIndex=" + index + ", orderedValues.Count=" + values.Count + "].");
            return;
        }

        selectedIndex = index;
        orderedValues = values;
        ShowValue();
    }

    /// <summary>
    /// The title is set before the values are checked, so it changes even when they are rejected.
    /// </summary>
    public void Init(int index, string settingTitle, IReadOnlyList<ISettingPopupEntry>? values)
    {
        if (titleText != null)
        {
            titleText.Text = settingTitle;
        }

        Init(index, values);
    }

    public void OpenPopup()
    {
        LogUtils.Log("Open the Scroll Window!");
        if (WindowFactory.Instance?.GetSettingsScrollWindow() is not { } result || result.contentPanel is not SettingsPopupPanel popup)
        {
            return;
        }

        panel = popup;
        // The popup gets its title and callback before its buttons, and is shown only after
        // OnAllButtonsSpawned. Without a list it still opens, with no buttons from this row.
        popup.Init(titleText?.Text, OnSelectedValueChanged);
        LogUtils.Log("Spawn buttons for setting");
        if (orderedValues != null)
        {
            for (int i = 0; i < orderedValues.Count; i++)
            {
                popup.SpawnButton(orderedValues[i], i == selectedIndex);
            }
        }

        popup.OnAllButtonsSpawned();
        ActivityManager.Show(result.window, PanelType.Popup, false);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    /// <summary>
    /// newValue must be an index into orderedValues, because ShowValue uses it unchecked. Choosing
    /// the current entry again raises no event.
    /// </summary>
    public void OnSelectedValueChanged(int newValue)
    {
        LogUtils.Log("Selected option [oldValue=" + selectedIndex + ", newValue=" + newValue + "]");
        if (newValue == selectedIndex)
        {
            return;
        }

        selectedIndex = newValue;
        ShowValue();
        // Raised last, so a listener that reads the selection gets the new choice.
        ValueChanged?.Invoke();
    }

    public int GetSelectedIndex() => selectedIndex;

    public bool TryGetSelectedValue<T>(T defaultValue, out T result) => TryGetValue(selectedIndex, defaultValue, out result);

    /// <summary>
    /// On failure result is defaultValue. With three entries, index 3 logs a warning, while -1 or
    /// an entry whose data is null or not a T fails silently. A missing list counts as empty.
    /// </summary>
    public bool TryGetValue<T>(int index, T defaultValue, out T result)
    {
        result = defaultValue;
        int count = orderedValues?.Count ?? 0;
        if (index >= count)
        {
            LogUtils.LogWarning("Index is out of bounds [index=" + index + ", count=" + count + ", list=List<" + typeof(T).Name + ">]");
            return false;
        }

        // The negative test comes first and short-circuits, so the list is never indexed below
        // zero or dereferenced when null.
        if (index < 0 || orderedValues![index].GetData() is not T value)
        {
            return false;
        }

        result = value;
        return true;
    }

    protected override void Awake()
    {
        base.Awake();
        // Connects only a button assigned before Awake runs; OnDestroy removes the same handler.
        openPopupButton?.OnClick.AddListener(OpenPopup);
    }

    protected override void OnDestroy()
    {
        openPopupButton?.OnClick.RemoveListener(OpenPopup);
        base.OnDestroy();
    }

    private void ShowValue()
    {
        if (settingValueText != null && orderedValues != null)
        {
            settingValueText.Text = orderedValues[selectedIndex].GetDisplayString();
        }
    }
}
