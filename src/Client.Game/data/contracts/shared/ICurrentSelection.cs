using Zorvikar.Client.Data.Events;

namespace Zorvikar.Client.Data.Contracts.Shared;

/// <summary>What the player has tapped in the city or on the world map, and who hears when it changes.</summary>
public interface ICurrentSelection
{
    event SelectionChanged? SelectionChanged;

    void Deselect();

    /// <summary>Drops every handler of <see cref="SelectionChanged"/>.</summary>
    void ClearEvent();

    bool HasSelection();
}
