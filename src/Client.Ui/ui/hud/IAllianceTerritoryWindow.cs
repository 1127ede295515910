using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>The alliance's territory window, which the world map opens from the own alliance's headquarters.</summary>
public interface IAllianceTerritoryWindow
{
    /// <summary>Opens the window on <paramref name="alliance"/>; nothing without the window's content.</summary>
    void Open(Alliance? alliance);
}
