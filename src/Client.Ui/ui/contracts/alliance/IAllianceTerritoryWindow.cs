namespace Zorvikar.Client.Ui.Contracts.Alliance;

/// <summary>The alliance's territory window, which the world map opens from the own alliance's headquarters.</summary>
public interface IAllianceTerritoryWindow
{
    /// <summary>Opens the window on <paramref name="alliance"/>; nothing without the window's content.</summary>
    void Open(Data.Model.Alliances.Alliance? alliance);
}
