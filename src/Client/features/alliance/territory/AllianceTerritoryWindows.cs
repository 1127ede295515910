using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Territory;

/// <summary>The territory family's window content: the territory window.</summary>
[WindowContent]
public static class AllianceTerritoryWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(AllianceTerritoryPanel.ContentKey, AllianceTerritoryPanel.Blueprint);
}
