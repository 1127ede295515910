using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Contracts.WorldMap;

/// <summary>The world map's list of realms, a popup the world map makes itself, which the HUD's realms button toggles.</summary>
public interface IRealmListWindow
{
    /// <summary>The list's popup, made once with its content; none without a window factory.</summary>
    ZorvikWindow? Window();
}
