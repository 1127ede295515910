namespace Zorvikar.Client.Ui.Hud.Widgets.Header;

/// <summary>One layout of the header bar: the currency subtypes it shows, in order, and whether notifications show.</summary>
public sealed class HeaderBarContentSetting
{
    public HeaderBarContentSetting(HudHeaderBar.SettingType settingType, bool showNotifications, IReadOnlyList<string> currenciesToShow)
    {
        this.settingType = settingType;
        this.showNotifications = showNotifications;
        this.currenciesToShow = currenciesToShow;
    }

    public readonly HudHeaderBar.SettingType settingType;

    public readonly bool showNotifications;

    public readonly IReadOnlyList<string> currenciesToShow;
}
