namespace Zorvikar.Client.Data.WorldMap;

/// <summary>A map object that shows whether it is the world map's selection.</summary>
public interface IWorldMapSelectable
{
    bool IsSelected();

    void SetSelected(bool selected);
}
