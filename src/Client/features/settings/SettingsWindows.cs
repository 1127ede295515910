using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Features.Settings.Popup;
using Zorvikar.Client.Ui.Contracts.Settings;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Settings;

/// <summary>The settings feature's window content: the settings window, the choice popup, the language-change popup the wait popup of a settings change, the wait for a new key, the key-conflict question and the existing-account choice; the side menu the HUD opens, the community pages the status window opens and the support form a report opens.</summary>
[WindowContent]
public static class SettingsWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(SettingsPanel.ContentKey, SettingsPanel.Blueprint);
        windows.SetContentBlueprint(SettingsScrollPanel.ContentKey, SettingsScrollPanel.Blueprint);
        windows.SetContentBlueprint(ChangingLanguageSettingPopupPanel.ContentKey, ChangingLanguageSettingPopupPanel.Blueprint);
        windows.SetContentBlueprint(ChangingSettingPopupPanel.ContentKey, ChangingSettingPopupPanel.Blueprint);
        windows.SetContentBlueprint(Keybinds.KeybindChangeKeyPopup.ContentKey, Keybinds.KeybindChangeKeyPopup.Blueprint);
        windows.SetContentBlueprint(Keybinds.KeybindConflictingKeyPopup.ContentKey, Keybinds.KeybindConflictingKeyPopup.Blueprint);
        windows.SetContentBlueprint(Linking.ExistingAccountPopupPanel.ContentKey, Linking.ExistingAccountPopupPanel.Blueprint);
        windows.SetEntry<IMainMenuWindow>(new SideMenuWindow());
        windows.SetEntry<ICommunityPages>(new CommunityPageLinks());
        windows.SetEntry<ISupportTickets>(new SupportTickets());
    }
}
