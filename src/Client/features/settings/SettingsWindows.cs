using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Features.Settings.Popup;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Settings;

/// <summary>The settings feature's window content: the settings window, the choice popup and the language-change popup.</summary>
[WindowContent]
public static class SettingsWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(SettingsPanel.ContentKey, SettingsPanel.Blueprint);
        windows.SetContentBlueprint(SettingsScrollPanel.ContentKey, SettingsScrollPanel.Blueprint);
        windows.SetContentBlueprint(ChangingLanguageSettingPopupPanel.ContentKey, ChangingLanguageSettingPopupPanel.Blueprint);
    }
}
