using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>The realm windows: the list, its information header, relocation, invasion, its rules, the reasons against relocating and the return home; and the list's popup the HUD toggles.</summary>
[WindowContent]
public static class RealmWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(RealmViewPanel.ContentKey, RealmViewPanel.Blueprint);
        windows.SetContentBlueprint(RealmInfoPanel.ContentKey, RealmInfoPanel.Blueprint);
        windows.SetContentBlueprint(RealmRelocatePanel.ContentKey, RealmRelocatePanel.Blueprint);
        windows.SetContentBlueprint(InvadeRulesPrompt.ContentKey, InvadeRulesPrompt.Blueprint);
        windows.SetContentBlueprint(UnableToRelocateWindow.ContentKey, UnableToRelocateWindow.Blueprint);
        windows.SetContentBlueprint(TeleportRealmVsRealmPanel.ContentKey, TeleportRealmVsRealmPanel.Blueprint);
        windows.SetContentBlueprint(TeleportReturnHomeRealmVsRealm.ContentKey, TeleportReturnHomeRealmVsRealm.Blueprint);
        windows.SetEntry<IRealmListWindow>(new RealmListWindow());
    }
}
