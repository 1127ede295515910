using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The alliance settings family's window content: the emblem editor, the setting popup, the ranks, the mutiny and the chat link.</summary>
[WindowContent]
public static class AllianceSettingsWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(AllianceCreateEmblemPanel.ContentKey, AllianceCreateEmblemPanel.Blueprint);
        windows.SetContentBlueprint(AllianceSettingPopupPanel.ContentKey, AllianceSettingPopupPanel.Blueprint);
        windows.SetContentBlueprint(AllianceRanksAndPermissionsPanel.ContentKey, AllianceRanksAndPermissionsPanel.Blueprint);
        windows.SetContentBlueprint(AllianceMutinyPanel.ContentKey, AllianceMutinyPanel.Blueprint);
        windows.SetContentBlueprint(AllianceSocialIntegrationPanel.ContentKey, AllianceSocialIntegrationPanel.Blueprint);
    }
}
