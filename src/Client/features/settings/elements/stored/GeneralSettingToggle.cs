/*
 * Ties a switch row to a stored on/off setting, so the setting holds the truth and the row only
 * shows it. The blueprint builds the row; the opener then assigns the setting and calls the
 * parameterless Init, which reads the stored value into the switch. On a flip, the base class
 * calls PreStateUpdate first, which stores the value, and only then moves the switch.
 */
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Settings.Elements.Stored;

/// <summary>A switch row that reads its stored setting and writes a flip to it before the switch shows the new state.</summary>
public class GeneralSettingToggle : ToggleElement
{
    public static readonly Blueprint<GeneralSettingToggle> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("General Setting Toggle", root =>
    {
        var row = SettingsRows.Row(root);
        var (header, description) = SettingsRows.Texts(row);
        GeneralSettingToggle element = root.AddComponent<GeneralSettingToggle>();
        element.title = header;
        element.description = description;
        element.flexibleToggle = Switch(row);
        return element;
    });

    public PlayerPrefsBoolSetting? setting { get; set; }

    public bool isOn { get; private set; }

    public Label? title { get; set; }

    public Label? description { get; set; }

    /// <summary>
    /// Needs the setting assigned first. The base Init places the switch without notifying, so
    /// loading the stored value does not write it back.
    /// </summary>
    public void Init() => Init(GetCurrentState());

    public void Init(bool on, string titleText)
    {
        isOn = on;
        SettingsRows.ShowTexts(title, description, titleText, null);
    }

    public void Init(bool on, string titleText, string descriptionText)
    {
        isOn = on;
        SettingsRows.ShowTexts(title, description, titleText, descriptionText);
    }

    public bool GetCurrentState()
    {
        if (setting == null)
        {
            // A row without a setting reads as off.
            LogUtils.LogError("PreferenceBoolSetting is not assigned, unable to get correct value");
            return false;
        }

        return SettingResourceUtils.GetValue(setting);
    }

    protected override void PreStateUpdate(bool on)
    {
        if (setting == null)
        {
            LogUtils.LogError("PreferenceBoolSetting is not assigned, unable apply value");
            // Returning here stops only the write; the base class still moves the switch to the
            // new state.
            return;
        }

        SettingResourceUtils.Apply(setting, on);
    }
}
