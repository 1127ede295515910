using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Alliance.Territory;

/// <summary>The territory family's window content: the territory window, and its opening as the world map asks for it.</summary>
[WindowContent]
public static class AllianceTerritoryWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(AllianceTerritoryPanel.ContentKey, AllianceTerritoryPanel.Blueprint);
        windows.SetEntry<IAllianceTerritoryWindow>(new AllianceTerritoryWindow());
    }
}
