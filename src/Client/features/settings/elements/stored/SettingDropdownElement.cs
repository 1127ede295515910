using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Settings.Popup;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Elements.Stored;

/// <summary>A dropdown bound to a stored whole number: the stored index is the choice shown, and a pick is stored at once.</summary>
public class SettingDropdownElement : Component
{
    public static readonly Blueprint<SettingDropdownElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Setting Dropdown Element", root =>
    {
        var row = SettingsRows.Row(root);
        SettingsRows.Texts(row);
        ZorvikDropdown dropdown = ZorvikDropdown.Blueprint.Instantiate(row.SceneObject);
        dropdown.SceneObject.SetActive(true);
        SettingDropdownElement element = root.AddComponent<SettingDropdownElement>();
        element.dropdown = dropdown;
        return element;
    });

    public ZorvikDropdown? dropdown { get; set; }

    public PlayerPrefsIntSetting? setting { get; set; }

    /// <summary>Lists each entry once however often it runs; the stored setting, not the given index, picks the choice.</summary>
    public void Init(IPanelContext? context, int selectedIndex, IReadOnlyList<ISettingPopupEntry> orderedValues)
    {
        if (dropdown == null)
        {
            return;
        }

        dropdown.Clear();
        // The list's entries are made when it opens, so the stored choice is handed over as the one to start on.
        dropdown.Init(context, orderedValues.Select(entry => new DropdownModel(entry.GetDisplayString(), entry.GetData())), GetCurrentState());
        dropdown.ToggleChanged -= OnToggleChanged;
        dropdown.ToggleChanged += OnToggleChanged;
    }

    public int GetCurrentState()
    {
        if (setting == null)
        {
            LogUtils.LogError("PreferenceBoolSetting is not assigned, unable to get correct value");
            return -1;
        }

        return SettingResourceUtils.GetValue(setting);
    }

    public void OnToggleChanged(int index, DropdownModel entry, bool isOn)
    {
        if (setting == null)
        {
            LogUtils.LogError("PreferenceBoolSetting is not assigned, unable apply value");
        }
        else
        {
            SettingResourceUtils.Apply(setting, index);
        }

        dropdown?.SetSelected(index);
    }
}
