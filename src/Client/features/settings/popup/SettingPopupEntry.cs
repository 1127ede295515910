/*
 * Holds one choice for the settings popup as three values fixed at construction;
 * SettingsPopupPanel reads the display string and the support flag through ISettingPopupEntry to
 * fill a button, and does not read the data.
 */
namespace Zorvikar.Client.Features.Settings.Popup;

public class SettingPopupEntry : ISettingPopupEntry
{
    public readonly string displayString;
    public readonly bool isSupported;
    public readonly object? data;

    public SettingPopupEntry(string displayString, bool isSupported)
        : this(displayString, isSupported, null)
    {
    }

    public SettingPopupEntry(string displayString, bool isSupported, object? data)
    {
        this.displayString = displayString;
        this.isSupported = isSupported;
        this.data = data;
    }

    public string GetDisplayString() => displayString;

    public bool IsSupported() => isSupported;

    public object? GetData() => data;
}
