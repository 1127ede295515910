using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>A roaming brakka on the world map: the component a followed object carries when it is one. It offers no actions, only its information.</summary>
public sealed class WorldMapBrakka : Component, IWorldMapSelectable
{
    private bool selected;

    /// <summary>The brakka's subtype, whose name the information panel shows.</summary>
    public string? subtype { get; set; }

    public bool IsSelected() => selected;

    public void SetSelected(bool value) => selected = value;
}
