using Zorvikar.Client.Ui.Contracts.Alliance;


namespace Zorvikar.Client.Features.Alliance.Territory;

/// <summary>The territory window as the world map opens it.</summary>
public sealed class AllianceTerritoryWindow : IAllianceTerritoryWindow
{
    public void Open(Zorvikar.Client.Data.Model.Alliances.Alliance? alliance) => AllianceTerritoryPanel.Show(alliance);
}
