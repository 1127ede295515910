namespace Zorvikar.Client.Ui.Contracts.WorldMap;

/// <summary>The coordinates menu's content, which a map coordinate shown outside the map (a chat line's link) opens on its place.</summary>
public interface ICoordinatesContent
{
    /// <summary>Shows the place's x and y, with the go-to button when <paramref name="showGotoButton"/>.</summary>
    void SetCoordinates(long realmUid, int x, int y, bool showGotoButton);
}
