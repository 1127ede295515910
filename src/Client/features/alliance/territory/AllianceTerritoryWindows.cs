using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Territory;

/// <summary>The territory family's window content: the territory window, its opening as the world map asks for it, and the word of the territory's picture.</summary>
[WindowContent]
public static class AllianceTerritoryWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(AllianceTerritoryPanel.ContentKey, AllianceTerritoryPanel.Blueprint);
        PlaceholderWords.Current.AddSource(new TerritoryWords());
        windows.SetEntry<IAllianceTerritoryWindow>(new AllianceTerritoryWindow());
    }
}
